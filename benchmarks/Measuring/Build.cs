/*
 * Tells from its DebuggableAttribute whether FrameLoop's assembly may be optimised; having no
 * attribute counts as yes.
 */
using System.Diagnostics;
using System.Reflection;

namespace Tresk.Benchmarks;

internal static class Build
{
    public static bool IsOptimised =>
        typeof(FrameLoop).Assembly.GetCustomAttribute<DebuggableAttribute>() is not { IsJITOptimizerDisabled: true };
}
