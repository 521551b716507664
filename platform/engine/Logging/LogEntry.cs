namespace Tresk.Engine;

/// <summary>One line of the log, with the object it is about and the error behind it, where there are any.</summary>
public readonly record struct LogEntry(
    LogKind Kind, string Text, EngineObject? Context = null, Exception? Exception = null)
{
    public override string ToString() => Kind == LogKind.Message ? Text : $"[{Kind}] {Exception?.ToString() ?? Text}";
}
