/*
 * Exercises the outline atlas as plain arithmetic on rectangles and byte arrays. One theory packs
 * glyph sizes and compares the resulting cells pairwise, a fact checks the weights of the brush,
 * and the last theory widens a single pixel with that brush and reads back one pixel of the cell.
 */
using Platform.Raylib.Text;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The outline atlas's packing and its round widening of glyphs, which need no window.</summary>
public sealed class OutlineAtlasTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(40, 3)]
    [InlineData(260, 5)]
    [InlineData(260, 12)]
    public void Cells_lie_inside_the_texture_apart_from_each_other_and_from_the_white_corner(int glyphs, int pad)
    {
        var recs = new Rectangle[glyphs];
        // The remainder is taken before the addition, so widths run from 3 to 42 and heights from
        // 5 to 54. Glyph 6, for example, is 5 by 21.
        for (var i = 0; i < glyphs; i++) recs[i] = new Rectangle(0, 0, 3 + i * 7 % 40, 5 + i * 11 % 50);
        var (width, height, fill, ring) = OutlineAtlas.Pack(recs, pad);

        // The white corner joins the list as a box of its own, so the overlap check below also
        // keeps glyphs off it.
        var boxes = new List<(int X, int Y, int W, int H)> { (0, 0, OutlineAtlas.WhiteCorner, OutlineAtlas.WhiteCorner) };
        for (var i = 0; i < glyphs; i++)
        {
            // Padding is added on both sides: a glyph 3 wide with a pad of 5 needs a cell 13 wide.
            var w = (int)recs[i].Width + 2 * pad;
            var h = (int)recs[i].Height + 2 * pad;
            boxes.Add((fill[i].X, fill[i].Y, w, h));
            boxes.Add((ring[i].X, ring[i].Y, w, h));
        }
        foreach (var b in boxes) Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= width && b.Y + b.H <= height, $"{b} outside {width}x{height}");
        for (var a = 0; a < boxes.Count; a++)
            for (var b = a + 1; b < boxes.Count; b++)
            {
                var (p, q) = (boxes[a], boxes[b]);
                // Two boxes are apart once one ends at or before the start of the other on either
                // axis, so touching edges are allowed.
                var apart = p.X + p.W <= q.X || q.X + q.W <= p.X || p.Y + p.H <= q.Y || q.Y + q.H <= p.Y;
                Assert.True(apart, $"{p} overlaps {q}");
            }
    }

    [Fact]
    public void The_brush_is_a_disc_of_the_radius_with_a_soft_rim_strongest_first()
    {
        var brush = OutlineAtlas.Brush(2f);
        // An offset that the brush leaves out yields a default entry with weight 0, which is what
        // the checks beyond the radius expect.
        float Weight(int dx, int dy) => brush.FirstOrDefault(b => b.Dx == dx && b.Dy == dy).Weight;
        Assert.Equal(1f, Weight(0, 0));
        Assert.Equal(1f, Weight(1, 1));
        Assert.Equal(0.5f, Weight(2, 0), 3);
        Assert.Equal(0.5f, Weight(0, -2), 3);
        Assert.Equal(0f, Weight(3, 0));
        Assert.Equal(0f, Weight(2, 2));
        for (var i = 1; i < brush.Length; i++) Assert.True(brush[i - 1].Weight >= brush[i].Weight);
    }

    [Theory]
    [InlineData(0, 0, 255)]   // the glyph itself
    [InlineData(1, 0, 255)]
    [InlineData(1, 1, 255)]
    [InlineData(2, 0, 128)]   // the rim, half covered
    [InlineData(-2, 0, 128)]
    [InlineData(3, 0, 0)]     // past the radius
    [InlineData(2, 2, 0)]
    public void A_glyph_is_widened_evenly_in_every_direction(int dx, int dy, int alpha)
    {
        // A one-pixel glyph in the middle of a 5×5 atlas, widened by a radius of 2 with 3 pixels of room.
        var coverage = new byte[25];
        coverage[2 * 5 + 2] = 255;
        const int pad = 3;
        var cell = new byte[(1 + 2 * pad) * (1 + 2 * pad) * 2];
        OutlineAtlas.Widen(coverage, 5, 2, 2, 1, 1, pad, OutlineAtlas.Brush(2f), cell);

        // Cells hold two bytes per pixel in rows of 7. For dx 2 and dy 0 the index is (3 * 7 + 3 +
        // 2) * 2 = 52, and the alpha is the byte after it.
        var at = ((pad + dy) * (1 + 2 * pad) + pad + dx) * 2;
        Assert.Equal(255, cell[at]);
        Assert.Equal(alpha, cell[at + 1]);
    }
}
