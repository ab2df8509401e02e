namespace Platform.Input;

/// <summary>Where the input system reads the pointer from: the window, or a script in tests.</summary>
public interface IPointerSource
{
    /// <summary>The state for this frame; called once per frame, before the updates.</summary>
    PointerState Read();
}
