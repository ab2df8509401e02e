using Brim.Base.Events;
using Brim.InGame.Singleton;
using Platform.Scenes;
using Platform.Scheduling;

/// <summary>
/// Starts the game in the logo scene and lives for the whole run: creates the service objects one per
/// frame, then reports <see cref="EventKey.LoadFinal"/>; saves the player record when the application is
/// paused or loses focus once start-up is complete, and on every way out as soon as a record was loaded;
/// counts the days on which the game was started.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public enum States
    {
        None = 0,
        Loaded = 1,
        Started = 2,
        Quiting = 3,
    }

    /// <summary>Interstitial adverts are shown only from this pending level on.</summary>
    public const int Level_Show_Ads = 2;

    public int targetFrameRate = 60;
    public bool multiTouchEnabled;
    public int tweenersCapacity = 500;
    public int sequencesCapacity = 50;

    /// <summary>The service objects created at start-up, in order.</summary>
    public Template[] managers = Array.Empty<Template>();

    /// <summary>Hit effects; the first is used when the hero strikes.</summary>
    public Template[] effectHitEnemy = Array.Empty<Template>();

    /// <summary>
    /// A skin the player tries on the next hero; cleared once used. The hero reads the same value through
    /// its level hooks, so a try set here is the one the next hero wears.
    /// </summary>
    public ItemID IDSkinTry
    {
        get => GamePlayHooks.IDSkinTry;
        set => GamePlayHooks.IDSkinTry = value;
    }

    private States state = States.None;
    private Routine? _launch;
    private Action<bool>? _onPaused;
    private Action<bool>? _onFocus;
    private Action? _onQuitting;

    public States State => state;

    protected override void OnAwake()
    {
        SceneObject.KeepAcrossScenes();
        CheckDay();
        Engine.Time.TargetFrameRate = targetFrameRate;
        Platform.Input.Input.MultiTouchEnabled = multiTouchEnabled;
        Engine.Tweens.SetCapacity(tweenersCapacity, sequencesCapacity);

        _onPaused = OnApplicationPause;
        _onFocus = OnApplicationFocus;
        _onQuitting = OnApplicationQuit;
        Engine.Application.Paused += _onPaused;
        Engine.Application.FocusChanged += _onFocus;
        Engine.Application.Quitting += _onQuitting;
    }

    protected override void Start()
    {
        IDSkinTry = ItemID.NONE;
        _launch = this.StartRoutine(Launch());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _launch?.Kill();
        if (_onPaused is null) return;
        Engine.Application.Paused -= _onPaused;
        Engine.Application.FocusChanged -= _onFocus;
        Engine.Application.Quitting -= _onQuitting;
    }

    // One step per frame, so that no single frame of the logo scene builds every service at once.
    private IEnumerator<object?> Launch()
    {
        state = States.Loaded;
        yield return null;
        for (var i = 0; i < managers.Length; i++)
        {
            SceneObject.Instantiate(managers[i], Transform);
            yield return null;
        }
        yield return null;
        state = States.Started;
        EventDispatcher.Dispatch(new EventKey.LoadFinal());
    }

    /// <summary>Saves (once a record was loaded, even before start-up is complete), then closes the application.</summary>
    public void Quit()
    {
        SavePlayer();
        state = States.Quiting;
        Engine.Application.Quit();
    }

    /// <summary>Forgets that the skin tutorial was shown, so it shows again.</summary>
    public void DeleteKey() => Engine.Settings.DeleteKey(SHOW_SHOP_TUTORIAL);

    private void OnApplicationPause(bool paused)
    {
        if (paused && state == States.Started) SavePlayer();
    }

    private void OnApplicationFocus(bool focus)
    {
        if (!focus && state == States.Started) SavePlayer();
    }

    // Closing the window, the end of a timed run and a quit signal leave without going through Quit();
    // the record is saved all the same. A quit during start-up saves too once the record was loaded,
    // since progress may already have changed; before that there is nothing of the player's to write.
    private void OnApplicationQuit()
    {
        if (state != States.Quiting) SavePlayer();
    }

    private static void SavePlayer()
    {
        if (DataManager.HasInstance && DataManager.Instance!.HasRecord) DataManager.Instance.SaveData();
    }
}
