using Platform.Scenes;

/// <summary>A trap with a figure that strikes before it leaves.</summary>
public sealed class Turtle : Harmful
{
    public RigBase? rig;
    public string nameAnimATK = "";

    public override void SetUpDefault()
    {
        base.SetUpDefault();
        rig?.DOAnimIDLE(0, true, null);
    }

    public override void Harm()
    {
        if (rig is null) { SceneObject.Destroy(SceneObject); return; }
        // Made once for every turtle: each strikes once in its life.
        rig.SetAnim(0, nameAnimATK, false, static t => SceneObject.Destroy(((Turtle)t).SceneObject), this);
    }
}
