using Platform.Scenes;
using Platform.Tweens;

/// <summary>A lock (the shackle): keeps its floor shut until its item flies in and it breaks open.</summary>
public sealed class CharCodition : CharBase
{
    public const float FLY_TIME = 1f;

    public Transform? posTarget;
    public CharID idCodtion = CharID.NONE;
    public RigBase? rig;
    public string animUnLock = "";
    public string soundUnLock = "";
    private Tween? tween;
    private CharBase? charCodition;

    public Transform? PosTarget => posTarget;
    public CharID IDCodition => idCodtion;

    /// <summary>An item is on its way to open it.</summary>
    public bool IsOpening => charCodition is not null;

    public override void SetUpDefault() => rig?.DOAnimIDLE(0, true, null);

    public void GetCharCodition(CharBase charItem)
    {
        charCodition = charItem;
        var target = (posTarget ?? Transform).Position;
        tween?.Kill();
        tween = charItem.Transform.MoveTo(target, FLY_TIME).SetEase(Ease.InFlash).SetLink(this, LinkBehaviour.KillOnDisable)
            .OnComplete(static c => ((CharCodition)c).Arrived(), this);
    }

    private void Arrived()
    {
        GamePlayHooks.Sound(soundUnLock);
        if (rig is not null) rig.SetAnim(0, animUnLock, false, static c => ((CharCodition)c).Opened(), this);
        else Opened();
    }

    private void Opened()
    {
        var item = charCodition;
        charCodition = null;
        if (Floor is FloorEnemy floor) floor.RemoveChase(this);
        SceneObject.Destroy(SceneObject);
        if (item.IsAlive()) SceneObject.Destroy(item!.SceneObject);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        if (charCodition.IsAlive()) SceneObject.Destroy(charCodition!.SceneObject);
        charCodition = null;
    }

    // A lock opens once: its item's flight serves the tweens made after it.
    protected override void OnDestroy()
    {
        tween?.Engine.GiveBack(tween);
        tween = null;
    }
}
