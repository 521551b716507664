using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>The pauses that the package manager logs before a file's next try, and frames that let them pass.</summary>
public static partial class Pauses
{
    /// <summary>The pauses logged so far, in seconds.</summary>
    public static double[] Logged(TestApp app) =>
    [
        .. app.Logged(LogKind.Warning)
            .Select(text => PauseText().Match(text))
            .Where(found => found.Success)
            .Select(found => double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// Runs frames until the condition holds, with the clock standing still except that each pause logged from now on
    /// passes at once.
    /// </summary>
    public static void RunPassingPauses(
        this TestApp app, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int passed = Logged(app).Length;
        app.RunUntil(() =>
        {
            foreach (double pause in Logged(app).Skip(passed))
            {
                app.Host.Time.Advance(TimeSpan.FromSeconds(pause + 0.001));
                passed++;
            }

            return condition();
        }, what: what);
    }

    [GeneratedRegex(@"; trying again in ([0-9.]+) s$")]
    private static partial Regex PauseText();
}
