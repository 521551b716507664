namespace Tresk.Engine.UI;

/// <summary>Shows one of its options, and on a click a list to choose another from.</summary>
public class Dropdown : Control
{
    /// <summary>Shows the chosen option; the list borrows its size and colour.</summary>
    public Text? Caption;
    public Color ListColor = new(0.1f, 0.14f, 0.22f);
    public Color ChosenColor = new(0.2f, 0.4f, 0.7f);

    private DropdownList? _list;

    public event Action<int>? ValueChanged;

    [Stored]
    public List<DropdownOption> Options
    {
        get;
        set
        {
            field = value;
            Close();
            ShowChoice();
        }
    } = [];

    /// <summary>The index of the chosen option; it may be set before the options are.</summary>
    [Stored]
    public int Value
    {
        get;
        set
        {
            if (!Change(ref field, Math.Max(0, value)))
                return;

            ShowChoice();
            ValueChanged?.Invoke(field);
        }
    }

    public bool IsOpen => _list.IsAlive();

    internal void Close() => _list?.Owner.DestroyNow();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowChoice();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    protected override void OnClick()
    {
        if (Options.Count > 0 && !IsOpen)
            _list = DropdownList.Open(this);
    }

    protected override void OnKeyboard(HostEvent happened)
    {
        if (happened.Key == Key.Escape)
            Close();
    }

    private void ShowChoice() => Caption?.Value = Options.ElementAtOrDefault(Math.Min(Value, Options.Count - 1))?.Text;
}
