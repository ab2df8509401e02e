/*
 * Carries one interface press from start to end: Run calls PressInterface when the button goes
 * down on a graphic, DragInterface on later held frames and ReleaseInterface when it goes up. The
 * press looks up the up, click and drag handlers once and keeps them, so later events reach the
 * same ones wherever the pointer goes. Handlers share the one _data instance, which each step
 * overwrites.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Input;

public sealed partial class InputSystem
{
    private readonly PointerEventData _data = new();
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;

    /// <summary>The pointer data the interface handlers receive (one reused instance).</summary>
    public PointerEventData PointerData => _data;

    private void PressInterface(Graphic hit)
    {
        PressIsOnInterface = true;
        PressedCollider = null;
        _data.Position = PointerPosition;
        _data.PressPosition = PointerPosition;
        _data.Delta = Vector2.Zero;
        _data.PressedGraphic = hit;
        _data.Dragging = false;
        var obj = hit.SceneObject;
        var down = UiSystem.FindHandler<IPointerDownHandler>(obj);
        _upTarget = UiSystem.FindHandler<IPointerUpHandler>(obj);
        _clickTarget = UiSystem.FindHandler<IPointerClickHandler>(obj);
        _dragTarget = UiSystem.FindHandler<IDragHandler>(obj);
        Safely(down, static (h, d) => h.OnPointerDown(d));
    }

    private void DragInterface()
    {
        _data.Position = PointerPosition;
        _data.Delta = PointerDelta;
        if (_dragTarget is null) return;
        if (!_data.Dragging)
        {
            // Distance counts from the press point, so slow movement adds up: with the default
            // threshold of 10, a pointer 6 pixels away sends nothing and one 12 pixels away starts
            // the drag.
            if (Vector2.Distance(PointerPosition, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            _data.Delta = PointerPosition - _data.PressPosition; // the movement that started the drag counts too
            if (_dragTarget is Scenes.Component dc) Safely(UiSystem.FindHandler<IBeginDragHandler>(dc.SceneObject), static (h, d) => h.OnBeginDrag(d));
        }
        if (_data.Delta != Vector2.Zero) Safely(_dragTarget, static (h, d) => h.OnDrag(d));
    }

    private void ReleaseInterface(Graphic? hitNow)
    {
        _data.Position = PointerPosition;
        _data.Delta = PointerDelta;
        Safely(_upTarget, static (h, d) => h.OnPointerUp(d));
        // A press that became a drag gives no click. Otherwise the click needs the release to land
        // on a graphic that resolves to the same click handler as the press.
        if (_data.Dragging)
        {
            if (_dragTarget is Scenes.Component dc) Safely(UiSystem.FindHandler<IEndDragHandler>(dc.SceneObject), static (h, d) => h.OnEndDrag(d));
        }
        else if (_clickTarget is not null && hitNow is not null &&
                 ReferenceEquals(UiSystem.FindHandler<IPointerClickHandler>(hitNow.SceneObject), _clickTarget))
            Safely(_clickTarget, static (h, d) => h.OnPointerClick(d));
        PressIsOnInterface = false;
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>
    /// Skips a component whose object is inactive by now, and logs an exception so that the caller
    /// still finishes its own steps, such as clearing the targets.
    /// </summary>
    private void Safely<T>(T? handler, Action<T, PointerEventData> call) where T : class
    {
        if (handler is null) return;
        if (handler is Scenes.Component c && !c.SceneObject.ActiveInHierarchy) return;
        try { call(handler, _data); }
        catch (Exception e) { Diagnostics.Log.Exception($"Interface pointer event on {handler}", e); }
    }
}
