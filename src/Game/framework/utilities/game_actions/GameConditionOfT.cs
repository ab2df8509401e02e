namespace Kiln.Engine.GameActions;

/// <summary>An authored test of a target of type <typeparamref name="T"/>.</summary>
public abstract class GameCondition<T>
{
    public abstract bool CheckCondition(T? target);
}
