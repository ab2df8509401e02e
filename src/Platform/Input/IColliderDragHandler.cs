namespace Platform.Input;

/// <summary>Told every frame the pointer stays down after pressing this object's collider, wherever it is.</summary>
public interface IColliderDragHandler
{
    void OnPointerDrag(Collider2D collider);
}
