/*
 * Keeps a version as three numbers together with the text built from them, which the string
 * conversion and ToString return.
 */
namespace Tresk.GameFramework;

public readonly struct VersionNumber
{
    private readonly string _version;

    public VersionNumber(int major, int minor, int patch)
    {
        (Major, Minor, Patch) = (major, minor, patch);
        _version = string.Format("{0}.{1}.{2}", major, minor, patch);
    }

    /// <summary>Reads the first three "."-separated numbers; one that is missing or unreadable is 0.</summary>
    public VersionNumber(string version)
    {
        string[] parts = version.Split('.');
        // An index past the end yields null, which TryParse rejects just like letters or an
        // overflow.
        int Number(int index) => int.TryParse(parts.ElementAtOrDefault(index), out int number) ? number : 0;
        // Going through the other constructor rebuilds the text: "1.02" becomes "1.2.0", and
        // "1.x.3.9" becomes "1.0.3".
        this = new(Number(0), Number(1), Number(2));
    }

    public int Major { get; }

    public int Minor { get; }

    public int Patch { get; }

    public static implicit operator string(VersionNumber version) => version._version;

    public override string ToString() => _version;
}
