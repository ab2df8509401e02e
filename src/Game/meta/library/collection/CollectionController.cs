using System.Numerics;
using Brim.InGame.Singleton;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The reward animation: icons of a paid item pop up, fly to the coin or key counter and pulse it; the
/// caller's callback (which adds the reward) runs once, after the last icon has landed. Lives on the
/// overlay with the counters for the whole run and keeps its idle icons for reuse.
/// </summary>
public sealed partial class CollectionController : Singleton<CollectionController>
{
    public const int GAME_SCENE = 2;

    public Template? collecItemPref;
    public Transform? packItem;
    public Transform? packItemKey;
    public float fRandom = 30f;
    public SceneObject? backGround;
    public Queue<CollectionItem> queueItemDisplay = new();
    public RectTransform? coinAmount;
    public RectTransform? keyAmount;
    public Vector2 posHome;
    public Vector2 posHomeKey;
    public Vector2 posGame;
    public Vector2 posGameKey;

    private readonly Action<Scene> _onSceneLoaded;
    private bool _listening;

    public CollectionController() => _onSceneLoaded = EvtSceneLoaded;

    protected override void OnAwake() => backGround?.SetActive(false);

    protected override void Start()
    {
        queueItemDisplay = new Queue<CollectionItem>();
        Engine.Scenes.SceneLoaded += _onSceneLoaded;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) Engine.Scenes.SceneLoaded -= _onSceneLoaded;
        _listening = false;
        base.OnDestroy();
    }

    /// <summary>Puts the coin counter at its home position (true) or its game position (false).</summary>
    public void TurnOnCoin(bool turnOn)
    {
        if (coinAmount is not null) coinAmount.AnchoredPosition = turnOn ? posHome : posGame;
    }

    /// <summary>Puts the key counter at its home position (true) or its game position (false).</summary>
    public void TurnOnKey(bool turnOn)
    {
        if (keyAmount is not null) keyAmount.AnchoredPosition = turnOn ? posHomeKey : posGameKey;
    }

    /// <summary>Takes an icon back for reuse once its flight has ended.</summary>
    public void Enqueue(CollectionItem item) => queueItemDisplay.Enqueue(item);

    private void EvtSceneLoaded(Scene scene)
    {
        var home = scene.Index != GAME_SCENE;
        TurnOnCoin(home);
        TurnOnKey(home);
    }

    private CollectionItem? GetQueue()
    {
        CollectionItem? item = null;
        if (queueItemDisplay.Count > 0) item = queueItemDisplay.Dequeue();
        if (!item.IsAlive())
        {
            item = collecItemPref?.Instantiate<CollectionItem>(Transform);
            if (item is null)
            {
                Log.Error("CollectionController: the icon template makes no CollectionItem");
                return null;
            }
            item.controller = this;
        }
        item!.SceneObject.SetActive(true);
        return item;
    }

    private Vector2 RandomStart(Vector2 screenPoint)
    {
        var r = Engine.Random;
        return ToOverlay(screenPoint) + new Vector2(r.Range(-fRandom, fRandom), r.Range(-fRandom, fRandom));
    }

    // Callers pass screen pixels; the icons fly in the overlay canvas's own space.
    private Vector2 ToOverlay(Vector2 screenPoint)
    {
        var canvas = GetComponentInParent<Canvas>();
        return canvas is null ? screenPoint : canvas.RootCanvas.ScreenToCanvas(screenPoint);
    }
}
