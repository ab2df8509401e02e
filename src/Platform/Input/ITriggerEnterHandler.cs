namespace Platform.Input;

/// <summary>Told when one of this object's colliders starts to overlap another and at least one of the two is a trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider2D own, Collider2D other);
}
