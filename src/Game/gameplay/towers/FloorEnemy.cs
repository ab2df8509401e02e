using Brim.Base.Events;
using Platform.Input;
using Platform.Scenes;

/// <summary>
/// An enemy floor: holds its occupants in record order (the hero meets the last first), glows while
/// pressed or targeted, and asks for the hero when tapped — unless a shackle keeps it shut.
/// </summary>
public sealed class FloorEnemy : FloorBase, IColliderPressHandler, IColliderReleaseHandler
{
    public List<System.Numerics.Vector2> lstPositionChar = new();
    public BoxCollider2D? collder2D;
    public SceneObject? glow;
    public System.Numerics.Vector2 center;
    public readonly List<CharBase> lstCharBase = new();

    public SceneObject? Glow => glow;

    /// <summary>The next occupant the hero meets, or none.</summary>
    public CharBase? CharFace => lstCharBase.Count == 0 ? null : lstCharBase[^1];

    public bool IsUnLock
    {
        get
        {
            for (var i = 0; i < lstCharBase.Count; i++) if (lstCharBase[i].CharID == CharID.CHAIN) return false;
            return true;
        }
    }

    public override void Show(FloorData? fData, TowerCS tower)
    {
        Clear();
        base.Show(fData, tower);
        if (fData is null) return;
        var records = fData.LstCharData;
        for (var i = 0; i < records.Count; i++)
        {
            var template = DataManager.Instance?.GetCharByCharID(records[i].CharID);
            var occupant = template is null ? null : SceneObject.Instantiate(template.SceneObject, Transform)?.GetComponent<CharBase>();
            if (occupant is null) continue;
            if (occupant is CharCodition) occupant.Transform.LocalPosition = center;
            else occupant.Transform.Position = Transform.TransformPoint(PositionOf(i));
            occupant.Show(records[i].Power, this);
            occupant.SetOrder(i);
            lstCharBase.Add(occupant);
        }
    }

    // Content keeps to the floor's places; a record past them stands one step further left of the last.
    private System.Numerics.Vector2 PositionOf(int i)
    {
        if (i < lstPositionChar.Count) return lstPositionChar[i];
        if (lstPositionChar.Count == 0) return center;
        var last = lstPositionChar[^1];
        var step = lstPositionChar.Count > 1 ? last - lstPositionChar[^2] : new System.Numerics.Vector2(-0.5f, 0f);
        return last + step * (i - lstPositionChar.Count + 1);
    }

    public void RemoveChase(CharBase charB) => lstCharBase.Remove(charB);

    public override void SetUpDefault()
    {
        if (collder2D is not null) collder2D.Enabled = true;
        glow?.SetActive(false);
    }

    public override void HeroOver(bool over) => glow?.SetActive(over);

    public override void HeroComeIn(HeroMain hero, Action? callBack, bool setPos)
    {
        if (collder2D is not null) collder2D.Enabled = false;
        base.HeroComeIn(hero, callBack, setPos);
    }

    public override void HeroComeOut()
    {
        base.HeroComeOut();
        if (collder2D is not null) collder2D.Enabled = true;
        if (lstCharBase.Count != 0) return;
        SceneObject.SetActive(false);
        Tower?.Remove(this);
    }

    public override void Clear() => base.Clear();

    public void OnPointerPress(Collider2D collider)
    {
        if (!HeroMain.IsAnyHeroHeld) glow?.SetActive(true);
    }

    public void OnPointerRelease(Collider2D collider)
    {
        if (HeroMain.IsAnyHeroHeld) return;
        if (IsUnLock) EventDispatcher.Dispatch(new EventKey.SelectFloor(this));
        glow?.SetActive(false);
    }
}
