namespace Kiln.Engine.GameActions;

/// <summary>An authored action run by a user of type <typeparamref name="T"/>, with an optional completion step.</summary>
public abstract class GameAction<T>
{
    public void Execute() => Execute(default, null);

    public void Execute(T? user) => Execute(user, null);

    public void Execute(Action? omCompleted) => Execute(default, omCompleted);

    public abstract void Execute(T? user, Action? omCompleted);
}
