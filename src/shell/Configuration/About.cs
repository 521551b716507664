using Tresk.Engine;

namespace Tresk.GameFramework;

/// <summary>Who made this build, when and from what; the build writes it as the built-in resource "About".</summary>
public sealed class About : DataAsset
{
    public string Builder = "";
    public string BuildTime = "";
    public string CommitId = "";
    public string EngineVersion = "";

    public override string ToString() =>
        string.Format(
            "Builder:{0}\nTime:{1}\nEngineVersion:{3}\nCommitId:{2}", Builder, BuildTime, CommitId, EngineVersion);
}
