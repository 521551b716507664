using System.Text;
using Tresk.Engine;
using Tresk.GameFramework;

namespace Tresk;

/// <summary>The frames that the remote console sends.</summary>
internal static class ConsoleFrames
{
    private const string Cut = "...";

    private enum InstallMode
    {
        Unspecified = 0,
        DeveloperBuild = 2,
        Editor = 5,
    }

    public static string Hello() => JsonTree.Write(new Dictionary<string, object?>
    {
        ["cmd"] = "EngineClientLogin",
        ["data"] = new Dictionary<string, object?>
        {
            ["deviceName"] = DeviceInfo.DeviceName,
            ["operatingSystem"] = DeviceInfo.OperatingSystem,
            ["IsEditor"] = Application.IsEditor,
            ["version"] = Application.Version,
            ["identifier"] = Application.Identifier,

            // No store installs this application.
            ["installerName"] = "",
            ["installMode"] = (int)(Application.IsEditor ? InstallMode.Editor
                : Application.IsDevelopmentBuild ? InstallMode.DeveloperBuild
                : InstallMode.Unspecified),
            ["gVersion"] = GameConfig.Version,
            ["gChannel"] = GameConfig.ChannelId,
            ["gGameSymbol"] = GameConfig.GameSymbol,
        },
    });

    /// <summary>A result frame, its text cut to fit the limit: a dropped frame would leave the server waiting.</summary>
    public static string Result(long id, string text, int byteLimit)
    {
        bool Fits(string frame) => Encoding.UTF8.GetByteCount(frame) <= byteLimit;
        string CutAt(int length) =>
            Frame(id, text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)] + Cut);

        if (text.Length <= byteLimit && Fits(Frame(id, text)))
            return Frame(id, text);

        // Escapes make a character's size in the frame uneven, so the longest start that fits is searched for.
        int fitting = 0, tooLong = Math.Min(text.Length, byteLimit);
        while (tooLong - fitting > 1)
        {
            int middle = (fitting + tooLong) / 2;
            (fitting, tooLong) = Fits(CutAt(middle)) ? (middle, tooLong) : (fitting, middle);
        }

        return CutAt(fitting);
    }

    private static string Frame(long id, string text) =>
        JsonTree.Write(new Dictionary<string, object?> { ["cmd"] = "LuaResult", ["toId"] = id, ["result"] = text });
}
