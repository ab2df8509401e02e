namespace Kiln.Engine.UI;

/// <summary>
/// Shows frames one after another: each show function runs only once the frame of the one before it
/// has been hidden. A function that yields no frame, or a frame that is not shown, is passed over.
/// It starts as soon as it is made.
/// </summary>
public sealed class FrameStacker
{
    private readonly Queue<Func<Frame?>> queueActions;
    private readonly Action? onCompleted;
    private readonly Action onCurrentHidden;
    private Frame? current;

    public FrameStacker(Action? onCompleted, params Func<Frame?>[] showActions)
    {
        this.onCompleted = onCompleted;
        onCurrentHidden = OnCurrentHidden;
        queueActions = new Queue<Func<Frame?>>(showActions.Length);
        for (var i = 0; i < showActions.Length; i++)
            if (showActions[i] is not null) queueActions.Enqueue(showActions[i]);
        Next();
    }

    public Frame? Current => current;

    private void Next()
    {
        while (queueActions.Count > 0)
        {
            current = queueActions.Dequeue()();
            if (current is null || !current.Showed) continue;
            current.RegisterHideCallback(onCurrentHidden);
            return;
        }
        current = null;
        onCompleted?.Invoke();
    }

    private void OnCurrentHidden() => Next();
}
