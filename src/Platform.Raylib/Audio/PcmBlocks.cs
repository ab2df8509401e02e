namespace Platform.Raylib.Audio;

/// <summary>Cuts a clip's interleaved 16-bit samples into the fixed-size blocks an audio stream is fed with.</summary>
public static class PcmBlocks
{
    /// <summary>
    /// Fills <paramref name="block"/> (whole frames of <paramref name="channels"/> samples) from
    /// <paramref name="source"/> starting at sample frame <paramref name="frame"/>, which moves on. A looping clip
    /// carries on from its start without a gap; otherwise the rest of the block after the clip's end is silence.
    /// Answers false when the clip had already ended before this block, so the block is silence throughout.
    /// </summary>
    public static bool Fill(Span<short> block, ReadOnlySpan<short> source, int channels, ref int frame, bool loop)
    {
        var frames = source.Length / channels;
        var blockFrames = block.Length / channels;
        var sounding = frame < frames || (loop && frames > 0);
        for (var f = 0; f < blockFrames; f++)
        {
            if (frame >= frames)
            {
                if (loop && frames > 0) frame = 0;
                else
                {
                    block[(f * channels)..].Clear();
                    break;
                }
            }
            source.Slice(frame * channels, channels).CopyTo(block.Slice(f * channels, channels));
            frame++;
        }
        return sounding;
    }
}
