/*
 * Checks that a deferred drawing runs its paint callback on first need and only once, whichever
 * member triggers it. Each case makes one kind of first access, then draws again and compares the
 * number of paintings, the shape count and the order of shapes.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Graphics;

public sealed class DeferredDrawingTests
{
    /// <summary>
    /// Returns a function for the count because a plain int would be copied while still 0.
    /// </summary>
    private static (VectorDrawing Drawing, Func<int> Paintings) Deferred()
    {
        var paintings = 0;
        var drawing = VectorDrawing.Deferred("badge", new Vector2(10, 10), d =>
        {
            paintings++;
            d.Ellipse(new Vector2(5, 5), new Vector2(4, 4), Color.White);
        });
        return (drawing, () => paintings);
    }

    public static TheoryData<string> FirstLooks() => new() { "shapes", "version", "draw", "add" };

    [Theory]
    [MemberData(nameof(FirstLooks))]
    public void A_deferred_drawing_is_painted_once_on_the_first_look_whatever_the_look(string look)
    {
        var (drawing, paintings) = Deferred();
        // Reading Size and IsPainted must not set off the painting.
        Assert.Equal((new Vector2(10, 10), false, 0), (drawing.Size, drawing.IsPainted, paintings()));

        switch (look)
        {
            case "shapes": Assert.Single(drawing.Shapes); break;
            case "version": Assert.Equal(1, drawing.Version); break;
            case "draw": drawing.Draw(new RecordingPainter(), Matrix3x2.Identity, Color.White); break;
            case "add": drawing.Ellipse(Vector2.Zero, Vector2.One, Color.White); break; // added after the painting, not before
        }

        var painter = new RecordingPainter();
        drawing.Draw(painter, Matrix3x2.Identity, Color.White);
        Assert.Equal((true, 1), (drawing.IsPainted, paintings()));
        // The callback's ellipse is centred on (5, 5) and the added one on (0, 0), so this also
        // proves that the painted shape comes first.
        Assert.Equal(new Vector2(5, 5), painter.Calls[0].Points[0]);
        Assert.Equal(look == "add" ? 2 : 1, drawing.Shapes.Count);
    }
}
