using System.Globalization;

namespace Tresk.Engine.UI;

/// <summary>A line being edited: its text, and the caret and anchor that enclose the selection.</summary>
internal sealed class EditBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public string Selection => Text[Start..End];

    /// <summary>The places between whole characters, as a reader counts them, from 0 to the end.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private int Previous => Stops.LastOrDefault(stop => stop < Caret);

    private int Next => Stops.FirstOrDefault(stop => stop > Caret, Caret);

    public void Reset(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void MoveTo(int place, bool select) => (Caret, Anchor) = (place, select ? Anchor : place);

    public void Step(bool forward, bool select)
    {
        if (Caret != Anchor && !select)
            MoveTo(forward ? End : Start, select);
        else
            MoveTo(forward ? Next : Previous, select);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Removes the selection, or without one the character beside the caret.</summary>
    public void Erase(bool forward)
    {
        if (Caret == Anchor)
            Step(forward, select: true);
        Insert("", 0);
    }

    /// <summary>
    /// Replaces the selection with as much of a text as a limit on the length (0 for none) has room for.
    /// </summary>
    public void Insert(string typed, int limit)
    {
        typed = string.Concat(typed.Where(letter => !char.IsControl(letter)));
        int room = limit > 0 ? limit - (Text.Length - Selection.Length) : int.MaxValue;
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).LastOrDefault(stop => stop <= room)];

        int start = Start;
        Text = Text[..start] + typed + Text[End..];
        MoveTo(start + typed.Length, select: false);
    }
}
