namespace Tresk.Net;

/// <summary>
/// Follows the frame boundaries of a server's byte stream, however it is cut, to spot an empty close frame.
/// </summary>
internal sealed class FrameScanner
{
    private const int CloseOpcode = 8;

    private Expecting _expecting;
    private bool _isClose;
    private int _lengthBytesLeft;
    private ulong _payloadLeft;

    private enum Expecting
    {
        Opcode,
        Length,
        ExtendedLength,
        Payload,
        Nothing,
    }

    public bool SawEmptyClose { get; private set; }

    public void Scan(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty && _expecting != Expecting.Nothing)
            bytes = bytes[(_expecting == Expecting.Payload ? SkipPayload(bytes.Length) : ReadHeader(bytes[0]))..];
    }

    private int SkipPayload(int available)
    {
        int skipped = (int)Math.Min(_payloadLeft, (ulong)available);
        _payloadLeft -= (ulong)skipped;
        if (_payloadLeft == 0)
            _expecting = Expecting.Opcode;
        return skipped;
    }

    // A server never masks its frames; the runtime fails the connection if it does.
    private int ReadHeader(byte next)
    {
        switch (_expecting)
        {
            case Expecting.Opcode:
                _isClose = (next & 0x0F) == CloseOpcode;
                _expecting = Expecting.Length;
                break;
            case Expecting.Length when _isClose:
                SawEmptyClose = next == 0;
                _expecting = Expecting.Nothing;
                break;
            case Expecting.Length when next >= 126:
                _lengthBytesLeft = next == 126 ? 2 : 8;
                _expecting = Expecting.ExtendedLength;
                break;
            default:
                _payloadLeft = _payloadLeft << 8 | next;
                if (_expecting == Expecting.Length || --_lengthBytesLeft == 0)
                    _expecting = Expecting.Payload;
                break;
        }

        return 1;
    }
}
