using Platform.Scenes;
using Platform.Timing;

namespace Platform.Scheduling;

/// <summary>
/// Work the scheduler runs later: a delayed call, a wait, or a routine. Work owned by a component stops
/// by itself when that component is disabled or destroyed, so no completion runs on a dead object.
/// </summary>
public abstract class ScheduledWork
{
    private Component? _owner;
    private int _ownerGeneration;

    private protected ScheduledWork(Component? owner) => SetOwner(owner);

    /// <summary>Ties the work to <paramref name="owner"/> as it is now (a call armed again takes its new owner).</summary>
    private protected void SetOwner(Component? owner)
    {
        _owner = owner;
        _ownerGeneration = owner?.ActivationGeneration ?? 0;
    }

    /// <summary>True until the work has finished or was killed.</summary>
    public bool IsActive { get; private protected set; } = true;

    /// <summary>The frame the work was handed to the scheduler in; it is first checked on the frame after.</summary>
    internal long AddedFrame;

    /// <summary>True while the scheduler's list holds this work (it leaves in the update after it finished).</summary>
    internal bool Listed;

    /// <summary>The component whose life bounds this work, if any.</summary>
    public Component? Owner => _owner;

    /// <summary>Stops the work. With <paramref name="complete"/> a delayed call runs its action first.</summary>
    public abstract void Kill(bool complete = false);

    internal bool OwnerGone =>
        _owner is not null && (!_owner.IsActiveAndEnabled || _owner.ActivationGeneration != _ownerGeneration);

    /// <summary>Advances the work by one frame; answers false once it is over.</summary>
    internal abstract bool Tick(GameTime time);
}
