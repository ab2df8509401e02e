using Platform.Core;

namespace Platform.Graphics;

/// <summary>
/// The game view of one engine: its size in pixels, the cameras that look into the world and the text
/// metrics the interface measures with. The headless host keeps the reference size 1080×1920; the
/// window host sets the size of the letter-boxed view every frame.
/// </summary>
public sealed class Display : IEngineSystem
{
    /// <summary>The game view width used when no window says otherwise.</summary>
    public const int DefaultWidth = 1080;

    /// <summary>The game view height used when no window says otherwise.</summary>
    public const int DefaultHeight = 1920;

    private readonly List<Camera> _cameras = new();

    /// <summary>The display does its work when it is told about changes; it has nothing to do per frame.</summary>
    public EnginePhase Phase => EnginePhase.BeforeUpdate;

    /// <summary>Game view width in pixels (at least 1).</summary>
    public int Width { get; private set; } = DefaultWidth;

    /// <summary>Game view height in pixels (at least 1).</summary>
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Width divided by height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Measures text for layout; the backend may replace it with exact font metrics.</summary>
    public ITextMetrics TextMetrics { get; set; } = DefaultTextMetrics.Instance;

    /// <summary>Raised after the size changed.</summary>
    public event Action? Resized;

    /// <summary>The first enabled camera marked as main, else the first enabled camera, else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++) if (_cameras[i].IsMain) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The display of <paramref name="engine"/>, added to it on first use.</summary>
    public static Display For(Engine engine)
    {
        var display = engine.GetSystem<Display>();
        if (display is not null) return display;
        display = new Display();
        engine.AddSystem(display);
        return display;
    }

    /// <summary>Sets the game view size; sizes below one pixel count as one.</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    void IEngineSystem.Run(Engine engine) { }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}
