using System.Globalization;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk.Realtime;

/// <summary>Sends commands and matches the replies to them by request id; main thread only.</summary>
public class CommandRunner(WebSocketClient webSocketClient)
{
    private readonly Dictionary<int, (long Turn, TaskCompletionSource<CommandResult> Reply)> _waiting = [];
    private long _turns;

    /// <summary>Sends a command without waiting for a reply.</summary>
    public void RunCommand(ICommand command)
    {
        command.IDlize();
        webSocketClient.Send(command.EncodeJsonString());
    }

    /// <summary>Sends a command on the open socket; only its reply or the socket's next close ends the wait.</summary>
    public Task<CommandResult> RunCommandAsync(ICommand command)
    {
        command.IDlize();
        string frame = command.EncodeJsonString();
        if (!command.IsValid)
        {
            Log.Warning("Command InValid Send HeartBeat");
            frame = WebSocketClient.EmptyFrame;
        }

        webSocketClient.Send(frame);
        return WaitFor(command.CmdId);
    }

    private Task<CommandResult> WaitFor(int id)
    {
        if (_waiting.Count == 0)
        {
            webSocketClient.OnMessage += OnMessage;
            webSocketClient.OnClosed += OnClosed;
        }

        // When the ids have come full circle, the one reply answers both commands.
        if (!_waiting.TryGetValue(id, out var wait))
            _waiting.Add(id, wait = (_turns++, new()));
        return wait.Reply.Task;
    }

    private void OnMessage(string text)
    {
        if (WireJson.ReadObject(text) is not { } reply || !reply.TryGetValue("i", out object? answered)
            || !TryReadId(answered, out int id) || !_waiting.Remove(id, out var wait))
            return;

        if (_waiting.Count == 0)
            StopListening();
        wait.Reply.SetResult(new CommandResult(reply, text));
    }

    /// <summary>Reads the id that a reply's "i" names: the one whose decimal text is the text form of "i".</summary>
    private static bool TryReadId(object? answered, out int id)
    {
        id = 0;
        switch (answered)
        {
            case long whole when whole is >= int.MinValue and <= int.MaxValue:
                id = (int)whole;
                return true;
            case long or null:
                return false;
            default:
                string text = answered as string ?? WireJson.TextForm(answered);
                return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id)
                    && IsDecimalTextOf(id, text);
        }
    }

    private static bool IsDecimalTextOf(int id, string text)
    {
        Span<char> digits = stackalloc char[11];
        return id.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture)
            && text.AsSpan().SequenceEqual(digits[..written]);
    }

    private void OnClosed(int code, string reason, string? detail)
    {
        // Taken first: a caller that resumes below may send again.
        var ended = _waiting.Values.OrderBy(wait => wait.Turn).ToArray();
        _waiting.Clear();
        StopListening();
        foreach (var wait in ended)
            wait.Reply.SetResult(new CommandResult(code, reason));
    }

    private void StopListening()
    {
        webSocketClient.OnMessage -= OnMessage;
        webSocketClient.OnClosed -= OnClosed;
    }
}
