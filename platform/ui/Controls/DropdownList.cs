/*
 * Builds and places the pop-up list of a dropdown. Open copies a template and Fill sizes it to the
 * dropdown, adds a row for each option, picks the side to open to and scrolls to the choice. The
 * list closes on a click on a row or on Outside, or when the dropdown's screen rectangle changes.
 */
namespace Tresk.Engine.UI;

/// <summary>A dropdown's open list, on a canvas of its own so that nothing clips or covers it.</summary>
internal sealed class DropdownList : UiComponent
{
    private const float Margin = 16;

    public Button Outside = null!;
    public Image Panel = null!;
    public ScrollView Scroll = null!;
    public Button Row = null!;

    private Rect _openedBeside;
    private Dropdown _dropdown = null!;

    public static DropdownList Open(Dropdown dropdown)
    {
        var list = BuiltinResources.Load<Template>("UI/DropdownList")!.Copy().Get<DropdownList>()!;
        list.Fill(dropdown);
        return list;
    }

    protected override void OnFrame()
    {
        if (_dropdown.ScreenRect != _openedBeside)
            _dropdown.Close();
    }

    private void Fill(Dropdown dropdown)
    {
        (_dropdown, _openedBeside) = (dropdown, dropdown.ScreenRect);
        // The list's canvas takes the dropdown's scale, and pixels are divided by it from here on:
        // 300 pixels at scale 1.5 are 200 units.
        float scale = Get<Canvas>()!.ScaleFactor = dropdown.Node.LossyScale.X;
        var beside = new Rect(_openedBeside.Min / scale, _openedBeside.Size / scale);
        float rowHeight = MathF.Round((dropdown.Caption?.Size ?? 28) * 1.8f);
        for (int i = 0; i < dropdown.Options.Count; i++)
            AddRow(i, rowHeight);

        // The list opens to the side with more room.
        float below = beside.Y - Margin, above = Display.Height / scale - beside.YMax - Margin;
        // Ten rows of 50 need 500; with 300 below and 400 above, the height becomes 400 and the
        // list opens upwards.
        float height = MathF.Min(rowHeight * dropdown.Options.Count, MathF.Max(below, above));
        Panel.Color = dropdown.ListColor;
        Panel.RectNode.SizeDelta = new(beside.Width, height);
        // Both cases give the panel's lower edge.
        Panel.RectNode.AnchoredPosition = new(beside.X, height <= below ? beside.Y - height : beside.YMax);
        // Needs the rows and the panel's size, so it comes after both.
        ScrollToChoice(rowHeight);
        Outside.Clicked += dropdown.Close;
    }

    /// <summary>Brings the chosen row as near to the panel's middle as the list can scroll.</summary>
    private void ScrollToChoice(float rowHeight)
    {
        // Arranged now, so that the content's size already counts the new rows. With content 500,
        // panel 300 and row 5 of height 50, the position is 1 - (275 - 150) / 200 = 0.375.
        Scroll.Content!.Get<LineLayout>()!.Arrange();
        float shown = Panel.RectNode.Size.Y, hidden = Scroll.Content.Size.Y - shown;
        if (hidden > 0)
            Scroll.NormalizedPosition = new(0, 1 - ((_dropdown.Value + 0.5f) * rowHeight - shown / 2) / hidden);
    }

    private void AddRow(int index, float height)
    {
        var row = Row.Owner.Copy(Scroll.Content).Get<Button>()!;
        var option = _dropdown.Options[index];
        var label = row.Node.FindChild("Label")!.Get<Text>()!;
        var icon = row.Node.FindChild("Icon")!.Get<Image>()!;
        row.Name = option.Text;
        // Makes the copy show even if the template row is inactive.
        row.Owner.IsActive = true;
        row.RectNode.SizeDelta = new(0, height);
        row.Target!.Color = index == _dropdown.Value ? _dropdown.ChosenColor : _dropdown.ListColor;
        label.Value = option.Text;
        label.Size = _dropdown.Caption?.Size ?? label.Size;
        label.Color = _dropdown.Caption?.Color ?? label.Color;
        (icon.Sprite, icon.Enabled) = (option.Image, option.Image is not null);
        // Closes first, so handlers of ValueChanged run with the list already gone.
        row.Clicked += () =>
        {
            _dropdown.Close();
            _dropdown.Value = index;
        };
    }
}
