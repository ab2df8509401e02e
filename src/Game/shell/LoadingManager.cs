using Brim.Base.Events;
using Brim.InGame.Singleton;
using Platform.Diagnostics;
using Platform.Scheduling;

/// <summary>
/// The logo scene's loading screen: shows for at least <see cref="time"/> seconds of real time and until
/// the game manager has started, then opens the home scene, or the first level for a new player.
/// </summary>
public sealed class LoadingManager : Singleton<LoadingManager>
{
    public float time = 1f;
    public ScheduledCall? tween;
    public bool LoadFinal;

    private Action<EventKey.LoadFinal>? _onLoadFinal;

    protected override void OnEnable()
    {
        _onLoadFinal ??= OnLoadFinal;
        EventDispatcher.AddListener(_onLoadFinal);
    }

    protected override void OnDisable()
    {
        if (_onLoadFinal is not null) EventDispatcher.RemoveListener(_onLoadFinal);
        tween?.Kill();
        tween = null;
    }

    protected override void Start()
    {
        LoadFinal = false;
        tween = this.Delay(time, OnMinimumTimePassed, realTime: true);
    }

    private void OnMinimumTimePassed()
    {
        tween = null;
        LoadFinal = true;
        if (GameManager.HasInstance && GameManager.Instance!.State == GameManager.States.Started)
        {
            LeaveLogo();
            return;
        }
        Log.Info("Load too long");
    }

    private void OnLoadFinal(EventKey.LoadFinal _)
    {
        if (!LoadFinal) return;
        LeaveLogo();
    }

    private static void LeaveLogo()
    {
        var level = DataManager.Instance?.PlayerData.Level ?? 0;
        if (level != 0)
        {
            SceneLoader.Instance?.LoadSceneAsyn(GameScene.ByIndex.Home, null, null);
        }
        else
        {
            GameServices.Current.Shell.SetLevelPending(0);
            SceneLoader.Instance?.LoadSceneAsyn(GameScene.ByIndex.Game, null, null);
        }
        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.LOGIN, 1, CharID.NONE));
    }
}
