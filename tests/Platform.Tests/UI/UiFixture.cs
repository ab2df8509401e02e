using System.Numerics;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless host with a scripted pointer and helpers to build interface trees.</summary>
public abstract class UiFixture : HostFixture
{
    protected UiFixture() => Pointer = ScriptedPointer.Attach(Engine);

    protected ScriptedPointer Pointer { get; }

    protected Canvas NewCanvas(string name = "canvas", string layer = "UI", int order = 0) =>
        Ui.CreateCanvas(Engine.Scenes.ActiveScene, name, layer, order);

    /// <summary>An image placed by its centre at a canvas point, with the given size.</summary>
    protected static Image Box(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var obj = Ui.Create(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size, center);
        return obj.AddComponent(new Image());
    }

    /// <summary>The game-view pixel of a point on a top-level canvas.</summary>
    protected static Vector2 Screen(Canvas canvas, Vector2 canvasPoint) => canvas.CanvasToScreen(canvasPoint);

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
