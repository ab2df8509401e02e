namespace Kiln.Engine.GameActions;

/// <summary>An authored action that something (its user) can run, with an optional completion step.</summary>
public abstract class GameAction
{
    public void Execute() => Execute(null, null);

    public void Execute(object? user) => Execute(user, null);

    public void Execute(Action? omCompleted) => Execute(null, omCompleted);

    public abstract void Execute(object? user, Action? omCompleted);
}
