namespace Kiln.Engine.Events;

/// <summary>An event that carries one int.</summary>
[Serializable]
public sealed class IntegerEvent : ValueEvent<int>;
