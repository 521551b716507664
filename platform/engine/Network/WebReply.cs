namespace Tresk.Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
/// <param name="Status">The HTTP status; 0 when no reply came.</param>
/// <param name="Body">The reply's bytes, also under an error status.</param>
/// <param name="Error">
/// What went wrong: no reply came, it was longer than allowed, its status is 400 or above, or it is a redirect that
/// was not followed.
/// </param>
public sealed record WebReply(int Status, byte[] Body, string? Error)
{
    public bool IsNetworkError => Status == 0;

    public string Text => new TextAsset(Body).Text;
}
