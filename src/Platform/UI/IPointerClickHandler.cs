namespace Platform.UI;

/// <summary>Told when a press and release both land on this object without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
