namespace Brim.Base.Events;

/// <summary>Marks a record of the typed event channel.</summary>
public interface IEventArgs;
