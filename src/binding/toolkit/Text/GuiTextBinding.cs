/// <summary>Shows a value in a label; without a path, the translated format alone.</summary>
public class GuiTextBinding : TextBinding
{
    public Text? Label;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Label);
        if (!string.IsNullOrEmpty(Path))
            return;

        // With no path only the format is left to show: one with '$' merely warns, while a null
        // format or one without '$' logs an error. OnCreated comes through here too, so the
        // message also appears at creation.
        if (Format?.Contains('$') == true)
            Log.Warning($"Path Is Null Only Use For Localize \n{PlaceInScene}", Owner);
        else
            Log.Error($"Path Is Null And Format({Format}) Dont Contain '$' \n{PlaceInScene}", Owner);
    }

    protected override void ApplyNewValue(string value)
    {
        if (Label.IsAlive())
            Label.Value = value;
    }
}
