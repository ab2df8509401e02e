/// <summary>
/// The skeletal figure of a character and its animation names. Enemies use the idle, attack, win and
/// death lists; the hero adds its own set; other kinds use the idle list and the names on their record.
/// </summary>
public sealed class CharRig
{
    public string skeleton = "";
    public string[] idleAnimNames = [];
    public string[] attackAniNames = [];
    public string[] winAnimNames = [];
    public string[] dieAnimNames = [];

    // The hero's figure only.
    public string eventATK = "";
    public List<string> lstAnimATK = new();
    public string animRun = "";
    public List<string> lstAnimWin = new();
    public string animLoser = "";
    public string animHit = "";
    public string animjump = "";
    public string animdown = "";
    public string animGetItem = "";
    public List<string> lstAnimUnLock = new();
}
