/*
 * Checks WAV writing and reading by sending clips both ways and comparing the float samples that
 * come back. One test goes through a real file and the others stay in memory with ToBytes and
 * FromBytes. Input the writer would not produce is either assembled chunk by chunk or made by
 * damaging a good file at known header offsets.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class WavFileTests
{
    public static TheoryData<int> ChannelCounts => new() { 1, 2 };

    [Theory]
    [MemberData(nameof(ChannelCounts))]
    public void A_clip_survives_a_trip_through_a_file(int channels)
    {
        var samples = new float[2000];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f) * 0.8f;
        // Both ends of the range are included. Full scale comes back as 32767 / 32768, about
        // 0.00003 short of 1, which the 3e-4 tolerance below allows.
        samples[10] = 1f;
        samples[11] = -1f;
        var clip = new AudioClip("wave", samples, channels, 22_050);
        var path = Path.Combine(Path.GetTempPath(), $"wav-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Write(clip, path);
            // 44 header bytes plus two bytes per sample: 4044 for either channel count, since the
            // array length already covers all channels.
            Assert.Equal(44 + samples.Length * 2, new FileInfo(path).Length);
            var back = WavFile.Read(path);
            Assert.Equal(Path.GetFileNameWithoutExtension(path), back.Name);
            Assert.Equal(channels, back.Channels);
            Assert.Equal(22_050, back.SampleRate);
            Assert.Equal(clip.Frames, back.Frames);
            var read = back.ToFloats();
            for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], read[i], 3e-4f);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Samples_beyond_full_scale_are_clamped_not_wrapped()
    {
        var back = WavFile.FromBytes(WavFile.ToBytes(new AudioClip("loud", new[] { 1.5f, -3f, float.NaN })), "loud");
        Assert.Equal(new[] { 32767 / 32768f, -32767 / 32768f, 0f }, back.ToFloats());
    }

    [Fact]
    public void Float_files_with_extra_chunks_are_read()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            // The RIFF size is left at 0, so reading must not depend on it.
            w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
            w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
            // Format tag 3 is IEEE float: mono, 8000 Hz, 32000 bytes per second, 4 bytes per
            // frame, 32 bits.
            w.Write("fmt "u8); w.Write(16); w.Write((short)3); w.Write((short)1); w.Write(8000); w.Write(32000); w.Write((short)4); w.Write((short)32);
            w.Write("data"u8); w.Write(8); w.Write(0.25f); w.Write(-0.5f);
        }
        var clip = WavFile.FromBytes(stream.ToArray(), "f");
        Assert.Equal(new[] { 0.25f, -0.5f }, clip.ToFloats());
        Assert.Equal(8000, clip.SampleRate);
    }

    public static TheoryData<byte[]> BrokenFiles()
    {
        // Eight samples make 60 bytes, so the cut at 50 leaves 6 of the 16 data bytes. Byte 34
        // holds the bits per sample and byte 22 the channel count; cloning gives each case a
        // single fault.
        var good = WavFile.ToBytes(new AudioClip("x", new float[8]));
        var truncated = good[..50];
        var eightBit = (byte[])good.Clone();
        eightBit[34] = 8;
        var sixChannels = (byte[])good.Clone();
        sixChannels[22] = 6;
        return new TheoryData<byte[]> { Array.Empty<byte>(), "RIFF0000WAVX"u8.ToArray(), truncated, eightBit, sixChannels };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_or_unsupported_files_are_refused(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => WavFile.FromBytes(bytes, "broken"));
}
