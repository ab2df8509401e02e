namespace Platform.UI;

/// <summary>Told when a drag on this object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
