using System.CommandLine;
using System.CommandLine.Parsing;
using Tresk.Engine;

namespace Tresk.App;

internal static class CommandLine
{
    private const int LongestSide = 8192;

    /// <summary>
    /// Reads the arguments and runs the application, unless they ask for help or are wrong; gives the exit code.
    /// </summary>
    public static int Run(string[] args, Func<AppOptions, int> run)
    {
        var data = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where preferences, the database and downloaded content are kept.",
        };
        var packaged = new Option<string>("--packaged-dir")
        {
            HelpName = "DIR",
            Description = "The files that ship with the application: the first content package and the database.",
        };
        var settings = new Option<string>("--settings")
        {
            HelpName = "FILE",
            Description = "The deployment's addresses and keys, as JSON.",
        };
        var size = new Option<Vector2Int?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size; 1280x720 by default.",
            CustomParser = ParseSize,
        };
        var platform = new Option<AppPlatform>("--platform")
        {
            HelpName = "desktop|editor|android",
            Description = "What to run as; android is a simulated phone.",
        };

        var root = new RootCommand("Launches the game in a window.") { data, packaged, settings, size, platform };
        root.SetAction(parsed => run(new(
            Path.GetFullPath(parsed.GetValue(data) ?? DefaultDataFolder()),
            Path.GetFullPath(parsed.GetValue(packaged) ?? Path.Combine(AppContext.BaseDirectory, "packaged")),
            parsed.GetValue(settings),
            parsed.GetValue(size) ?? new(1280, 720),
            parsed.GetValue(platform))));
        return root.Parse(args).Invoke();
    }

    private static string DefaultDataFolder() =>
        UserFolders.Data(Engine.Desktop.DesktopHost.NativePlatform, Environment.GetEnvironmentVariable);

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (text.Split('x').Select(side => int.TryParse(side, out int pixels) ? pixels : 0).ToArray()
            is [> 0 and <= LongestSide and var width, > 0 and <= LongestSide and var height])
        {
            return new(width, height);
        }

        argument.AddError($"--size: \"{text}\" is not a size such as 1280x720, with sides from 1 to {LongestSide}.");
        return null;
    }
}
