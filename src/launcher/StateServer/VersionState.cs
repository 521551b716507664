namespace Tresk;

/// <summary>What the state server says about upgrading the application.</summary>
public class VersionState
{
    /// <summary>A newer version exists.</summary>
    public bool Upgrade { get; set; }

    public bool Mandatory { get; set; }

    /// <summary>The store's address.</summary>
    public string? Url { get; set; }
}
