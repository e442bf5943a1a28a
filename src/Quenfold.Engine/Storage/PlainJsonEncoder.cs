using System.Text;
using System.Text.Encodings.Web;

namespace Quenfold.Engine.Storage;

/// <summary>
/// Escapes only what JSON itself needs, a quote, a backslash and the control characters, each in its shortest form, so
/// that a text read is not written larger. The platform's encoders also escape every character beyond ASCII, or at
/// least those beyond its first plane, and so make a text up to three times as long as it is in UTF-8.
/// </summary>
sealed class PlainJsonEncoder : JavaScriptEncoder
{
    public static readonly PlainJsonEncoder Instance = new();

    const int FirstPrintable = 0x20;

    /// <summary>The longest escape, a control character as <c>\u001F</c>.</summary>
    const int LongestEscape = 6;

    PlainJsonEncoder()
    {
    }

    public override int MaxOutputCharactersPerInputCharacter => LongestEscape;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar is < FirstPrintable or '"' or '\\';

    /// <summary>A surrogate without its other half is also found: no UTF-8 can hold it, so it is replaced.</summary>
    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        var chars = new ReadOnlySpan<char>(text, textLength);
        for (var index = 0; index < chars.Length; index++)
        {
            var next = chars[index];
            if (char.IsHighSurrogate(next) && index + 1 < chars.Length && char.IsLowSurrogate(chars[index + 1]))
                index++;
            else if (WillEncode(next) || char.IsSurrogate(next))
                return index;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(
        int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var written = new Span<char>(buffer, bufferLength);
        var escape = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\b' => "\\b",
            '\f' => "\\f",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            _ => null,
        };
        if (escape is not null)
            return Copied(escape, written, out numberOfCharactersWritten);
        if (unicodeScalar < FirstPrintable)
            return written.TryWrite($"\\u{unicodeScalar:X4}", out numberOfCharactersWritten);
        return new Rune(unicodeScalar).TryEncodeToUtf16(written, out numberOfCharactersWritten);
    }

    static bool Copied(string escape, Span<char> written, out int count)
    {
        count = escape.TryCopyTo(written) ? escape.Length : 0;
        return count > 0;
    }
}
