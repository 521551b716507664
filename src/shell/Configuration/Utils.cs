/*
 * Orders version texts by parsing both into number triples and comparing those from left to right,
 * so 1.10.0 comes after 1.9.0.
 */
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tresk.GameFramework;

public static partial class Utils
{
    /// <summary>
    /// The ECMAScript option limits \d to the digits 0 to 9, which BigInteger.Parse can read.
    /// </summary>
    [GeneratedRegex(@"^(\d+)\.(\d+)\.(\d+)$", RegexOptions.ECMAScript)]
    private static partial Regex VersionForm { get; }

    /// <summary>Orders two versions of the form 1.2.3 by their numbers: negative when the first is older.</summary>
    public static int VersionCompare(string first, string second) => Numbers(first).CompareTo(Numbers(second));

    public static bool BeforeVersion(string first, string second) => VersionCompare(first, second) < 0;

    public static bool AfterVersion(string first, string second) => VersionCompare(first, second) > 0;

    /// <summary>
    /// BigInteger keeps long digit runs from overflowing; a text such as "1.2" throws.
    /// </summary>
    private static (BigInteger, BigInteger, BigInteger) Numbers(string version) =>
        VersionForm.Match(version) is { Success: true, Groups: var groups }
            ? (BigInteger.Parse(groups[1].Value), BigInteger.Parse(groups[2].Value), BigInteger.Parse(groups[3].Value))
            : throw new ArgumentException("version format not correct");
}
