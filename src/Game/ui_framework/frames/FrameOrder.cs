using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// Keeps the stacked frames' drawing order in step with the stack: a pushed frame moves to the last
/// place among its siblings, and every stacked frame's sorting order is its sibling place. A pop
/// changes no order.
/// </summary>
public sealed class FrameOrder : Component
{
    private HUD? hud;
    private Action<Frame>? _onShowed;

    protected override void Awake() => hud = GetComponent<HUD>();

    protected override void Start()
    {
        if (hud is null) return;
        foreach (var frame in hud) frame.Transform.SetAsFirstSibling();
        ApplySortingOrders();
        hud.OnShowed.AddListener(_onShowed ??= OnFrameShowed);
    }

    protected override void OnDestroy()
    {
        if (hud is not null && _onShowed is not null) hud.OnShowed.RemoveListener(_onShowed);
    }

    private void OnFrameShowed(Frame frame)
    {
        frame.Transform.SetAsLastSibling();
        ApplySortingOrders();
    }

    private void ApplySortingOrders()
    {
        foreach (var frame in hud!) frame.SortingOrder = frame.Transform.SiblingIndex;
    }
}
