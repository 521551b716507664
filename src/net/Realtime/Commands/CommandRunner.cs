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
        if (WireJson.ReadObject(text) is not { } reply || !TryReadId(reply, out int id)
            || !_waiting.Remove(id, out var wait))
            return;

        if (_waiting.Count == 0)
            StopListening();
        wait.Reply.SetResult(new CommandResult(reply, text));
    }

    /// <summary>Reads the id that a reply's "i" names: the one whose decimal text is the text form of "i".</summary>
    private static bool TryReadId(Dictionary<string, object?> reply, out int id)
    {
        // The usual reply names its id by a whole number, which is read without making its text.
        if (reply.GetValueOrDefault("i") is long whole)
        {
            id = (int)whole;
            return id == whole;
        }

        id = 0;
        return reply.TextOf("i") is { } text
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id)
            && text == id.ToString(CultureInfo.InvariantCulture);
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
