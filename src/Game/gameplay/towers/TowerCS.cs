using System.Numerics;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

/// <summary>
/// A stack of floors over a stretchable frame, record 0 on top. Removing a floor drops the ones above it
/// and shrinks the frame; adding one lifts every floor and puts the new one at the bottom. While either
/// runs the tower is <see cref="Status.BUILDING"/>, and a hero entering one of its floors waits.
/// </summary>
public sealed class TowerCS : Component
{
    public enum Status { IDLE = 0, BUILDING = 1 }

    public SpriteRenderer? render;
    public float hightOffset;
    public Template? prefFloor;
    public float startHight;
    public float space;
    public readonly List<FloorBase> lstFloor = new();
    public float timeRemoveFloor = 0.5f;
    /// <summary>The dust a floor being built raises, at <see cref="buildDustAt"/> on the frame: the scene's kept dust, taken at the first build.</summary>
    public ParticleEffect? ef_Build;
    public Vector2 buildDustAt;
    /// <summary>The stones of a removed floor: the scene's kept ones, taken at the first removal.</summary>
    public ParticleEffect? ef_Destroy;
    public string music_Destroy = GameSounds.FloorDestroy;
    public Action? act_AddFloor;
    public Action? act_RemoveFloor;
    public List<FloorData> lstFloorData = new();
    private Tween? tween;
    // What a growing or shrinking frame does once it is done, read from fields by static steps made once
    // for every tower: an enemy tower lives one level. A new change kills the last one, its step unrun.
    private FloorData? _adding;
    private FloorEnemy? _removing;
    public Status status;
    public Vector2 root_SizeTower;
    public int skin;
    /// <summary>Where the floors' furnishings start: floor k from the ground wears arrangement furnishing + 2k.</summary>
    public int furnishing;

    public List<FloorBase> LstFloor => lstFloor;

    /// <summary>The distance from one floor to the next.</summary>
    public float HightFloor => (prefFloor?.Get<FloorBase>()?.HightFloor ?? 0f) + space;

    public Status STT => status;

    /// <summary>The frame's size now.</summary>
    public Vector2 FrameSize => render?.Size ?? _frameSize;

    private Vector2 _frameSize;
    private readonly List<TowerSkin> _frameSkins = new();

    protected override void Awake()
    {
        if (root_SizeTower == Vector2.Zero) root_SizeTower = FrameSize;
    }

    public void Init() { }

    public void Show(int skin, IReadOnlyList<FloorData> arryFloor)
    {
        this.skin = skin;
        GetComponent<TowerSkin>()?.ChangeSkin(skin);
        // Pieces riding on the frame (the roof) wear the tower's skin too.
        render?.SceneObject.GetComponentsInChildren(_frameSkins, true);
        for (var i = 0; i < _frameSkins.Count; i++) _frameSkins[i].ChangeSkin(skin);
        ClearTower();
        lstFloorData = new List<FloorData>(arryFloor);
        var n = arryFloor.Count;
        SetFrameHeight(root_SizeTower.Y + hightOffset + HightFloor * n);
        for (var i = 0; i < n; i++)
        {
            var floor = SceneObject.Instantiate(prefFloor, Transform)?.GetComponent<FloorBase>();
            if (floor is null) continue;
            if (floor.Transform.ChildCount > 3)
            {
                Log.Error("Get floor chưa clear" + floor.SceneObject.Name);
                ClearObject(floor);
            }
            floor.Transform.LocalPosition = new Vector2(0f, startHight + HightFloor * (n - 1 - i));
            floor.Show(arryFloor[i], this);
            // Two apart, so floors one above the other never share an arrangement.
            floor.furnishing = furnishing + 2 * (n - 1 - i);
            floor.ChangeSkin(skin);
            lstFloor.Add(floor);
        }
        status = Status.IDLE;
    }

    public void ClearTower()
    {
        tween?.Kill();
        for (var i = 0; i < lstFloor.Count; i++) SceneObject.Destroy(lstFloor[i].SceneObject);
        lstFloor.Clear();
        SetFrameSize(root_SizeTower);
    }

    public void ClearObject(FloorBase floor)
    {
        var t = floor.Transform;
        var extra = new List<SceneObject>();
        for (var i = 3; i < t.ChildCount; i++) extra.Add(t.GetChild(i).SceneObject);
        for (var i = extra.Count - 1; i >= 0; i--) SceneObject.Destroy(extra[i]);
    }

    public FloorBase? GetFloorByIndex(int index) => index >= 0 && index < lstFloor.Count ? lstFloor[index] : null;

    public void SetCallBackRemoveFloor(Action? callBack) => act_RemoveFloor = callBack;

    public void Add(FloorData? data)
    {
        status = Status.BUILDING;
        if (render is not null) LevelEffects.PlayAt(this, ref ef_Build, LevelEffects.BuildDust, render.Transform.TransformPoint(buildDustAt));
        var h = HightFloor;
        for (var i = 0; i < lstFloor.Count; i++) lstFloor[i].Move(h, timeRemoveFloor);
        tween?.Kill();
        _adding = data;
        tween = FrameTo(FrameSize.Y + h).OnComplete(static t => ((TowerCS)t).AfterGrowing(), this);
    }

    private void AfterGrowing()
    {
        var data = _adding;
        _adding = null;
        var floor = SceneObject.Instantiate(prefFloor, Transform)?.GetComponent<FloorBase>();
        if (floor is not null)
        {
            floor.Transform.LocalPosition = new Vector2(0f, startHight);
            floor.Show(data, this);
            floor.ChangeSkin(skin);
            lstFloor.Add(floor);
        }
        status = Status.IDLE;
        act_AddFloor?.Invoke();
    }

    public void Remove(FloorEnemy floorEnemy)
    {
        status = Status.BUILDING;
        // The stones fly from the middle of the floor's picture, which stands left of the floor's origin.
        LevelEffects.PlayAt(this, ref ef_Destroy, LevelEffects.FloorBreak, floorEnemy.Transform.TransformPoint(floorEnemy.center));
        GamePlayHooks.Sound(music_Destroy);
        var h = HightFloor;
        for (var i = 0; i < lstFloor.Count; i++)
        {
            lstFloor[i].Move(-h, timeRemoveFloor);
            if (ReferenceEquals(lstFloor[i], floorEnemy)) break;
        }
        tween?.Kill();
        _removing = floorEnemy;
        tween = FrameTo(FrameSize.Y - h).OnComplete(static t => ((TowerCS)t).AfterShrinking(), this);
    }

    private void AfterShrinking()
    {
        var floorEnemy = _removing!;
        _removing = null;
        status = Status.IDLE;
        lstFloor.Remove(floorEnemy);
        floorEnemy.Clear();
        SceneObject.Destroy(floorEnemy.SceneObject);
        act_RemoveFloor?.Invoke();
    }

    // The last change, killed just before, is the spare: once let go of it becomes the next one.
    private Tween FrameTo(float height) =>
        Engine.Tweens.To(this, static t => ((TowerCS)t).FrameSize.Y, static (t, h) => ((TowerCS)t).SetFrameHeight(h), height, timeRemoveFloor, tween)
            .SetLink(this, LinkBehaviour.KillOnDisable);

    private void SetFrameHeight(float h) => SetFrameSize(new Vector2(FrameSize.X, h));

    private void SetFrameSize(Vector2 size)
    {
        _frameSize = size;
        if (render is not null) render.Size = size;
    }

    protected override void OnDisable() => tween?.Kill();

    // Enemy towers go with their level: the last change serves the towers built after them.
    protected override void OnDestroy()
    {
        tween?.Engine.GiveBack(tween);
        tween = null;
    }
}
