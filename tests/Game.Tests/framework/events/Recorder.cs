namespace Game.Tests.Framework.Events;

/// <summary>A handler object whose method is registered; two of them share the function, not the target.</summary>
public sealed class Recorder(string name, List<string> journal)
{
    public void On<T>(T record) => journal.Add(name);
    public void OnKey() => journal.Add(name);
}
