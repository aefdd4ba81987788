using System.Text;

namespace Quorvane.Desktop;

internal static class Utf8Text
{
    /// <summary>Text as null-terminated UTF-8, as raylib's text calls take it.</summary>
    public static byte[] Encode(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        return bytes;
    }
}
