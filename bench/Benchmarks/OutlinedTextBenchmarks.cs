using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Graphics;
using Platform.Raylib.Drawing;

namespace Benchmarks;

/// <summary>
/// A busy level's numbers in a real window: 60 outlined labels drawn through the painter's own outlined text
/// (one quad in the outline colour and one in the fill per glyph) against the text repeated in eight directions
/// under the fill, as surfaces without their own outline do it. Needs a display.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class OutlinedTextBenchmarks
{
    private const int Labels = 60;
    private static readonly Color Outline = Color.FromHex(0x2A1E2A);

    private BenchWindow _window = null!;
    private readonly string[] _texts = new string[Labels];
    private readonly Vector2[] _at = new Vector2[Labels];

    [GlobalSetup]
    public void Setup()
    {
        _window = new BenchWindow("outlined text benchmark");
        for (var i = 0; i < Labels; i++)
        {
            _texts[i] = ((i * 7919) % 2000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _at[i] = new Vector2(20 + i % 6 * 85, 40 + i / 6 * 90);
        }
        OwnOutline();
        RepeatedText();
    }

    [GlobalCleanup]
    public void Cleanup() => _window.Dispose();

    [Benchmark(Description = "60 labels, outline in the glyph atlas")]
    public void OwnOutline() => DrawFrame(static (p, text, at) => p.DrawOutlinedText(text, at, 38f, true, Color.White, 3.5f, Outline));

    [Benchmark(Baseline = true, Description = "60 labels, text repeated in 8 directions")]
    public void RepeatedText() => DrawFrame(static (p, text, at) =>
    {
        for (var d = 0; d < OutlineByRepeating.Directions.Length; d++) p.DrawText(text, at + OutlineByRepeating.Directions[d] * 3.5f, 38f, true, Outline);
        p.DrawText(text, at, 38f, true, Color.White);
    });

    private void DrawFrame(Action<RaylibPainter, string, Vector2> draw)
    {
        var painter = _window.Painter;
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.DarkGray);
        painter.ToWindow = Matrix3x2.Identity;
        painter.BeginFrame(new ViewRect(0, 0, BenchWindow.Width, BenchWindow.Height));
        for (var i = 0; i < Labels; i++) draw(painter, _texts[i], _at[i]);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        painter.EndFrame();
        Raylib_cs.Raylib.EndDrawing();
    }
}
