/*
 * Sorts log entries into four kinds, numbered 0 to 3 in declaration order.
 */
namespace Tresk.Engine;

public enum LogKind
{
    Message,
    Warning,
    Error,
    Exception,
}
