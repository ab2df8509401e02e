namespace Kiln.Engine.GameActions;

/// <summary>An authored test of a target.</summary>
public abstract class GameCondition
{
    public abstract bool CheckCondition(object? target);
}
