/*
 * Skips a leading UTF-8 byte-order mark by slicing, so the result shares the caller's array.
 */
using System.Text;

namespace Tresk.Engine;

internal static class Utf8
{
    public static ReadOnlyMemory<byte> WithoutMark(byte[] bytes) =>
        bytes.AsMemory(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0);
}
