using Tresk.Engine;

namespace Tresk;

/// <summary>Cuts log texts to the length that Android's log keeps whole.</summary>
internal static class LongMessage
{
    private const int LongestPiece = 900;

    /// <summary>Writes the text as one entry, or on Android as many as it takes.</summary>
    public static void Write(Action<object?, EngineObject?> log, string? text, EngineObject? context = null)
    {
        if (text is not { Length: > LongestPiece } || Application.Platform != RunningPlatform.Android)
        {
            log(text, context);
            return;
        }

        for (int start = 0; start < text.Length; start += LongestPiece)
            log(text.Substring(start, Math.Min(LongestPiece, text.Length - start)), context);
    }
}
