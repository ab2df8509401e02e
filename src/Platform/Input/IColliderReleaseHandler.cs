namespace Platform.Input;

/// <summary>Told when the pointer that pressed this object's collider goes up, wherever it is then.</summary>
public interface IColliderReleaseHandler
{
    void OnPointerRelease(Collider2D collider);
}
