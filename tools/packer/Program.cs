/*
 * Passes the arguments and console writers to PackerCommands and returns its exit code.
 */
namespace Tresk.Packing;

internal static class Program
{
    private static int Main(string[] args) => PackerCommands.Run(args, Console.Out, Console.Error);
}
