using System.Buffers.Binary;
using System.Text;

namespace Platform.Audio;

/// <summary>
/// Reads and writes clips as RIFF WAVE files. Writing always gives 16-bit PCM; reading takes 16-bit
/// PCM and 32-bit float, mono or stereo, which is what every tool that edits our sounds produces.
/// </summary>
public static class WavFile
{
    private const int PcmFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>The clip as the bytes of a 16-bit PCM WAV file: its own samples, as it holds them.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Pcm;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], samples[i]);
        return bytes;
    }

    /// <summary>Writes the clip as a 16-bit PCM WAV file, replacing any file of that name.</summary>
    public static void Write(AudioClip clip, string path)
    {
        var bytes = ToBytes(clip);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads a WAV file as a clip named <paramref name="name"/> (the file's name without extension by default).</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file of a format this reader takes.</exception>
    public static AudioClip Read(string path, string? name = null) =>
        FromBytes(File.ReadAllBytes(path), name ?? Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads the bytes of a WAV file as a clip.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file of a format this reader takes.</exception>
    public static AudioClip FromBytes(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
            throw new InvalidDataException("Not a RIFF WAVE file.");
        int format = 0, channels = 0, sampleRate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + size > bytes.Length) throw new InvalidDataException("A WAV chunk runs past the end of the file.");
            if (HasTag(bytes, offset, "fmt "))
            {
                if (size < 16) throw new InvalidDataException("The WAV format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                if (format == ExtensibleFormat && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]);
            }
            else if (HasTag(bytes, offset, "data"))
            {
                if (channels is not (1 or 2)) throw new InvalidDataException($"WAV files of {channels} channels are not read.");
                return Decode(name, bytes.Slice(body, size), format, bits, channels, sampleRate);
            }
            offset = body + size + (size & 1); // chunks are padded to an even length
        }
        throw new InvalidDataException("The WAV file has no format or no data.");
    }

    private static AudioClip Decode(string name, ReadOnlySpan<byte> data, int format, int bits, int channels, int sampleRate)
    {
        if (format == PcmFormat && bits == 16)
        {
            var samples = new short[data.Length / 2];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
            return AudioClip.FromPcm(name, samples, channels, sampleRate);
        }
        if (format == FloatFormat && bits == 32)
        {
            var samples = new float[data.Length / 4];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(4 * i)..]);
            return new AudioClip(name, samples, channels, sampleRate);
        }
        throw new InvalidDataException($"WAV sample format {format} at {bits} bits is not read.");
    }

    private static void WriteTag(Span<byte> span, int offset, string tag) => Encoding.ASCII.GetBytes(tag, span[offset..]);

    private static bool HasTag(ReadOnlySpan<byte> bytes, int offset, string tag)
    {
        for (var i = 0; i < 4; i++) if (bytes[offset + i] != tag[i]) return false;
        return true;
    }
}
