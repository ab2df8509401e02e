using Platform.Raylib.Audio;

namespace Desktop.Tests;

/// <summary>How a clip's samples are cut into the blocks a stream plays: gapless loops, silent tails, the end noticed.</summary>
public sealed class PcmBlocksTests
{
    public static TheoryData<string, short[], int, int, bool, short[], int, bool> Cases => new()
    {
        // name, source, channels, start frame, loop, expected block, frame after, sounding
        { "mono clip ending mid-block is padded with silence", new short[] { 1, 2, 3 }, 1, 1, false, new short[] { 2, 3, 0, 0 }, 3, true },
        { "mono loop wraps to its start without a gap", new short[] { 1, 2, 3 }, 1, 2, true, new short[] { 3, 1, 2, 3 }, 3, true },
        { "stereo frames stay paired across the wrap", new short[] { 1, -1, 2, -2 }, 2, 1, true, new short[] { 2, -2, 1, -1, 2, -2 }, 2, true },
        { "stereo clip ending mid-block pads both sides", new short[] { 1, -1, 2, -2 }, 2, 1, false, new short[] { 2, -2, 0, 0, 0, 0 }, 2, true },
        { "a clip already over gives a silent block and says so", new short[] { 5, 6 }, 1, 2, false, new short[] { 0, 0, 0 }, 2, false },
        { "an empty loop is silence, not a spin", Array.Empty<short>(), 1, 0, true, new short[] { 0, 0 }, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Blocks_follow_the_clip(string name, short[] source, int channels, int start, bool loop, short[] expected, int frameAfter, bool sounding)
    {
        var block = Enumerable.Repeat((short)99, expected.Length).ToArray(); // stale samples from the block before
        var frame = start;
        var answer = PcmBlocks.Fill(block, source, channels, ref frame, loop);
        Assert.True(expected.SequenceEqual(block), $"{name}: got [{string.Join(", ", block)}]");
        Assert.Equal(frameAfter, frame);
        Assert.Equal(sounding, answer);
    }
}
