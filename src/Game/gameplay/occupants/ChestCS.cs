/// <summary>A chest that wins the level when the hero holds a key; the key is not used up.</summary>
public sealed class ChestCS : CharWin
{
    public string beforWin = "";

    public override bool GetWin(HeroMain heroMain, Action? callback)
    {
        if (!heroMain.Exist(CharID.KEY)) return false;
        GamePlayHooks.Sound(soundActive);
        // A chest opens once in its life: its next pose is a static step made once for every chest.
        rig?.SetAnim(0, win, false, static c => ((ChestCS)c).Opened(), this);
        return true;
    }

    private void Opened() => rig?.SetAnim(0, beforWin, false);
}
