namespace Platform.UI;

/// <summary>Told when a press on this object starts moving far enough to be a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
