using System.Text;

/// <summary>
/// One walk over a script that drops the lines of one kind of comment, with the blank lines above them, and keeps
/// everything else. Comments that stay and quoted texts are stepped over whole, so a comment mark inside them means
/// nothing.
/// </summary>
/// <remarks>
/// The walk only moves forward. A look-ahead that fails is not repeated from inside the stretch it read: the blank
/// lines it crossed are copied at once, and a missing "*/" or an unclosed quote is remembered. So every character is
/// read a bounded number of times, and the time is linear in the script's length.
/// </remarks>
internal sealed class CommentStripper
{
    private readonly string _text;
    private readonly bool _blockLines;
    private readonly StringBuilder _result;

    // No "*/" starts at or after this position.
    private int _unclosedFrom = int.MaxValue;

    // A quote of this kind before this position opens no string: the string that failed there read over it.
    private int _doubleQuoteFailsBefore, _singleQuoteFailsBefore;

    private CommentStripper(string text, bool blockLines) =>
        (_text, _blockLines, _result) = (text, blockLines, new(text.Length));

    /// <summary>
    /// Drops the lines that hold only "//" comments, or with <paramref name="blockLines"/> those that hold only block
    /// comments.
    /// </summary>
    public static string Strip(string text, bool blockLines) => new CommentStripper(text, blockLines).Walk();

    private string Walk()
    {
        int at = 0;
        while (at < _text.Length)
        {
            if (at == 0 || _text[at - 1] == '\n')
            {
                int first = SkipWhiteSpace(at);
                int end = _blockLines ? BlockLinesEnd(first) : LineCommentEnd(first);
                if (end >= 0)
                {
                    at = end;
                    continue;
                }

                // Every line start in these blanks leads to the same first character, and fails the same way.
                _result.Append(_text, at, first - at);
                at = first;
                if (at == _text.Length)
                    break;
            }

            int kept = KeptEnd(at);
            if (kept < 0)
                kept = at + 1;
            _result.Append(_text, at, kept - at);
            at = kept;
        }

        return _result.ToString();
    }

    private int SkipWhiteSpace(int at)
    {
        while (at < _text.Length && char.IsWhiteSpace(_text[at]))
            at++;
        return at;
    }

    private int LineEnd(int at)
    {
        int end = _text.IndexOf('\n', at);
        return end < 0 ? _text.Length : end;
    }

    private bool HasAt(int at, char first, char second) =>
        at + 1 < _text.Length && _text[at] == first && _text[at + 1] == second;

    /// <summary>The end of a "//" comment's line that starts at the position; -1 for anything else.</summary>
    private int LineCommentEnd(int at) => HasAt(at, '/', '/') ? LineEnd(at) : -1;

    /// <summary>
    /// The end of one or more block comments from the position, with only blanks and tabs between them and white space
    /// up to a line break after them. That last line break stays, for the line that follows; -1 if there is none.
    /// </summary>
    private int BlockLinesEnd(int at)
    {
        int end = BlockEnd(at);
        if (end < 0)
            return -1;

        while (true)
        {
            while (end < _text.Length && _text[end] is ' ' or '\t')
                end++;
            int next = BlockEnd(end);
            if (next < 0)
                break;
            end = next;
        }

        int lastBreak = -1;
        for (; end < _text.Length && char.IsWhiteSpace(_text[end]); end++)
        {
            if (_text[end] == '\n')
                lastBreak = end;
        }

        return end == _text.Length ? end : lastBreak;
    }

    /// <summary>The end of a block comment that starts at the position and closes at its first "*/"; else -1.</summary>
    private int BlockEnd(int at)
    {
        if (!HasAt(at, '/', '*') || at + 2 >= _unclosedFrom)
            return -1;

        int close = _text.IndexOf("*/", at + 2, StringComparison.Ordinal);
        if (close < 0)
        {
            _unclosedFrom = at + 2;
            return -1;
        }

        return close + 2;
    }

    /// <summary>The end of what stays whole from the position: a comment or a quoted text; else -1.</summary>
    private int KeptEnd(int at) => _text[at] switch
    {
        '/' when HasAt(at, '/', '*') => BlockEnd(at),
        '/' when HasAt(at, '/', '/') => LineEnd(at),
        '"' => QuotedEnd(at, ref _doubleQuoteFailsBefore),
        '\'' => QuotedEnd(at, ref _singleQuoteFailsBefore),
        _ => -1,
    };

    /// <summary>
    /// The end of a quoted text on one line, with backslash escapes; -1 when the line ends first.
    /// </summary>
    private int QuotedEnd(int at, ref int failsBefore)
    {
        if (at < failsBefore)
            return -1;

        char quote = _text[at];
        int scan = at + 1;
        while (scan < _text.Length && _text[scan] != '\n')
        {
            char next = _text[scan];
            if (next == quote)
                return scan + 1;
            if (next != '\\')
                scan++;
            else if (scan + 1 < _text.Length && _text[scan + 1] != '\n')
                scan += 2;
            else
                break;
        }

        // A quote inside the stretch read was escaped, and a string opened there would read the same way to here.
        failsBefore = scan;
        return -1;
    }
}
