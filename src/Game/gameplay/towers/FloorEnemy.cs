using Brim.Base.Events;
using Platform.Input;
using Platform.Scenes;
using Platform.Skeleton;

/// <summary>
/// An enemy floor: holds its occupants in record order (the hero meets the last first), glows while
/// pressed or targeted, and asks for the hero when tapped — unless a shackle keeps it shut. Its occupants
/// are spread evenly over the floor and scaled to fit it; their badges are laid out every frame.
/// </summary>
public sealed class FloorEnemy : FloorBase, IColliderPressHandler, IColliderReleaseHandler, ILateUpdateEveryFrame
{
    /// <summary>The places of a full floor's occupants (the template's shared table: read, never written).</summary>
    public IReadOnlyList<System.Numerics.Vector2> lstPositionChar = [];
    public BoxCollider2D? collder2D;
    public SceneObject? glow;
    public System.Numerics.Vector2 center;
    public readonly List<CharBase> lstCharBase = new();
    // Every enemy floor of an engine is laid out by the same badge layout, one floor at a time.
    private FloorBadges? _badges;
    private FloorBadges Badges => _badges ??= GameServices.Of(Engine).FloorBadges;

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
        var data = DataManager.Instance;
        var standing = 0;
        for (var i = 0; i < records.Count; i++)
            if (data?.GetCharByCharID(records[i].CharID) is { } t && t is not CharCodition) standing++;
        var rank = 0;
        for (var i = 0; i < records.Count; i++)
        {
            var template = data?.GetCharByCharID(records[i].CharID);
            var occupant = template is null ? null : SceneObject.Instantiate(template.SceneObject, Transform)?.GetComponent<CharBase>();
            if (occupant is null) continue;
            if (occupant is CharCodition)
            {
                occupant.Transform.LocalPosition = center;
                FitLock(occupant);
            }
            else
            {
                occupant.Transform.Position = Transform.TransformPoint(PositionOf(rank++, standing));
                FitFigure(occupant, standing);
            }
            occupant.Show(records[i].Power, this);
            occupant.SetOrder(i);
            lstCharBase.Add(occupant);
        }
        Badges.Arrange(this);
    }

    // A full floor stands on the template's places; fewer occupants spread over the same span, so a
    // floor never runs past its frame whatever it holds. Locks stand at the centre and take no place.
    private System.Numerics.Vector2 PositionOf(int rank, int count) =>
        count == lstPositionChar.Count && rank < count ? lstPositionChar[rank] : FloorLayout.Place(rank, count);

    private static void FitFigure(CharBase occupant, int count)
    {
        var holder = Children.Named(occupant.display?.Transform, CharTemplates.FigureHolder);
        if (holder?.SceneObject.GetComponent<SkeletonAnimation>()?.SkeletonData is not { } data) return;
        var (min, max) = FigureTop.BoxOf(data);
        holder.LocalScale = new System.Numerics.Vector2(FloorLayout.ScaleFor(min, max, count));
    }

    // A lock hangs at the floor's centre; its figure is scaled and lowered to fill the floor under the badge row.
    private static void FitLock(CharBase occupant)
    {
        var holder = Children.Named(occupant.display?.Transform, CharTemplates.FigureHolder);
        if (holder?.SceneObject.GetComponent<SkeletonAnimation>()?.SkeletonData is not { } data) return;
        var (min, max) = FigureTop.BoxOf(data);
        var height = max.Y - min.Y;
        var room = FloorLayout.FigureCeiling;
        var scale = height <= 0f ? FloorLayout.FigureScale : MathF.Min(FloorLayout.FigureScale, room / height);
        holder.LocalScale = new System.Numerics.Vector2(scale);
        var middle = FloorLayout.Feet + room * 0.5f - occupant.Transform.LocalPosition.Y;
        holder.LocalPosition = new System.Numerics.Vector2(holder.LocalPosition.X, middle - (min.Y + max.Y) * 0.5f * scale);
    }

    // After the rules have moved the hero and changed the numbers this frame.
    protected override void LateUpdate() => Badges.Arrange(this);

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
        Hero?.txtPower?.ResetPlace();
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
