using System.Numerics;

namespace Game.Tests.Gameplay.Layout;

/// <summary>The floor's places, figure scales and badge packing, as plain arithmetic.</summary>
public sealed class FloorLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void Places_spread_evenly_right_to_left_inside_the_span(int count)
    {
        var previous = float.PositiveInfinity;
        for (var rank = 0; rank < count; rank++)
        {
            var p = FloorLayout.Place(rank, count);
            Assert.InRange(p.X, FloorLayout.PlacesLeft, FloorLayout.PlacesRight);
            Assert.True(p.X < previous);
            previous = p.X;
        }
        if (count > 1)
        {
            Assert.Equal(FloorLayout.PlacesRight, FloorLayout.Place(0, count).X, 4);
            Assert.Equal(FloorLayout.PlacesLeft, FloorLayout.Place(count - 1, count).X, 4);
        }
    }

    [Theory]
    [InlineData(0.7f, 1.0f, 1, FloorLayout.FigureScale)] // room to spare: the usual scale
    [InlineData(0.7f, 2.2f, 1, FloorLayout.FigureCeiling / 2.2f)] // a tall boss fits under the badge row
    [InlineData(1.4f, 1.0f, 4, FloorLayout.MinFigureScale)] // a wide figure on a full floor goes down to the least
    public void Figures_scale_to_stay_under_the_badges_and_clear_of_neighbours(float width, float height, int count, float scale)
    {
        var s = FloorLayout.ScaleFor(new Vector2(-width / 2, 0f), new Vector2(width / 2, height), count);
        Assert.Equal(scale, s, 3);
        Assert.True(height * s <= FloorLayout.FigureCeiling + 1e-4f);
    }

    [Theory]
    [InlineData(new[] { -1.0f, -0.9f, -0.8f }, new[] { 0.5f, 0.5f, 0.5f }, true)] // crowded in the middle: spread apart
    [InlineData(new[] { -2.6f, -2.5f }, new[] { 0.6f, 0.6f }, true)] // past the left edge: pulled in
    [InlineData(new[] { -2.0f, -1.0f, 0.0f, 0.5f }, new[] { 0.7f, 0.7f, 0.7f, 0.7f }, false)] // wider than the floor: no room
    public void Packed_badges_never_overlap_and_stay_on_the_floor(float[] x, float[] width, bool fits)
    {
        var centres = (float[])x.Clone();
        Assert.Equal(fits, FloorLayout.Pack(centres, width, FloorLayout.FrameLeft, FloorLayout.FrameRight, FloorLayout.BadgeGap));
        if (!fits) return;
        for (var i = 0; i < centres.Length; i++)
        {
            Assert.True(centres[i] - width[i] / 2 >= FloorLayout.FrameLeft - 1e-4f);
            Assert.True(centres[i] + width[i] / 2 <= FloorLayout.FrameRight + 1e-4f);
            if (i > 0) Assert.True(centres[i] - width[i] / 2 >= centres[i - 1] + width[i - 1] / 2 + FloorLayout.BadgeGap - 1e-4f);
        }
    }
}
