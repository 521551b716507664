using System.Text;

public static class FileParser
{
    /// <summary>Reads key=value lines, skipping empty ones and those that begin with "#".</summary>
    /// <exception cref="FormatException">A line has no "=", or repeats a key.</exception>
    public static Dictionary<string, string> ParseProperty(string path)
    {
        string[] lines = File.ReadAllLines(path);
        var properties = new Dictionary<string, string>(lines.Length);
        foreach (var (index, line) in lines.Index().Where(entry => entry.Item is not ("" or ['#', ..])))
        {
            if (line.Split('=', 2) is not [var key, var value])
                throw new FormatException($"{path}, line {index + 1}: there is no \"=\".");
            if (!properties.TryAdd(key.Trim(), value.Trim()))
                throw new FormatException($"{path}, line {index + 1}: the key \"{key.Trim()}\" is there already.");
        }

        return properties;
    }

    /// <summary>
    /// The rows of a CSV text. Carriage returns are dropped everywhere; a last row whose quote is still open is lost.
    /// </summary>
    public static List<string[]> ParseCSV(string content)
    {
        List<string[]> rows = [];
        List<string> fields = [];
        var field = new StringBuilder();
        bool quoted = false;

        // Without this, a final carriage return would keep the last row from ending.
        content = content.TrimEnd('\r');
        for (int i = 0; i < content.Length; i++)
        {
            bool last = i == content.Length - 1;
            switch (content[i])
            {
                case '\r':
                    break;
                case '"' when quoted && last:
                    EndField(endsRow: true);
                    break;
                case '"' when quoted && content[i + 1] == '"':
                    field.Append(content[++i]);
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case ',' or '\n' when !quoted:
                    EndField(endsRow: last || content[i] == '\n');
                    break;
                default:
                    field.Append(content[i]);
                    if (last && !quoted)
                        EndField(endsRow: true);
                    break;
            }
        }

        return rows;

        void EndField(bool endsRow)
        {
            fields.Add(field.ToString());
            field.Clear();
            if (!endsRow)
                return;

            rows.Add([.. fields]);
            fields.Clear();
        }
    }
}
