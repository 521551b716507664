using Tresk.Net;

namespace Tresk.Realtime;

/// <summary>A name and its arguments; not for use from two threads at once.</summary>
public class Command : ICommand
{
    private const int IdLimit = 65536;

    private static readonly Lock Mutex = new();
    private static int _lastCmdId = -IdLimit;

    protected IDictionary<string, object?>? arguments;

    private readonly string? cmd;
    private readonly Dictionary<string, object?> estimatedData = new(3);

    /// <param name="cmd">The command's name.</param>
    /// <param name="arguments">Kept, not copied: later changes reach the next encoding.</param>
    public Command(string? cmd = "", IDictionary<string, object?>? arguments = null)
    {
        this.cmd = cmd;
        this.arguments = arguments;
    }

    public int CmdId { get; private set; }

    public bool IsValid => !string.IsNullOrEmpty(cmd);

    /// <summary>Sets one argument, replacing an earlier value.</summary>
    public void Argument(string key, object? value) => (arguments ??= new Dictionary<string, object?>(1))[key] = value;

    public void IDlize()
    {
        lock (Mutex)
        {
            if (++_lastCmdId >= IdLimit)
                _lastCmdId = -IdLimit;
            CmdId = _lastCmdId;
        }
    }

    /// <summary>
    /// Writes "i", the arguments and "cmd". An argument "i" replaces the id; one named "cmd" is an error.
    /// </summary>
    public string EncodeJsonString()
    {
        estimatedData.Clear();
        estimatedData.Add("i", CmdId);
        estimatedData.Merge(arguments);
        estimatedData.Add("cmd", cmd);
        return WireJson.Write(estimatedData);
    }
}
