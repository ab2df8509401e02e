using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The castle screen: the map of one castle world with its house sites, a world page to switch worlds and
/// a house page to raise houses. Nothing in the game opens it yet; it is complete all the same.
/// </summary>
public sealed class CastleFrame : FrameBase
{
    public Transform? rootMap;
    public Button? btn_HousePage;
    public Button? btn_WorldPage;
    public CastleHousePage? housePage;
    public CastleWorldPage? worldPage;
    public CastleHammer? hammer;
    public Dictionary<CastleWorldID, CastleMap> dicCastleMap = new();
    public CastleWorldSave? curWorldSave;
    public CastleWorldData? curWorlData;
    public CastleMap? curCastleMap;
    public Action<CastleFrame>? ActionOnClose;

    protected override void Awake()
    {
        btn_HousePage?.OnClick.AddListener(() =>
        {
            if (housePage is null || curWorlData is null || curWorldSave is null) return;
            housePage.SceneObject.SetActive(true);
            housePage.Show(curWorlData, curWorldSave);
        });
        btn_WorldPage?.OnClick.AddListener(() =>
        {
            if (worldPage is null) return;
            worldPage.SceneObject.SetActive(true);
            worldPage.Show();
        });
        if (housePage is not null) housePage.frame = this;
    }

    public override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (DataManager.HasInstance) SetUpMapByWorld(DataManager.Instance!.PlayerData.CastleSave.CurWorldID);
        housePage?.SceneObject.SetActive(false);
        worldPage?.SceneObject.SetActive(false);
    }

    public override void Hide(Action? onCompleted, bool instant)
    {
        var close = ActionOnClose;
        ActionOnClose = null;
        close?.Invoke(this);
        base.Hide(onCompleted, instant);
    }

    public void SetActionOnClose(Action<CastleFrame> action) => ActionOnClose = action;

    /// <summary>Shows the map of world <paramref name="id"/>, making it the first time.</summary>
    public void SetUpMapByWorld(CastleWorldID id)
    {
        if (!DataManager.HasInstance) return;
        var dm = DataManager.Instance!;
        curWorlData = dm.GetWorldDataByCastleWordID(id);
        curWorldSave = dm.PlayerData.CastleSave.GetWorldSave(id);
        foreach (var map in dicCastleMap.Values) map.SceneObject.SetActive(false);
        if (!dicCastleMap.TryGetValue(id, out var shown))
        {
            var template = curWorlData is null ? null : Engine.Resources.TryLoadTemplate(curWorlData.prefCastMap);
            shown = template?.Instantiate(rootMap ?? Transform)?.GetComponent<CastleMap>();
            if (shown is not null) dicCastleMap[id] = shown;
        }
        curCastleMap = shown;
        if (shown is null || curWorlData is null) return;
        shown.SceneObject.SetActive(true);
        shown.Show(curWorlData, curWorldSave);
    }

    /// <summary>Switches to another world; the world the screen opens on stays as it was.</summary>
    public void OnVisit(CastleWorldID worldID)
    {
        if (curWorlData is null || worldID != curWorlData.worldID) SetUpMapByWorld(worldID);
    }

    /// <summary>Records one more level of house <paramref name="index"/> and plays the build over its site.</summary>
    public void UpdateHouse(int index)
    {
        if (curWorlData is null || !DataManager.HasInstance) return;
        var save = DataManager.Instance!.PlayerData.CastleSave.GetWorldSave(curWorlData.worldID);
        if (index < 0 || index >= save.LstHouseSave.Length) return;
        save.LstHouseSave[index] += 1;
        DataManager.MarkDirty();
        var slot = curCastleMap?.GetCastleMapSlotByIndex(index);
        if (slot is null) return;
        if (hammer is null) { slot.Show(); return; }
        hammer.build(slot.Transform.Position, slot.Show);
    }
}
