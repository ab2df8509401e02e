namespace Platform.Core;

/// <summary>Where in the frame an <see cref="IEngineSystem"/> runs.</summary>
public enum EnginePhase
{
    /// <summary>After the clocks advance and before any component starts or updates (input goes here).</summary>
    BeforeUpdate,
    /// <summary>After the components' updates and the scheduler, before late updates (tweens go here).</summary>
    AfterUpdate,
    /// <summary>After late updates, before destruction and scene switches.</summary>
    AfterLateUpdate,
    /// <summary>Last in the frame, after destruction and scene switches: writes of what the frame changed go here.</summary>
    EndOfFrame,
}
