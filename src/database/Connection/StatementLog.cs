using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tresk.Engine;

namespace SqliteORM;

/// <summary>Logs a statement with its parameters' values written in; the text is for people and is never run.</summary>
internal static partial class StatementLog
{
    // Quoted names and texts come first, so that a parameter's sign inside them is left as it stands.
    [GeneratedRegex(@"""(?:[^""]|"""")*""|'(?:[^']|'')*'|[@:$]\w+")]
    private static partial Regex Token { get; }

    public static void Write(SqliteCommand command) =>
        Log.Message("sql : " + string.Format("<b>{0}</b>", GetQueryFromCommand(command)));

    private static string GetQueryFromCommand(SqliteCommand command)
    {
        var parameters = command.Parameters.Cast<SqliteParameter>();
        return Token.Replace(command.CommandText, name =>
        {
            if (name.Value[0] is '"' or '\'')
                return name.Value;
            var bound = parameters.FirstOrDefault(parameter => IsNamed(parameter, name.Value));
            return bound is null ? name.Value : Literal(bound.Value);
        });
    }

    // A parameter may be named without the sign that it has in the statement.
    private static bool IsNamed(SqliteParameter parameter, string name) =>
        parameter.ParameterName == name || parameter.ParameterName == name[1..];

    private static string Literal(object? value)
    {
        string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return value switch
        {
            string or DateTime => $"'{text.Replace(@"\", @"\\").Replace("'", @"\'")}'",
            short or int or long or decimal or double => text,
            _ => "",
        };
    }
}
