using System.Numerics;
using Platform.Graphics;

namespace Platform.Skeleton;

/// <summary>
/// A skeleton with its animation state: advance it, then draw it through any painter with a placement
/// matrix. The world figure (<see cref="SkeletonAnimation"/>) and a figure on an interface canvas both
/// wrap one; only where they get their time and matrix from differs. Advancing only moves the
/// animation state; the skeleton is posed from it the next time anyone looks at the skeleton (to
/// draw it, measure it or read a slot), so a figure nobody draws, as in the headless host, costs
/// no posing at all and still delivers every event and completion on time.
/// </summary>
public sealed class SkeletonPlayer
{
    public SkeletonPlayer(SkeletonData data)
    {
        Data = data;
        _skeleton = new Skeleton(data);
        State = new AnimationState(data);
    }

    /// <summary>
    /// A player for <paramref name="data"/> (none for none) wearing <paramref name="initialSkin"/> when given,
    /// in its set-up pose: what a figure component makes when its data is set.
    /// </summary>
    public static SkeletonPlayer? Dressed(SkeletonData? data, string? initialSkin)
    {
        if (data is null) return null;
        var player = new SkeletonPlayer(data) { DressedIn = initialSkin };
        if (initialSkin is not null && !player.Skeleton.SetSkin(initialSkin))
        {
            Diagnostics.Log.Warning($"Skeleton '{data.Name}' has no skin '{initialSkin}'.");
            player.DressedIn = null;
            player._reusable = false; // a figure asking for a missing skin says so each time, so it is always made anew
        }
        player.Skeleton.SetSlotsToSetupPose();
        player.Pose();
        return player;
    }

    public SkeletonData Data { get; }

    /// <summary>The skeleton, posed from the animations as they stand now.</summary>
    public Skeleton Skeleton
    {
        get
        {
            if (_poseStale) Pose();
            return _skeleton;
        }
    }

    /// <summary>The skeleton as last posed, without posing it for now: for what posing does not touch (its colour), and for seeing that nothing posed a figure nobody looked at.</summary>
    public Skeleton Unposed => _skeleton;

    private readonly Skeleton _skeleton;
    private bool _poseStale;
    private bool _reusable = true;

    /// <summary>The skin the player was dressed in when made, if any.</summary>
    internal string? DressedIn { get; private set; }

    /// <summary>
    /// Puts the player back to what <see cref="Dressed"/> made: the starting skin in the set-up pose,
    /// white, at normal speed, with no tracks, queued notices, mixes or handlers. Answers false, changing
    /// nothing, for a player that must not be reused (made without its skin, or in the middle of delivering).
    /// </summary>
    internal bool ResetForReuse()
    {
        if (!_reusable || !State.ResetForReuse()) return false;
        TimeScale = 1f;
        _skeleton.Color = Graphics.Color.White;
        if (DressedIn is null) _skeleton.SetSkin((Skin?)null);
        else _skeleton.SetSkin(DressedIn);
        _skeleton.SetToSetupPose();
        Pose();
        return true;
    }

    public AnimationState State { get; }

    /// <summary>Multiplies the time every update advances by.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Advances the animations by <paramref name="delta"/> seconds, delivering their completions and events; the skeleton is posed when next looked at.</summary>
    public void Update(float delta)
    {
        State.Update(delta * TimeScale);
        _poseStale = true;
    }

    /// <summary>Poses the skeleton from the animations as they stand, without advancing time.</summary>
    public void Pose()
    {
        _poseStale = false;
        State.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    /// <summary>Draws the posed skeleton; <paramref name="placement"/> takes skeleton units to the painter's space.</summary>
    public void Draw(IPainter painter, in Matrix3x2 placement, Color tint) => SkeletonDrawer.Draw(Skeleton, painter, placement, tint);

    /// <summary>
    /// Wears a new skin named <paramref name="name"/> made of the data's skins called <paramref name="skinNames"/>,
    /// later ones over earlier ones, then resets the slots to the set-up pose. When any of the names does
    /// not exist, one line is logged, the figure keeps what it wore and the answer is none.
    /// </summary>
    public Skin? CombineSkins(string name, ReadOnlySpan<string> skinNames)
    {
        string? missing = null;
        foreach (var skinName in skinNames)
            if (Data.FindSkin(skinName) is null) missing = missing is null ? $"'{skinName}'" : $"{missing}, '{skinName}'";
        if (missing is not null)
        {
            Diagnostics.Log.Warning($"Skeleton '{Data.Name}' has no skin {missing}; the figure keeps its skin.");
            return null;
        }
        var skin = new Skin(name);
        foreach (var skinName in skinNames) skin.AddSkin(Data.FindSkin(skinName));
        Skeleton.SetSkin(skin);
        Skeleton.SetSlotsToSetupPose();
        return skin;
    }

    /// <summary>
    /// Adds the data's skin called <paramref name="skinName"/> into the worn skin (a new one when none is
    /// worn), wears it again and resets the slots to the set-up pose. Answers false (logged, nothing
    /// changed) when there is no such skin.
    /// </summary>
    public bool AddSkin(string skinName)
    {
        var part = Data.FindSkin(skinName);
        if (part is null)
        {
            Diagnostics.Log.Warning($"Skeleton '{Data.Name}' has no skin '{skinName}'.");
            return false;
        }
        var current = Skeleton.Skin;
        // A skin that belongs to the data is shared by every figure; copy it before adding into it.
        if (current is null || ReferenceEquals(Data.FindSkin(current.Name), current))
        {
            var copy = new Skin(current?.Name ?? "Skin");
            copy.AddSkin(current);
            current = copy;
        }
        current.AddSkin(part);
        Skeleton.SetSkin(current);
        Skeleton.SetSlotsToSetupPose();
        return true;
    }
}
