/*
 * Turns the argument array into an AppOptions for the callback, or into an exit code. Run answers
 * help and version requests first; otherwise Read has Split gather name and value pairs into a
 * dictionary, converts the size and platform, and fills in defaults. A problem travels back as
 * text through the out parameter, and Refuse prints it with the help and gives 1. When the
 * arguments are good, the callback's result becomes the exit code. The Options table serves
 * recognition, the missing-value message and the help alike.
 */
using System.Reflection;
using Tresk.Engine;

namespace Tresk.App;

/// <summary>
/// The app's few options, read by hand: a general parser took a start some 20 ms, on the way to the window.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Inclusive limit in pixels for either side: ParseSize tests against it and Read quotes it
    /// when a size is refused.
    /// </summary>
    private const int LongestSide = 8192;
    private const string DataDir = "--data-dir", PackagedDir = "--packaged-dir", Settings = "--settings";
    private const string Size = "--size", Platform = "--platform";

    /// <summary>
    /// A new option needs a row here to be recognised and shown in the help, and a lookup in Read,
    /// without which its value would be accepted and then ignored.
    /// </summary>
    private static readonly (string Name, string Value, string Description)[] Options =
    [
        (DataDir, "DIR", "Where preferences, the database and downloaded content are kept."),
        (PackagedDir, "DIR", "The files that ship with the application: the first content package and the database."),
        (Settings, "FILE", "The deployment's addresses and keys, as JSON."),
        (Size, "WxH", "The window's size; 1280x720 by default."),
        (Platform, "desktop|editor|android", "What to run as; android is a simulated phone."),
    ];

    private static readonly string[] HelpNames = ["-?", "-h", "--help"];

    /// <summary>
    /// Reads the arguments and runs the application, unless they ask for help or are wrong; gives the exit code.
    /// </summary>
    public static int Run(string[] args, Func<AppOptions, int> run)
    {
        // Tested before anything is parsed, so a help name wins even beside wrong arguments or in
        // the place of a value, as in "--settings -h".
        if (args.Any(HelpNames.Contains))
        {
            Console.Write(Help());
            return 0;
        }

        if (args.Contains("--version"))
        {
            // The array is known to hold "--version", so a second element is either something else
            // or a repeat, and both are refused.
            if (args.Length > 1)
                return Refuse("--version cannot be combined with other arguments.");

            Console.WriteLine(Version());
            return 0;
        }

        // Read sets the problem on each path that returns null, which is what makes the
        // null-forgiving operator hold here.
        return Read(args, out string? problem) is { } options ? run(options) : Refuse(problem!);
    }

    /// <summary>The options, or null and what is wrong with the arguments.</summary>
    private static AppOptions? Read(string[] args, out string? problem)
    {
        var given = new Dictionary<string, string>();
        // Success leaves the problem null, and it stays null unless one of the checks below fails.
        if ((problem = Split(args, given)) is not null)
            return null;

        // The default bypasses ParseSize, so a null size always means that a text was given and
        // did not parse.
        Vector2Int? size = given.TryGetValue(Size, out string? sizeText) ? ParseSize(sizeText) : new(1280, 720);
        if (size is null)
        {
            problem = $"{Size}: \"{sizeText}\" is not a size such as 1280x720, with sides from 1 to {LongestSide}.";
            return null;
        }

        var platform = given.TryGetValue(Platform, out string? platformText)
            ? ParsePlatform(platformText)
            : AppPlatform.Desktop;
        if (platform is null)
        {
            // Built from the enum, so a new platform appears in this message by itself; the value
            // text in the Options table is written by hand.
            string names = string.Join(", ", Enum.GetNames<AppPlatform>().Select(name => name.ToLowerInvariant()));
            problem = $"{Platform}: \"{platformText}\" is not one of {names}.";
            return null;
        }

        // Relative folders are resolved against the current directory. The settings path stays as
        // typed, or null when not given, in which case the launcher loads no deployment from a
        // file.
        return new(
            Path.GetFullPath(given.GetValueOrDefault(DataDir) ?? DefaultDataFolder()),
            Path.GetFullPath(given.GetValueOrDefault(PackagedDir) ?? Path.Combine(AppContext.BaseDirectory, "packaged")),
            given.GetValueOrDefault(Settings),
            size.Value,
            platform.Value);
    }

    /// <summary>Takes "--name value" and "--name=value"; gives what is wrong, or null.</summary>
    private static string? Split(string[] args, Dictionary<string, string> given)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string argument = args[i];
            // The first equals sign splits, and later ones belong to the value:
            // "--data-dir=/tmp/a=b" gives the name "--data-dir" and the value "/tmp/a=b". An
            // argument without the leading dashes is not split.
            int equals = argument.StartsWith("--", StringComparison.Ordinal) ? argument.IndexOf('=') : -1;
            string name = equals > 0 ? argument[..equals] : argument;
            if (!IsOption(name))
                return $"Unrecognized command or argument '{argument}'.";

            // Text after the equals sign counts as a value even when empty. Otherwise the next
            // argument is taken, and the increment keeps the loop from reading it again as a name.
            // An option name there is left alone, so "--size --platform" reports that --size needs
            // a value.
            string? value = equals > 0 ? argument[(equals + 1)..]
                : i + 1 < args.Length && !IsOption(args[i + 1]) ? args[++i]
                : null;
            // The name has passed IsOption, so the lookup finds a row and not an empty tuple.
            if (value is null)
                return $"{name} needs a value: {name} <{Array.Find(Options, option => option.Name == name).Value}>.";
            if (!given.TryAdd(name, value))
                return $"{name} is given more than once.";
        }

        return null;
    }

    /// <summary>
    /// The whole argument must match, case included, so neither "--Size" nor "--size=800x600" is an
    /// option name.
    /// </summary>
    private static bool IsOption(string argument) => Array.Exists(Options, option => option.Name == argument);

    /// <summary>Tells what is wrong, and how the arguments go; gives the exit code.</summary>
    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine();
        Console.Error.Write(Help());
        return 1;
    }

    /// <summary>
    /// A side that is not a number, or overflows an int, becomes 0 and fails the lower bound. The
    /// list pattern also demands exactly two parts: "1280x720" gives 1280 and 720, while "1280",
    /// "1280x720x2" and "1280X720" give null.
    /// </summary>
    private static Vector2Int? ParseSize(string text) =>
        text.Split('x').Select(side => int.TryParse(side, out int pixels) ? pixels : 0).ToArray()
            is [> 0 and <= LongestSide and var width, > 0 and <= LongestSide and var height]
            ? new(width, height)
            : null;

    /// <summary>A platform by its name in any case; numbers are not names.</summary>
    private static AppPlatform? ParsePlatform(string text) =>
        Enum.GetNames<AppPlatform>().FirstOrDefault(name => name.Equals(text, StringComparison.OrdinalIgnoreCase))
            is { } name ? Enum.Parse<AppPlatform>(name) : null;

    /// <summary>
    /// Reached only when no data folder is given, since the null-coalescing operator in Read
    /// evaluates it on demand.
    /// </summary>
    private static string DefaultDataFolder() =>
        UserFolders.Data(Engine.Desktop.DesktopHost.NativePlatform, Environment.GetEnvironmentVariable);

    private static string Help()
    {
        (string Names, string Description)[] rows =
        [
            .. Options.Select(option => ($"{option.Name} <{option.Value}>", option.Description)),
            (string.Join(", ", HelpNames), "Show help and usage information"),
            ("--version", "Show version information"),
        ];
        // The longest name plus two spaces, so that the descriptions line up and even that row
        // keeps a gap.
        int width = rows.Max(row => row.Names.Length) + 2;
        return $"""
            Description:
              Launches the game in a window.

            Usage:
              {typeof(CommandLine).Assembly.GetName().Name} [options]

            Options:
            {string.Concat(rows.Select(row => $"  {row.Names.PadRight(width)}{row.Description}\n"))}
            """;
    }

    private static string Version()
    {
        string version = typeof(CommandLine).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        // Drops build metadata after a plus sign: "1.2.3+abc" is shown as "1.2.3", and a version
        // without one is shown whole.
        return version.Split('+')[0];
    }
}
