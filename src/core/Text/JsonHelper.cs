using System.Text;

public static class JsonHelper
{
    private const string IndentString = "    ";

    /// <summary>"LF", "CRLF", or anything else for the system's own.</summary>
    public static string LineEnding = "System";

    /// <summary>Adds line breaks and indentation to compact JSON.</summary>
    public static string FormatJson(string str)
    {
        var text = new StringBuilder();
        var (depth, inString, escaped) = (0, false, false);
        foreach (char letter in str)
        {
            inString ^= letter == '"' && !escaped;
            escaped = letter == '\\' && !escaped;
            _ = letter switch
            {
                _ when inString => text.Append(letter),
                '{' or '[' => BreakLine(text.Append(letter), ++depth),
                '}' or ']' => BreakLine(text, --depth).Append(letter),
                ',' => BreakLine(text.Append(letter), depth),
                ':' => text.Append(": "),
                _ => text.Append(letter),
            };
        }

        return text.ToString();
    }

    private static StringBuilder BreakLine(StringBuilder text, int depth)
    {
        if (depth < 0)
            throw new FormatException("The JSON text closes a bracket that it never opened.");

        text.Append(LineEnding switch { "LF" => "\n", "CRLF" => "\r\n", _ => Environment.NewLine });
        return text.Insert(text.Length, IndentString, depth);
    }
}
