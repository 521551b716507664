namespace Tresk.Engine;

/// <summary>The 32 layers by which cameras choose what they draw.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The layer's name; empty for one that has none.</summary>
    public static string NameOf(int layer) => layer switch
    {
        Default => "Default",
        UI => "UI",
        _ => "",
    };
}
