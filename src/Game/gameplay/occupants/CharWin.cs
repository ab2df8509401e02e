/// <summary>A win condition (the princess): meeting it wins the level, and it stays on screen.</summary>
public class CharWin : CharBase
{
    public string desWin = "";
    public RigBase? rig;
    public string win = "";
    public string soundActive = "";

    public string DesWin => desWin;

    public override void Show(int power, FloorBase? floor)
    {
        SetUpDefault();
        Floor = floor;
        this.power = power;
    }

    public override void SetUpDefault() => rig?.DOAnimIDLE(0, true, null);

    /// <summary>True when meeting it wins the level.</summary>
    public virtual bool GetWin(HeroMain heroMain, Action? callback)
    {
        GamePlayHooks.Sound(soundActive);
        rig?.SetAnim(0, win, true);
        return true;
    }
}
