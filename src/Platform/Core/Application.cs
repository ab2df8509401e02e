namespace Platform.Core;

/// <summary>
/// The application as the game sees it: quit, pause and focus notifications, and the version text.
/// The host raises the notifications (a window losing focus, the window being closed); the game only
/// listens and asks to quit.
/// </summary>
public sealed class Application
{
    /// <summary>Version text shown to players.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>True once something asked the application to close.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is paused (minimised, in the background).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the application has the input focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with true when the application is paused and with false when it resumes.</summary>
    public event Action<bool>? Paused;

    /// <summary>Raised with false when the application loses focus and true when it gets it back.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, just before the application closes.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Runs after the handlers of the quit notification, of a pause and of a focus loss. The engine
    /// writes its stored settings here, so that what the handlers stored on the way out is included.
    /// </summary>
    internal Action? AfterLeaving { get; set; }

    /// <summary>Asks the host to close the application after the current frame. The quit notification runs now.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Raise(Quitting, "quit notification");
        RunAfterLeaving();
    }

    /// <summary>Called by the host when the application is paused or resumed.</summary>
    public void NotifyPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        var handlers = Paused;
        foreach (Action<bool> h in handlers?.GetInvocationList() ?? [])
        {
            try { h(paused); }
            catch (Exception e) { Diagnostics.Log.Exception("Pause notification", e); }
        }
        if (paused) RunAfterLeaving();
    }

    /// <summary>Called by the host when the application gains or loses the input focus.</summary>
    public void NotifyFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        var handlers = FocusChanged;
        if (handlers is not null)
        {
            foreach (Action<bool> h in handlers.GetInvocationList())
            {
                try { h(focus); }
                catch (Exception e) { Diagnostics.Log.Exception("Focus notification", e); }
            }
        }
        if (!focus) RunAfterLeaving();
    }

    private void RunAfterLeaving()
    {
        try { AfterLeaving?.Invoke(); }
        catch (Exception e) { Diagnostics.Log.Exception("Saving on the way out", e); }
    }

    private static void Raise(Action? handlers, string what)
    {
        if (handlers is null) return;
        foreach (Action h in handlers.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Diagnostics.Log.Exception(what, e); }
        }
    }
}
