namespace Tresk.App;

internal enum AppPlatform
{
    /// <summary>The computer that the window is on.</summary>
    Desktop,

    /// <summary>The desktop with the editor flag set, which shows debug lines and validates components.</summary>
    Editor,

    /// <summary>The simulated phone.</summary>
    Android,
}
