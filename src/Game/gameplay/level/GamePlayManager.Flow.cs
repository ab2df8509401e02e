/*
 * Takes a level from loading through the opening pan and the clearing of towers to a win or a
 * loss, then on to a replay or the next level. PlayGame copies levelPending into levelLoaded,
 * resets what the last attempt left, and fills levelData, which the later steps read.
 * AffterClearFloor chooses between panning on to another tower and SetUpWin. Both results zoom in
 * on a living hero, queue their screen behind a beat and announce the outcome at once. Replay
 * reuses the loaded record and the standing towers, so PlayGame must have run before it.
 */
using System.Globalization;
using System.Numerics;
using Brim.Base.Events;
using Platform.Scenes;

public sealed partial class GamePlayManager
{
    public const float PREVIEW_STEP_TIME = 2f;
    public const float TOWER_PAN_TIME = 1f;
    public const int PREVIEW_FLOORS = 6;

    /// <summary>The backdrop a level is played in: five levels to a skin, four skins in turn.</summary>
    public static int BackdropSkinOf(int level) => level / 5 % 4;

    /// <summary>
    /// The order matters: GetQuestLevelData sets IdCharWin before LoadLevel carries it out, and
    /// skin is worked out before the towers are shown with it. Without a data manager or a record,
    /// a default LevelData is played.
    /// </summary>
    public void PlayGame()
    {
        levelLoaded = levelPending;
        SetUpDefault();
        GameServices.Of(Engine).GamePlay.ShowGamePanel?.Invoke();
        levelData = DataManager.Instance?.GetLevelDataByLevel(levelLoaded) ?? new LevelData();
        LogEvent("level_start", "level", (levelLoaded + 1).ToString(CultureInfo.InvariantCulture));
        skin = BackdropSkinOf(levelLoaded);
        backgroundSkin?.ChangeSkin(skin);
        GetQuestLevelData(levelData);
        EventDispatcher.Dispatch(new EventKey.LoadLevel(levelLoaded, IdCharWin));
        towerHero?.Show(skin, [levelData.FloorHero]);
        SetUpLstTowerEnemy();
        SetUpViewLevel();
        CheckTutorial(levelLoaded);
        timeStartLevel = (float)Time.Time;
    }

    public void SetUpDefault()
    {
        // Resetting the camera stops an opening pan; its end is announced here, since its own never comes.
        EndReview();
        CancelResultBeat();
        camInGame?.SetupDefault();
        // A new stack at zero, so that a repeated attempt does not keep the coins of the one
        // before it.
        coinCollectd = new ItemStack(ItemID.COIN, 0);
        if (musicPlay.Length > 0) GamePlayHooks.Music(musicPlay[Engine.Random.Range(0, musicPlay.Length)], 0.5f, true, 0.5f);
    }

    public void SetUpLstTowerEnemy()
    {
        lstTowerEnemy ??= new List<TowerCS>();
        for (var i = 0; i < lstTowerEnemy.Count; i++) if (lstTowerEnemy[i].IsAlive()) SceneObject.Destroy(lstTowerEnemy[i].SceneObject);
        lstTowerEnemy.Clear();
        var towers = levelData!.LstTowerData;
        for (var i = 0; i < towers.Count; i++)
        {
            var tower = SceneObject.Instantiate(towerPref, Transform)?.GetComponent<TowerCS>();
            // A tower that cannot be made is skipped, so this list can end up shorter than the
            // level's records; code that indexes both must check both counts.
            if (tower is null) continue;
            lstTowerEnemy.Add(tower);
            // Each tower stands in the middle of its own WITH_SCENE-wide strip: tower 0 at 0.5
            // widths, tower 1 at 1.5.
            tower.Transform.Position = new Vector2((i + 0.5f) * WITH_SCENE, TOWER_TRANS_Y);
            // Rooms furnished by level and tower, so neighbouring towers and levels differ.
            tower.furnishing = levelLoaded + 3 * i;
            tower.Show(skin, towers[i].LstFloorData);
            tower.act_RemoveFloor = _addHeroFloor;
        }
    }

    /// <summary>True when the level opens with a pan: several towers, or one of six floors or more.</summary>
    public static bool HasPreview(LevelData data) =>
        data.LstTowerData.Count > 1 || (data.LstTowerData.Count == 1 && data.LstTowerData[0].LstFloorData.Count >= PREVIEW_FLOORS);

    /// <summary>
    /// Opens the review and holds the hero in HELLO until PreviewEnded sets him back to IDLE. With
    /// no camera there is no pan to wait for, so it ends at once and the review's true event still
    /// gets its false one.
    /// </summary>
    public void SetUpViewLevel()
    {
        var n = levelData!.LstTowerData.Count;
        if (!HasPreview(levelData)) return;
        GamePlayHooks.Shake();
        _reviewing = true;
        EventDispatcher.Dispatch(new EventKey.EventReviewLevel(true));
        if (hero.IsAlive()) hero!.status = HeroMain.Status.HELLO;
        if (camInGame is null) { PreviewEnded(); return; }
        // Made once for the manager's scene, not at every level's start.
        _previewEnded ??= PreviewEnded;
        // A single tall tower is panned vertically in one step; several are panned sideways, with
        // time growing with distance: three towers give 2 widths in 4 seconds.
        if (n == 1) camInGame.CameraMove(new Vector2(0f, WITH_SCENE), Vector2.Zero, PREVIEW_STEP_TIME, _previewEnded);
        else camInGame.CameraMove(new Vector2(WITH_SCENE * (n - 1), 0f), Vector2.Zero, PREVIEW_STEP_TIME * (n - 1), _previewEnded);
    }

    private void PreviewEnded()
    {
        if (hero.IsAlive()) hero!.status = HeroMain.Status.IDLE;
        EndReview();
    }

    private bool _reviewing;
    private HeroMain? _pannedHero;
    private Action? _afterPan;
    private Action? _previewEnded;

    /// <summary>
    /// Reached both from the pan's end and from SetUpDefault; the flag lets only the first of them
    /// send the closing event for a review.
    /// </summary>
    private void EndReview()
    {
        if (!_reviewing) return;
        _reviewing = false;
        EventDispatcher.Dispatch(new EventKey.EventReviewLevel(false));
    }

    /// <summary>
    /// Levels count from zero here, so case 4 is the fifth level; its tutorial shows only while the
    /// TutorialUseWeapon setting is 0.
    /// </summary>
    public void CheckTutorial(int level)
    {
        switch (level)
        {
            case 0: GameServices.Of(Engine).GamePlay.ShowTutorial?.Invoke(TutorialID.LEVEL0); break;
            case 1: GameServices.Of(Engine).GamePlay.ShowTutorial?.Invoke(TutorialID.LEVEL2); break;
            case 4:
                if (Engine.Settings.GetInt("TutorialUseWeapon", 0) == 0) GameServices.Of(Engine).GamePlay.ShowTutorial?.Invoke(TutorialID.USEWEAPON);
                break;
        }
    }

    /// <summary>
    /// The first CharWin in record order, tower by tower and floor by floor, becomes the level's
    /// target, and the return leaves all three loops. Finding none resets it to E_NORMAL, so the
    /// previous level's target does not linger.
    /// </summary>
    public void GetQuestLevelData(LevelData data)
    {
        var dm = DataManager.Instance;
        foreach (var tower in data.LstTowerData)
            foreach (var floor in tower.LstFloorData)
                foreach (var record in floor.LstCharData)
                {
                    if (dm?.GetCharByCharID(record.CharID) is CharWin)
                    {
                        IdCharWin = record.CharID;
                        return;
                    }
                }
        IdCharWin = CharID.E_NORMAL;
    }

    /// <summary>
    /// Acts only once the hero's tower is down to one floor. If that tower is the last in the
    /// record (index 2 of three), the level is won; otherwise the camera moves on one width while
    /// the hero waits in HELLO.
    /// </summary>
    public void AffterClearFloor()
    {
        var tower = hero?.Floor?.Tower;
        if (tower is null || tower.LstFloor.Count != 1) return;
        var n = levelData?.LstTowerData.Count ?? 0;
        if (n > 0 && n - 1 < lstTowerEnemy.Count && ReferenceEquals(tower, lstTowerEnemy[n - 1]))
        {
            hero!.SetUpWin();
            SetUpWin();
            return;
        }
        hero!.status = HeroMain.Status.HELLO;
        if (camInGame is null) { hero.status = HeroMain.Status.IDLE; return; }
        // A pan at every tower cleared: the hero it waits for is kept here, for a step made once.
        _pannedHero = hero;
        camInGame.CameraMoveMore(WITH_SCENE, TOWER_PAN_TIME, _afterPan ??= AfterPan);
    }

    private void AfterPan()
    {
        var h = _pannedHero;
        // Let go of before the check, so the manager keeps no hold on a hero who was destroyed
        // during the pan.
        _pannedHero = null;
        if (h.IsAlive()) h!.status = HeroMain.Status.IDLE;
    }

    /// <summary>The coins a win pays: 100, plus two a level up to 100 more.</summary>
    public static int WinCoins(int level) => Math.Min(2 * level, 100) + 100;

    public void SetUpWin()
    {
        // Added on top of the coins collected in play: level 10 pays 120, and from level 50 on it
        // pays 200.
        coinCollectd.amount += WinCoins(levelLoaded);
        DataManager.Instance?.PlayerData.PassLevel(levelLoaded);
        if (hero.IsAlive()) camInGame?.Zoom(hero!);
        Celebrate();
        // The panel's handler is read now, not when the beat ends; if none is set, no screen is
        // queued. The events below go out without waiting for the beat.
        AfterBeat(WIN_BEAT, GameServices.Of(Engine).GamePlay.ShowWinPanel);
        EventDispatcher.Dispatch(new EventKey.EventResultGame(true));
        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.LEVEL, 1, CharID.NONE));
        LogResult("level_win");
    }

    /// <summary>
    /// Unlike a win, this neither pays coins nor passes the level, so the player's progress stays
    /// as it was.
    /// </summary>
    public void SetUpLoser()
    {
        if (hero.IsAlive()) camInGame?.Zoom(hero!);
        AfterBeat(LOSE_BEAT, GameServices.Of(Engine).GamePlay.ShowLosePanel);
        EventDispatcher.Dispatch(new EventKey.EventResultGame(false));
        LogResult("level_lose");
    }

    /// <summary>
    /// Shows the existing towers again from the same records instead of making new ones, and plays
    /// no opening pan.
    /// </summary>
    public void Replay()
    {
        SetUpDefault();
        if (hero.IsAlive()) hero!.SetUpDefault();
        GameServices.Of(Engine).GamePlay.ShowGamePanel?.Invoke();
        towerHero?.Show(skin, [levelData!.FloorHero]);
        var towers = levelData!.LstTowerData;
        for (var i = 0; i < lstTowerEnemy.Count && i < towers.Count; i++) lstTowerEnemy[i].Show(skin, towers[i].LstFloorData);
        CheckTutorial(levelLoaded);
    }

    /// <summary>
    /// Passes the level without the coins, result events or win screen of SetUpWin.
    /// </summary>
    public void SkipLevel()
    {
        DataManager.Instance?.PlayerData.PassLevel(levelLoaded);
        NextLevel();
    }

    public void NextLevel()
    {
        // Must be set before PlayGame, which loads whatever levelPending holds; without a data
        // manager the same level is played again.
        levelPending = DataManager.Instance?.PlayerData.Level ?? levelPending;
        Instance?.PlayGame();
    }

    private void LogResult(string name)
    {
        // The cast drops the fraction: 12.9 seconds are logged as 12.
        var seconds = (int)(Time.Time - timeStartLevel);
        LogEvent(name, "level", levelPending.ToString(CultureInfo.InvariantCulture), "time", seconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes names and values in turn, so "level", "3" makes one pair; a last name without a value
    /// is dropped. A set hook receives the event instead of GameAnalytics, not as well as it.
    /// </summary>
    private static void LogEvent(string name, params string[] pairs)
    {
        if (GamePlayHooks.Current.LogEvent is { } hook)
        {
            var list = new KeyValuePair<string, string>[pairs.Length / 2];
            for (var i = 0; i < list.Length; i++) list[i] = new(pairs[2 * i], pairs[2 * i + 1]);
            hook(name, list);
            return;
        }
        var e = GameAnalytics.Reused(name);
        for (var i = 0; i + 1 < pairs.Length; i += 2) e.Add(pairs[i], pairs[i + 1]);
        GameAnalytics.LogEvent(e);
    }
}
