using Microsoft.Data.Sqlite;

namespace SqliteORM;

/// <summary>A statement's text with its named parameters.</summary>
internal readonly record struct Statement(string Text, SqliteParameter[] Parameters);
