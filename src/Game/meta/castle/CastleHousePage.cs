/*
 * Fills a world's house cards from its data and save, and passes each finished upgrade on to the
 * frame. Awake numbers the cards, Show binds them, and a card calls UpdateHouse once its upgrade
 * animation ends. Open and Close share one tween field, so starting either stops the other.
 */
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;

/// <summary>The page of a world's houses: one card per house with its level, stars and the price of the next level.</summary>
public sealed class CastleHousePage : Component
{
    public Button? btn_Close;
    public Transform? main;
    public List<CastleHouseView> lstHouseView = new();
    public CastleWorldData? curWorldData;
    public CastleWorldSave? curWorldSave;
    public CastleFrame? frame;
    public Tween? tween;

    private Action? _hide;

    protected override void Awake()
    {
        _hide = () => SceneObject.SetActive(false);
        btn_Close?.OnClick.AddListener(Close);
        for (var i = 0; i < lstHouseView.Count; i++)
        {
            lstHouseView[i].page = this;
            lstHouseView[i].Index = i;
        }
    }

    protected override void OnDisable() => Extentions.CheckKillTween(tween, false);

    public void Show(CastleWorldData curWorldData, CastleWorldSave curWorldSave)
    {
        Open();
        this.curWorldData = curWorldData;
        this.curWorldSave = curWorldSave;
        for (var i = 0; i < lstHouseView.Count; i++)
        {
            var card = lstHouseView[i];
            // A card needs both a house and a saved level: with three houses and five saved
            // levels, cards 3 and 4 are hidden.
            var shown = i < curWorldData.lstHouse.Count && i < curWorldSave.LstHouseSave.Length;
            card.SceneObject.SetActive(shown);
            if (shown) card.Show(curWorldData.GetHouseDataByIndex(i), curWorldSave.LstHouseSave[i], curWorldData.price);
        }
    }

    public void Open() => tween = CastlePageMotion.Open(this, main, tween);

    public void Close() => tween = CastlePageMotion.Close(this, main, tween, _hide);

    public void UpdateHouse(CastleHouseView view)
    {
        frame?.UpdateHouse(view.Index);
        // Hides at once, without the shrink. The card has already cleared its pending flag, so
        // being disabled here does not record the upgrade twice.
        SceneObject.SetActive(false);
    }
}
