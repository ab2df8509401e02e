namespace Platform.Input;

/// <summary>Told when such an overlap ends (the colliders moved apart, or one was disabled or destroyed).</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider2D own, Collider2D other);
}
