using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>A private X server with a real pointer and keyboard. Positions are pixels from the top left, as in a screenshot.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        (Width, Height) = (width, height);
        _server = new("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset"]);
        Name = ":" + _server.WaitForLine(line => int.TryParse(line, out _));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The value of DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The --size of a window that fills the display.</summary>
    public string FullSize => $"{Width}x{Height}";

    /// <summary>
    /// Starts a program on this display, in English unless a locale such as "zh_CN.UTF-8" is given, with further
    /// variables if any.
    /// </summary>
    public ChildProcess Start(
        string program,
        IEnumerable<string> arguments,
        string locale = "en_US.UTF-8",
        Dictionary<string, string?>? environment = null) =>
        new(program, arguments, new(environment ?? [])
        {
            ["DISPLAY"] = Name,
            ["WAYLAND_DISPLAY"] = null,
            ["LANG"] = locale,
            ["LANGUAGE"] = null,
            ["LC_ALL"] = null,
        });

    public void MoveTo(int x, int y) => Do("mousemove", $"{x}", $"{y}");

    public void Click(int x, int y) => Do("mousemove", $"{x}", $"{y}", "click", "1");

    public void Drag(int fromX, int fromY, int toX, int toY) => Do(
        "mousemove", $"{fromX}", $"{fromY}", "mousedown", "1", "mousemove", $"{(fromX + toX) / 2}", $"{(fromY + toY) / 2}",
        "mousemove", $"{toX}", $"{toY}", "mouseup", "1");

    public void ScrollDown(int x, int y, int notches) => Do("mousemove", $"{x}", $"{y}", "click", "--repeat", $"{notches}", "--delay", "5", "5");

    /// <summary>Presses a key by its X name, such as "Return" or "ctrl+a".</summary>
    public void Press(string key) => Do("windowfocus", "--sync", FindWindow(), "key", "--window", "0", key);

    public void Type(string text) => Do("windowfocus", "--sync", FindWindow(), "type", "--window", "0", text);

    public void ResizeWindow(int width, int height) => Do("windowsize", FindWindow(), $"{width}", $"{height}");

    /// <summary>What the display shows at this moment.</summary>
    public Screenshot Capture()
    {
        // The server keeps its screen in this file as a window dump: a big-endian header, a colour map, then BGRX rows.
        byte[] dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        int start = Header(0) + Header(19) * 12, stride = Header(12);

        var image = new PixelTexture(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int from = start + y * stride + x * 4, to = ((Height - 1 - y) * Width + x) * 4;
                (image.Pixels[to], image.Pixels[to + 1], image.Pixels[to + 2], image.Pixels[to + 3]) = (dump[from + 2], dump[from + 1], dump[from], 255);
            }
        }

        return new(image);
    }

    /// <summary>Looks until the display shows something; failing that, saves what it does show.</summary>
    public Screenshot WaitFor(Func<Screenshot, bool> shows, [CallerArgumentExpression(nameof(shows))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var shot = Capture();
            if (shows(shot))
                return shot;
            if (waited.Elapsed > ChildProcess.Patience)
                throw new TimeoutException($"The display never showed {what}; see {shot.Save($"timeout{Name[1..]}")}");

            // Another process draws in its own time; there is nothing to wait on but the pixels.
            Thread.Sleep(30);
        }
    }

    public void Dispose()
    {
        _server.Terminate();
        _server.Dispose();
        _folder.Dispose();
    }

    private string FindWindow()
    {
        while (true)
        {
            using var search = Start("xdotool", ["search", "--sync", "--onlyvisible", "--name", "Tresk"], "C.UTF-8");
            if (search.WaitForExit() == 0)
                return search.WaitForLine(line => ulong.TryParse(line, out _));

            // A starting program makes short-lived windows to probe OpenGL, and the search dies if one goes mid-look.
            if (!search.Output.Contains("BadWindow"))
                throw new InvalidOperationException($"xdotool found no window:\n{search.Output}");
        }
    }

    private void Do(params string[] commands)
    {
        using var tool = Start("xdotool", commands, "C.UTF-8");
        if (tool.WaitForExit() != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', commands)} failed:\n{tool.Output}");
    }
}
