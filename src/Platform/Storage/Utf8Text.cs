using System.Text.Unicode;

namespace Platform.Storage;

/// <summary>The UTF-8 of a text file as its bytes, the way a text reader would take it.</summary>
internal static class Utf8Text
{
    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];
    private static ReadOnlySpan<byte> Utf16BigEndianMark => [0xFE, 0xFF];
    // Also the start of the UTF-32 little-endian mark.
    private static ReadOnlySpan<byte> Utf16LittleEndianMark => [0xFF, 0xFE];
    private static ReadOnlySpan<byte> Utf32BigEndianMark => [0x00, 0x00, 0xFE, 0xFF];

    /// <summary>
    /// The text of <paramref name="file"/> without its UTF-8 mark, when it is UTF-8 a decoder would read
    /// unchanged. False for a file marked as UTF-16 or UTF-32 and for broken UTF-8 (which a decoder
    /// would replace): those are read through the decoder instead.
    /// </summary>
    public static bool TryGetBody(ReadOnlyMemory<byte> file, out ReadOnlyMemory<byte> body)
    {
        var span = file.Span;
        body = file;
        if (span.StartsWith(Utf8Mark)) body = file[3..];
        else if (span.StartsWith(Utf16BigEndianMark) || span.StartsWith(Utf16LittleEndianMark) || span.StartsWith(Utf32BigEndianMark)) return false;
        return Utf8.IsValid(body.Span);
    }
}
