/*
 * Measures an interface frame drawn by the engine against direct raylib calls that draw matching
 * shapes. Setup opens the window, builds the stress scene, runs some engine frames and then has
 * PrepareBare copy the scene's geometry into flat arrays. The bare benchmarks only read those
 * arrays, through the helpers that draw a range of boxes, discs or texts. BareRaylib takes the
 * ranges card by card, while BareRaylibGrouped passes each array whole. All of them draw into the
 * same window, so it must stay open until Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Raylib.Drawing;
using Platform.UI;
using Raylib_cs;
using Image = Platform.UI.Image;

namespace Benchmarks;

/// <summary>
/// One frame of a 2,000-shape, 200-label interface through the engine and the backend, against a bare
/// raylib loop that draws the same triangles and glyphs from prepared arrays. Needs a display (run it
/// under a virtual one on a server). The goal: the engine frame within 1.2× of the bare loop, allocating nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public unsafe class DrawFrameBenchmarks
{
    private BenchWindow _window = null!;
    private Engine _engine = null!;

    /// <summary>
    /// Four corners per box, so box i starts at index i * 4 and takes its colour from
    /// _boxColors[i].
    /// </summary>
    private Vector2[] _boxCorners = Array.Empty<Vector2>();
    private Raylib_cs.Color[] _boxColors = Array.Empty<Raylib_cs.Color>();
    /// <summary>
    /// Each fan holds a disc's centre followed by its rim points, with its colour at the same index
    /// in _fanColors.
    /// </summary>
    private Vector2[][] _fans = Array.Empty<Vector2[]>();
    private Raylib_cs.Color[] _fanColors = Array.Empty<Raylib_cs.Color>();
    private int[][] _texts = Array.Empty<int[]>();
    private Vector2[] _textAt = Array.Empty<Vector2>();
    private float[] _textSize = Array.Empty<float>();
    private Font _bareFont;

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow("draw benchmark");
        _engine = _window.Engine;
        DrawStressScene.Build(_engine);
        // The engine frames run before PrepareBare, which reads the canvas batches, transforms and
        // scale that the interface has worked out by then.
        for (var i = 0; i < 30; i++) EngineFrame();
        PrepareBare(_window.FontPath);
    }

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();

    [Benchmark(Description = "engine frame (update + draw)")]
    public void EngineFrame() => _window.Frame();

    /// <summary>The same primitives in the same order as the interface draws them: card by card, boxes, discs, then labels.</summary>
    [Benchmark(Baseline = true, Description = "bare raylib, same primitives, same order")]
    public void BareRaylib()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (var card = 0; card < DrawStressScene.Cards; card++)
        {
            DrawBoxes(card * DrawStressScene.BoxesPerCard, (card + 1) * DrawStressScene.BoxesPerCard);
            DrawDiscs(card * DrawStressScene.DiscsPerCard, (card + 1) * DrawStressScene.DiscsPerCard);
            // 200 labels over 40 cards gives 5 each, so card 3 draws labels 15 to 19.
            var perCard = DrawStressScene.Labels / DrawStressScene.Cards;
            DrawTexts(card * perCard, (card + 1) * perCard);
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>The same primitives grouped by kind, the cheapest order raylib can have (for reference).</summary>
    [Benchmark(Description = "bare raylib, grouped by kind")]
    public void BareRaylibGrouped()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        DrawBoxes(0, _boxColors.Length);
        DrawDiscs(0, _fans.Length);
        DrawTexts(0, _texts.Length);
        Raylib_cs.Raylib.EndDrawing();
    }

    private void DrawBoxes(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            var c = _boxColors[i];
            var p = i * 4;
            // The two triangles share the diagonal from corner 0 to corner 2 and together cover
            // the box.
            Raylib_cs.Raylib.DrawTriangle(_boxCorners[p], _boxCorners[p + 2], _boxCorners[p + 1], c);
            Raylib_cs.Raylib.DrawTriangle(_boxCorners[p], _boxCorners[p + 3], _boxCorners[p + 2], c);
        }
    }

    private void DrawDiscs(int from, int to)
    {
        for (var i = from; i < to; i++)
            fixed (Vector2* pts = _fans[i]) Raylib_cs.Raylib.DrawTriangleFan(pts, _fans[i].Length, _fanColors[i]);
    }

    private void DrawTexts(int from, int to)
    {
        for (var i = from; i < to; i++)
            fixed (int* cps = _texts[i]) Raylib_cs.Raylib.DrawTextCodepoints(_bareFont, cps, _texts[i].Length, _textAt[i], _textSize[i], 0f, Raylib_cs.Color.White);
    }

    /// <summary>Reads the screen geometry of every shape and label once, so the bare loop only draws.</summary>
    private void PrepareBare(string? fontPath)
    {
        var ui = UiSystem.For(_engine);
        var canvas = ui.Batches[0];
        var toScreen = UiSystem.CanvasToScreenMatrix(canvas, 960);
        var images = new List<Image>();
        var labels = new List<Label>();
        // BareRaylib cuts the arrays into equal slices per card, so it depends on the images and
        // labels being collected card by card, in the order the scene created them.
        canvas.SceneObject.GetComponentsInChildren(images);
        canvas.SceneObject.GetComponentsInChildren(labels);
        var corners = new List<Vector2>();
        var boxColors = new List<Raylib_cs.Color>();
        var fans = new List<Vector2[]>();
        var fanColors = new List<Raylib_cs.Color>();
        foreach (var img in images)
        {
            // Local points go through the object's world matrix first and the canvas-to-screen
            // matrix second; the order matters because row vectors are multiplied from the left.
            var m = img.Transform.WorldMatrix * toScreen;
            var (min, size) = img.Rect.LocalRect;
            var c = new Raylib_cs.Color(img.Color.R8, img.Color.G8, img.Color.B8, img.Color.A8);
            // The scene gives a sprite only to its discs, so an image without one is a box and any
            // other is treated as a disc.
            if (img.Sprite is null)
            {
                corners.Add(Vector2.Transform(min, m));
                corners.Add(Vector2.Transform(min + new Vector2(size.X, 0), m));
                corners.Add(Vector2.Transform(min + size, m));
                corners.Add(Vector2.Transform(min + new Vector2(0, size.Y), m));
                boxColors.Add(c);
                continue;
            }
            var center = Vector2.Transform(min + size * 0.5f, m);
            // Half the width is scaled by the horizontal factor alone, which holds while discs are
            // round and neither rotated nor stretched. A disc 16 wide at scale 0.5 gets a radius
            // of 4.
            var r = size.X * 0.5f * MathF.Abs(m.M11);
            // The segment count comes from the engine's own painter, so both sides split a disc of
            // this radius equally finely.
            var n = RaylibPainter.Segments(r);
            // One slot is for the centre and n + 1 are for the rim, whose last point repeats the
            // first to close the circle. With 12 segments that makes 14 points.
            var fan = new Vector2[n + 2];
            fan[0] = center;
            for (var k = 0; k <= n; k++)
            {
                var (s, co) = MathF.SinCos(-k * MathF.Tau / n); // raylib fans turn counter-clockwise on screen
                fan[k + 1] = center + new Vector2(co * r, s * r);
            }
            fans.Add(fan);
            fanColors.Add(c);
        }
        _boxCorners = corners.ToArray();
        _boxColors = boxColors.ToArray();
        _fans = fans.ToArray();
        _fanColors = fanColors.ToArray();
        // A null codepoint list makes raylib load its default character set, which covers the
        // plain ASCII text of the labels. Without a font path its built-in font is used.
        _bareFont = fontPath is null ? Raylib_cs.Raylib.GetFontDefault() : Raylib_cs.Raylib.LoadFontEx(fontPath, 12, null, 0);
        _texts = new int[labels.Count][];
        _textAt = new Vector2[labels.Count];
        _textSize = new float[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            // Each UTF-16 unit is taken as one codepoint, which is right only for text without
            // surrogate pairs, as here. The text must not be null.
            _texts[i] = l.Text!.Select(ch => (int)ch).ToArray();
            var (min, size) = l.Rect.LocalRect;
            // Local y grows upwards, so min.Y + size.Y is the top edge; raylib places text by its
            // upper-left corner, which suits the labels' UpperLeft alignment.
            _textAt[i] = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), l.Transform.WorldMatrix * toScreen);
            _textSize[i] = l.FontSize * canvas.ScaleFactor;
        }
        // Expects 40 × (25 + 25) = 2,000 shapes and 200 labels. A mismatch stops the run, since
        // the two sides would no longer draw the same amount.
        if (_boxColors.Length + _fans.Length != DrawStressScene.Cards * (DrawStressScene.BoxesPerCard + DrawStressScene.DiscsPerCard) || _texts.Length != DrawStressScene.Labels)
            throw new InvalidOperationException("The stress scene does not have the shapes it should.");
    }
}
