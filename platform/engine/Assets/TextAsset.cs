using System.Text;

namespace Tresk.Engine;

/// <summary>A file as it is: text, a script or a code module.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Utf8.WithoutMark(bytes).Span);
}
