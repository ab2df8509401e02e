/*
 * Keeps the stack of frames and drives them through the factory. Push spawns a frame and asks it
 * to show, and Pop asks the top frame to hide; neither changes the stack itself. The stack changes
 * in OnFrameShowed and OnFrameHidden, which take the frame that was shown or hidden, so Count,
 * Peek and IsTop follow those two calls. Awake comes first, because it gives the factory its
 * parent and capacity.
 */
using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// The stack of shown frames. Pushing shows a frame on top and pauses the one below; hiding the top
/// frame pops it, gives it back to the factory for reuse and resumes the one below. Enumeration runs
/// from the top down.
/// </summary>
public sealed class HUD : Kiln.Engine.Utilities.Singleton<HUD>
{
    private const int CAPACITY = 32;

    public Transform? root;
    public FrameFactory? factory;

    private readonly FrameEvent onShowed = new();
    private readonly FrameEvent onHidden = new();
    private readonly Stack<Frame> frames = new(CAPACITY);

    public FrameEvent OnShowed => onShowed;
    public FrameEvent OnHidden => onHidden;
    public int Count => frames.Count;

    protected override void Awake()
    {
        base.Awake();
        // When the base wake leaves this object waiting to be destroyed, the factory is left
        // uninitialized by it.
        if (SceneObject.IsDestroyPending) return;
        factory?.Initialize(root ?? Transform, CAPACITY);
    }

    public T? Push<T>(Action<T>? pushOption = null, Action? onCompleted = null) where T : Frame
    {
        var frame = factory?.Spawn<T>();
        if (frame is null) return null;
        if (!frame.Initialized) Initialize(frame);
        // Runs after initialization but before Show, so the caller can fill the frame in before it
        // appears.
        pushOption?.Invoke(frame);
        frame.Show(onCompleted);
        return frame;
    }

    public Frame? Pop(Action? onCompleted = null)
    {
        if (frames.Count == 0) return null;
        var top = frames.Peek();
        top.Hide(onCompleted);
        return top;
    }

    public Frame? Peek() => frames.Count == 0 ? null : frames.Peek();

    public bool IsTop(Frame? frame) => frame is not null && frames.Count > 0 && ReferenceEquals(frames.Peek(), frame);

    public bool Contains(Frame? frame) => frame is not null && frames.Contains(frame);

    public void Clear()
    {
        var count = frames.Count;
        for (var i = 0; i < count; i++) Pop();
    }

    public void SetInteractable(bool interactable)
    {
        foreach (var frame in frames) frame.Interactable = interactable;
    }

    public Stack<Frame>.Enumerator GetEnumerator() => frames.GetEnumerator();

    public void Initialize(Frame frame) => frame.Initialize(this);

    public void OnFrameShowed(Frame? frame)
    {
        if (frame is null) return;
        // Paused before the push, while Peek still returns the old top.
        if (frames.Count > 0) frames.Peek().Pause();
        frames.Push(frame);
        onShowed.Invoke(frame);
    }

    public void OnFrameHidden(Frame? frame)
    {
        if (frame is null) return;
        frames.Pop();
        factory?.Recycle(frame);
        onHidden.Invoke(frame);
        // The hidden frame is already off the stack, so Peek gives the one below; listeners have
        // run by now.
        if (frames.Count > 0) frames.Peek().Resume();
    }
}
