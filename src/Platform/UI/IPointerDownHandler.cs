namespace Platform.UI;

/// <summary>Told when the pointer is pressed on this object's graphics (or a child's that no one nearer handles).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
