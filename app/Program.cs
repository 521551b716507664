/*
 * Hands the launcher to the command line as its callback; window, asset, file and access failures
 * become a message and exit code 1, while others escape.
 */
using Tresk.Engine;
using Tresk.Engine.Desktop;

namespace Tresk.App;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, options =>
    {
        try
        {
            Launcher.Run(options);
            return 0;
        }
        catch (Exception error)
            when (error is WindowException or AssetException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    });
}
