using Platform.Scenes;
using Platform.Timing;

namespace Platform.Scheduling;

/// <summary>
/// Work the scheduler runs later: a delayed call, a wait, or a routine. Work owned by a component stops
/// by itself when that component is disabled or destroyed, so no completion runs on a dead object.
/// </summary>
public abstract class ScheduledWork
{
    private readonly Component? _owner;
    private readonly int _ownerGeneration;

    private protected ScheduledWork(Component? owner)
    {
        _owner = owner;
        _ownerGeneration = owner?.ActivationGeneration ?? 0;
    }

    /// <summary>True until the work has finished or was killed.</summary>
    public bool IsActive { get; private protected set; } = true;

    /// <summary>The frame the work was handed to the scheduler in; it is first checked on the frame after.</summary>
    internal long AddedFrame;

    /// <summary>The component whose life bounds this work, if any.</summary>
    public Component? Owner => _owner;

    /// <summary>Stops the work. With <paramref name="complete"/> a delayed call runs its action first.</summary>
    public abstract void Kill(bool complete = false);

    internal bool OwnerGone =>
        _owner is not null && (!_owner.IsActiveAndEnabled || _owner.ActivationGeneration != _ownerGeneration);

    /// <summary>Advances the work by one frame; answers false once it is over.</summary>
    internal abstract bool Tick(GameTime time);
}
