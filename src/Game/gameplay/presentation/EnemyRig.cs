/// <summary>An enemy's figure: random attack, win and death animations.</summary>
public sealed class EnemyRig : RigBase
{
    public string[] attackAniNames = [];
    public string[] winAnimNames = [];
    public string[] dieAnimNames = [];

    /// <summary>
    /// The clip is picked anew on each call, so two strikes by one enemy can look different.
    /// </summary>
    public float DOAnimATK(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, Pick(attackAniNames), loop, callBack);
    public float DOAnimWIN(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, Pick(winAnimNames), loop, callBack);
    public float DOAnimDIE(int trackIndex, bool loop, Action? callBack) => SetAnim(trackIndex, Pick(dieAnimNames), loop, callBack);
    /// <summary>
    /// Passing the state separately lets a caller use a static lambda, as EnemyNormal.Die does with
    /// itself, so no closure is allocated per death.
    /// </summary>
    public float DOAnimDIE(int trackIndex, bool loop, Action<object> callBack, object state) => SetAnim(trackIndex, Pick(dieAnimNames), loop, callBack, state);
}
