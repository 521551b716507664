/*
 * Accepts a WebSocket and runs a strict request-and-reply loop over it: a frame is read and
 * parsed, answered, and the reply is sent before the next frame is read. Whether a client is
 * logged in is a local of that loop, while the two counters are shared by the connections of an
 * instance and are touched only through Interlocked and Volatile. The loop ends when a frame
 * yields no object, and the status that it returns is sent as the close status.
 */
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Tresk.Local;

/// <summary>The realtime server of the sample: it logs anyone in, echoes heartbeats and answers "roster".</summary>
internal sealed class RealtimeEndpoint
{
    private const int LongestFrame = 16 * 1024;
    private const int UnknownCommand = 404, MalformedMessage = 4101, BadLogin = 4103, NoSession = 4105;

    /// <summary>
    /// Rises at each login and is never lowered, so a number given out as "fd" does not come back
    /// when its client leaves.
    /// </summary>
    private int _connections;
    private int _pilots;

    /// <summary>Serves one connection until it ends.</summary>
    public async Task AnswerAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status426UpgradeRequired;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        try
        {
            var status = await ConverseAsync(socket, context.RequestAborted);
            // Sends the close frame without waiting for one in return, which suits both endings:
            // the client has closed already, or the server is giving up on it.
            await socket.CloseOutputAsync(status, null, context.RequestAborted);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The client is gone, as it is whenever the app is killed.
        }
    }

    /// <summary>The next frame; none when it is not a JSON object of a sensible length.</summary>
    private static async Task<JsonObject?> ReceiveAsync(WebSocket socket, byte[] buffer, CancellationToken aborted)
    {
        // A message may come in parts, which are joined in the buffer. One of exactly 16384 bytes
        // still passes if its last part ends it; a longer one fills the buffer and gives null.
        for (int length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), aborted);
            length += part.Count;
            if (part.EndOfMessage)
                return Parse(buffer.AsSpan(0, length));
        }

        return null;
    }

    private static JsonObject? Parse(ReadOnlySpan<byte> frame)
    {
        try
        {
            // A repeated property throws JsonException, and so does the empty frame that a close
            // message leaves. Valid JSON of another kind, such as an array, turns into null
            // through the cast.
            return JsonNode.Parse(frame, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<WebSocketCloseStatus> ConverseAsync(WebSocket socket, CancellationToken aborted)
    {
        byte[] buffer = new byte[LongestFrame];
        bool loggedIn = false;
        try
        {
            while (await ReceiveAsync(socket, buffer, aborted) is { } request)
            {
                byte[] reply = JsonSerializer.SerializeToUtf8Bytes(Answer(request, ref loggedIn));
                await socket.SendAsync(reply, WebSocketMessageType.Text, endOfMessage: true, aborted);
            }

            // Null from ReceiveAsync has two causes. A close status is there only if the client
            // has sent a close frame; without one, the message was unusable.
            return socket.CloseStatus is null
                ? (WebSocketCloseStatus)MalformedMessage
                : WebSocketCloseStatus.NormalClosure;
        }
        finally
        {
            // Runs as well when receiving or sending throws, so a dropped client leaves the roster
            // too.
            if (loggedIn)
                Interlocked.Decrement(ref _pilots);
        }
    }

    private JsonObject Answer(JsonObject request, ref bool loggedIn)
    {
        // A heartbeat.
        if (request.Count == 0)
            return [];

        // The order of the arms matters. A second login, or one without a "cid", gets 4103 and
        // leaves the state as it was; before login, any other command gets 4105, even an unknown
        // one.
        JsonObject reply = request["cmd"]?.ToString() switch
        {
            "login" when loggedIn || string.IsNullOrEmpty(request["cid"]?.ToString()) => new() { ["code"] = BadLogin },
            "login" => LogIn(out loggedIn),
            _ when !loggedIn => new() { ["code"] = NoSession },
            "roster" => new() { ["code"] = 0, ["pilots"] = Volatile.Read(ref _pilots) },
            var other => new() { ["code"] = UnknownCommand, ["msg"] = $"There is no command \"{other}\"." },
        };
        // Echoes the request's "i". The clone is needed because a JsonNode can have only one
        // parent, and this one belongs to the request.
        reply["i"] = request["i"]?.DeepClone();
        return reply;
    }

    private JsonObject LogIn(out bool loggedIn)
    {
        loggedIn = true;
        Interlocked.Increment(ref _pilots);
        return new() { ["code"] = 0, ["fd"] = Interlocked.Increment(ref _connections) };
    }
}
