namespace Platform.Graphics;

/// <summary>
/// Device vibration. The desktop has no motor, so the window host answers a request with a short shake
/// of the final image (never of game state); the headless host only counts them.
/// </summary>
public static class Haptics
{
    [ThreadStatic] private static int _requests;

    [ThreadStatic] private static Action<float>? _vibrated;

    /// <summary>How many vibrations were asked for on this thread.</summary>
    public static int Requests => _requests;

    /// <summary>Subscribes the host's answer to vibration requests on this thread.</summary>
    public static void Listen(Action<float> handler) => _vibrated += handler;

    /// <summary>Removes a subscription made with <see cref="Listen"/>.</summary>
    public static void Unlisten(Action<float> handler) => _vibrated -= handler;

    /// <summary>Asks for a vibration of <paramref name="seconds"/>.</summary>
    public static void Vibrate(float seconds = 0.25f)
    {
        _requests++;
        Diagnostics.Log.Info($"Vibrate {seconds:0.##} s");
        var handlers = _vibrated;
        if (handlers is null) return;
        foreach (Action<float> h in handlers.GetInvocationList())
        {
            try { h(seconds); }
            catch (Exception e) { Diagnostics.Log.Exception("Vibration", e); }
        }
    }
}
