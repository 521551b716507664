namespace SqliteORM;

public enum ColType
{
    INTEGER,
    TEXT,
    REAL,
    BLOB,
}
