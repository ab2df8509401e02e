using System.Numerics;
using Platform.Hosting;
using Platform.Graphics;
using Platform.UI;
using Raylib_cs;

namespace Platform.Raylib.Drawing;

/// <summary>
/// Draws one frame of an engine into the letter-boxed view of the window: the camera's background, the
/// world by sorting layer and order, then the canvas batches, all offset by the vibration shake.
/// </summary>
public sealed class FrameRenderer
{
    private readonly WorldDrawList _world = new();

    public FrameRenderer(RaylibPainter painter) => Painter = painter;

    public RaylibPainter Painter { get; }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int WorldRenderers => _world.Renderers.Count;

    /// <summary>Renderers of the last frame skipped because they lay wholly outside the camera's view.</summary>
    public int CulledRenderers { get; private set; }

    /// <summary>Draws the frame; <paramref name="view"/> is in window pixels, <paramref name="shake"/> in view pixels.</summary>
    public void Render(HostedEngine engine, ViewRect view, Vector2 shake)
    {
        var display = engine.Display;
        var toWindow = Matrix3x2.CreateScale(view.Width / display.Width, view.Height / display.Height) *
                       Matrix3x2.CreateTranslation(view.X + shake.X, view.Y + shake.Y);
        Painter.BeginFrame(view);
        var camera = display.MainCamera;
        var bg = camera?.BackgroundColor ?? Graphics.Color.Black;
        Raylib_cs.Raylib.DrawRectangle((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height),
            new Raylib_cs.Color(bg.R8, bg.G8, bg.B8, (byte)255));
        if (camera is not null)
        {
            Painter.ToWindow = camera.WorldToScreenMatrix * toWindow;
            _world.Collect(engine.Engine);
            // The shake moves the picture by a few view pixels; one pixel of margin per side covers rounding.
            var a = camera.ScreenToWorldPoint(new Vector2(-1f - MathF.Abs(shake.X), -1f - MathF.Abs(shake.Y)));
            var b = camera.ScreenToWorldPoint(new Vector2(display.Width + 1f + MathF.Abs(shake.X), display.Height + 1f + MathF.Abs(shake.Y)));
            CulledRenderers = _world.Draw(Painter, Vector2.Min(a, b), Vector2.Max(a, b));
        }
        var ui = engine.Interface;
        var batches = ui.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!batch.IsActiveAndEnabled) continue;
            Painter.ToWindow = UiSystem.CanvasToScreenMatrix(batch, display.Height) * toWindow;
            ui.DrawBatch(batch, Painter);
        }
        Rlgl.DrawRenderBatchActive();
        Painter.EndFrame();
    }
}
