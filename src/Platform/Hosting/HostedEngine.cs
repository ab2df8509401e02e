using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// The engine as a host sees it: everything a host needs to run one engine, and nothing a game needs.
/// A host steps the frame, reports how long the frame's work took, gives the engine its view size, text
/// metrics and pointer, passes on what the platform says about focus, minimising and
/// closing, and draws what <see cref="Display"/> and <see cref="Interface"/> hold. The headless host and
/// the window host in the backend both run their engine through this, so a new host needs no more.
/// </summary>
public sealed class HostedEngine
{
    private Display? _display;
    private UiSystem? _interface;

    /// <summary>Wraps <paramref name="engine"/>. Nothing is added to it until a member needs it, so the order in which the game adds its systems stays the game's.</summary>
    public HostedEngine(Engine engine) => Engine = engine;

    /// <summary>The engine being run.</summary>
    public Engine Engine { get; }

    /// <summary>The game view: its size, its text metrics and the cameras that show the world.</summary>
    public Display Display => _display ??= Display.For(Engine);

    /// <summary>The interface canvases, in the order they are drawn over the world.</summary>
    public UiSystem Interface => _interface ??= UiSystem.For(Engine);

    /// <summary>The frame rate the game asks for; -1 means as fast as possible.</summary>
    public int TargetFrameRate => Engine.Time.TargetFrameRate;

    /// <summary>True once the game, the player or the host asked to quit.</summary>
    public bool QuitRequested => Engine.Application.QuitRequested;

    /// <summary>Reads the pointer from <paramref name="source"/> each frame, before any update.</summary>
    public void UsePointer(IPointerSource source) => InputSystem.For(Engine).Source = source;

    /// <summary>
    /// The vibration's shake of the final image this frame, in view pixels: a host that draws moves its
    /// whole picture by it (the haptics count in reference pixels of the 1080-wide view).
    /// </summary>
    public Vector2 Shake => Engine.Audio.Haptics.ShakeOffset() * (Display.Width / (float)Display.DefaultWidth);

    /// <summary>Makes this engine the calling thread's, as everything that touches game code needs.</summary>
    public void MakeCurrent() => Engine.MakeCurrent();

    /// <summary>Runs one frame of <paramref name="realDelta"/> unscaled seconds.</summary>
    public void Frame(float realDelta) => Engine.Frame(realDelta);

    /// <summary>
    /// Records the CPU seconds the frame just run took to update and draw, which the game reads as
    /// <see cref="Timing.GameTime.FrameDuration"/> during the next frame.
    /// </summary>
    public void FrameWorkTook(double seconds) => Engine.Time.FrameDuration = seconds;

    /// <summary>Sets the game view to <paramref name="width"/> by <paramref name="height"/> pixels (the display raises its resize on change only).</summary>
    public void SetViewSize(int width, int height) => Display.SetSize(width, height);

    /// <summary>Gives the interface the backend's exact font metrics in place of the estimate.</summary>
    public void UseTextMetrics(ITextMetrics metrics) => Display.TextMetrics = metrics;

    /// <summary>Passes on whether the window has focus; pass it on every frame: the game hears of it only when it changed.</summary>
    public void SetFocused(bool focused) => Engine.Application.NotifyFocus(focused);

    /// <summary>Passes on whether the window is minimised (the game pauses); pass it on every frame: the game hears of it only when it changed.</summary>
    public void SetMinimised(bool minimised) => Engine.Application.NotifyPaused(minimised);

    /// <summary>Quits through the application, so the game's quit handlers run and it saves.</summary>
    public void Quit()
    {
        Engine.MakeCurrent();
        Engine.Application.Quit();
    }
}
