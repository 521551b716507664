using System.Diagnostics;

namespace Tresk.Tests.Support;

/// <summary>A running program whose output can be waited for; disposing it kills whatever is left of it.</summary>
public sealed class ChildProcess : IDisposable
{
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly Thread[] _readers;
    private int _openStreams = 2;

    /// <param name="program">The executable.</param>
    /// <param name="arguments">Its arguments.</param>
    /// <param name="environment">Variables to set; those with no value are removed.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? [])
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _readers = [Read(_process.StandardOutput), Read(_process.StandardError)];
    }

    public int Id => _process.Id;

    /// <summary>The lines of standard output and standard error so far.</summary>
    public string[] Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public string Output => string.Join('\n', Lines);

    /// <summary>The lines in which the program's log reported an error or an exception.</summary>
    public string[] LoggedErrors => [.. Lines.Where(line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"))];

    /// <summary>The executable of another project of the solution, from the same build as the running tests.</summary>
    public static string BuiltProgram(string project)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(own.Parent!.Parent!.FullName, project, own.Name, project);
    }

    public string WaitForLine(string part) => WaitForLine(line => line.Contains(part));

    /// <summary>The first line, past or future, that matches.</summary>
    public string WaitForLine(Predicate<string> matches)
    {
        var waited = Stopwatch.StartNew();
        lock (_lines)
        {
            while (!_lines.Exists(matches))
            {
                if (_openStreams == 0 || waited.Elapsed > Patience)
                    throw new TimeoutException($"{_process.StartInfo.FileName} never wrote the awaited line. It wrote:\n{Output}");
                Monitor.Wait(_lines, TimeSpan.FromSeconds(1));
            }

            return _lines.Find(matches)!;
        }
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end. It wrote:\n{Output}");

        Array.ForEach(_readers, reader => reader.Join(Patience));
        return _process.ExitCode;
    }

    /// <summary>Sends SIGTERM and gives the exit code.</summary>
    public int Terminate()
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {Id}"]);
        signal.WaitForExit();
        return WaitForExit();
    }

    /// <summary>Sends SIGKILL to the program and its children.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    // Threads of their own: tests block pool threads while they wait, which would starve asynchronous reads.
    private Thread Read(StreamReader stream)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                Notify(() => _lines.Add(line));
            Notify(() => _openStreams--);
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }

    private void Notify(Action change)
    {
        lock (_lines)
        {
            change();
            Monitor.PulseAll(_lines);
        }
    }
}
