namespace Platform.Input;

/// <summary>Told when the pointer goes down on this object's collider.</summary>
public interface IColliderPressHandler
{
    void OnPointerPress(Collider2D collider);
}
