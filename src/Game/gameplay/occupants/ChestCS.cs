/// <summary>A chest that wins the level when the hero holds a key; the key is not used up.</summary>
public sealed class ChestCS : CharWin
{
    public string beforWin = "";

    public override bool GetWin(HeroMain heroMain, Action? callback)
    {
        if (!heroMain.Exist(CharID.KEY)) return false;
        GamePlayHooks.Sound(soundActive);
        var r = rig;
        r?.SetAnim(0, win, false, () => r.SetAnim(0, beforWin, false));
        return true;
    }
}
