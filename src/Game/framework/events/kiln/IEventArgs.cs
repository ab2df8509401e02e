namespace Kiln.Engine.Events;

/// <summary>Marks a record of the engine framework's typed event channel.</summary>
public interface IEventArgs;
