namespace Kiln.Engine.Events;

/// <summary>An event that carries one bool.</summary>
[Serializable]
public sealed class BooleanEvent : ValueEvent<bool>;
