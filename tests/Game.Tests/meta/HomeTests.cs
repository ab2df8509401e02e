/*
 * Runs the home screen inside the real home scene. LaunchHome writes a save, drives the game's
 * start-up through ShellRun until it hands off to that scene, and returns the live HomeFrame; the
 * tests then press its buttons or dispatch events and look at frames, labels and saved data. The
 * skin tutorial hook and the pending level are static, so the constructor and Dispose set and
 * clear them around each test.
 */
using Brim.Base.Events;
using Game.Tests.Shell;
using Platform.Scenes;

namespace Game.Tests.Meta;

/// <summary>The home screen in the real home scene, reached through the game's own start-up.</summary>
public sealed class HomeTests : IDisposable
{
    private readonly ShellRun _run = new();
    /// <summary>
    /// Counts calls of the tutorial hook, including those made while the home scene is still
    /// launching.
    /// </summary>
    private int _skinTutorials;

    public HomeTests() => GameServices.Current.ShowSkinTutorial = () => _skinTutorials++;

    public void Dispose()
    {
        // Both values are static and outlive the test object, so a leftover hook or level would
        // leak into the next test.
        GameServices.Current.ShowSkinTutorial = null;
        GamePlayManager.levelPending = 0;
        _run.Dispose();
    }

    private HomeFrame LaunchHome(int level)
    {
        // The save has to be on disk before the launch, because start-up is what loads the player
        // from it.
        new SaveFile(_run.DataDir).Save(new PlayerData { Level = level });
        Assert.Equal(GameScene.ByIndex.Home, _run.LaunchToHandOff());
        _run.Host.Step(3);
        return FrameManager.Instance!.GetFrame<HomeFrame>()!;
    }

    [Theory]
    [InlineData(1, "2", 1)]
    [InlineData(41, "42", 1)]
    public void The_home_screen_shows_the_next_level_and_offers_the_skin_tutorial_until_it_is_done(int level, string shown, int tutorials)
    {
        // The label shows the stored level plus one, so a save at level 41 reads "42". The launch
        // itself shows the screen, which accounts for the single tutorial call.
        var home = LaunchHome(level);

        Assert.True(home.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, home.txt_Level!.Text);
        Assert.Equal(tutorials, _skinTutorials);

        // With the key set to 1, showing the screen again must leave the count where it was.
        _run.Engine.Settings.SetInt(HomeFrame.SHOP_TUTORIAL_KEY, 1);
        home.OnShow(null, true);
        Assert.Equal(tutorials, _skinTutorials);
    }

    [Fact]
    public void A_new_player_sees_level_one_and_no_skin_tutorial()
    {
        _run.LaunchToHandOff();
        // No save is written here, so the frame is built by hand with just the label it needs
        // instead of being taken from the home scene.
        var home = new SceneObject("Home").AddComponent(new HomeFrame { txt_Level = new SceneObject("Level").AddComponent(new Platform.UI.Label()) });
        _run.Host.Step();

        home.OnShow(null, true);

        Assert.Equal("1", home.txt_Level!.Text);
        Assert.Equal(0, _skinTutorials);
    }

    [Fact]
    public void Start_loads_the_level_scene_with_the_players_level_pending()
    {
        var home = LaunchHome(12);

        home.btn_Start!.OnClick.Invoke();

        // The pending level is the stored 12, not the 13 that the label would show.
        Assert.Equal(12, GamePlayManager.levelPending);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveSceneIndex == GameScene.ByIndex.Game, 5));
    }

    [Theory]
    [InlineData("btn_Setting", typeof(SettingFrame))]
    [InlineData("btn_DailyReward", typeof(DailyFrame))]
    [InlineData("btn_Quest", typeof(QuestFrame))]
    [InlineData("btn_Spin", typeof(SpinFrame))]
    [InlineData("btn_LuckyPrize", typeof(LuckyPrizeFrame))]
    [InlineData("btn_Skin", typeof(SkinFrame))]
    [InlineData("btn_LevelBonus", typeof(LevelBonusFrame))]
    [InlineData("btn_Library", typeof(LibraryFrame))]
    public void Each_feature_button_opens_its_screen(string button, Type screen)
    {
        // The button is looked up by field name through reflection, so renaming a HomeFrame field
        // or making it non-public breaks this test at run time, not at compile time.
        var home = LaunchHome(3);

        ((Platform.UI.Button)typeof(HomeFrame).GetField(button)!.GetValue(home)!).OnClick.Invoke();
        _run.Host.Step(2);

        // Single fails both when the screen is missing and when two frames of that exact type were
        // opened.
        var shown = FrameManager.Instance!.lstFrameReleases.Single(f => f.GetType() == screen);
        Assert.True(shown.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_locked_library_card_tells_its_opening_level_in_the_home_scene()
    {
        var home = LaunchHome(3);
        home.btn_Library!.OnClick.Invoke();
        _run.Host.Step(2);
        var library = FrameManager.Instance!.GetFrame<LibraryFrame>()!;
        // Picks the first card that a level 3 player has not unlocked; the test needs at least
        // one, since FindIndex gives -1 otherwise.
        var locked = library.lstData.FindIndex(c => c.lvlUnLock > 3);
        // Integer division turns the card index into its row, which is scrolled into view before
        // the card views are searched.
        library.myScroller!.ScrollToRow(locked / LibraryFrame.CARDS_PER_ROW);
        _run.Host.Step();
        var cards = new List<LibraryView>();
        library.SceneObject.GetComponentsInChildren(cards);
        var card = cards.First(v => v.charBase == library.lstData[locked]);

        Assert.True(card.img_Lock!.SceneObject.ActiveInHierarchy);
        card.btn_UnLock!.OnClick.Invoke();
        _run.Host.Step();

        var notice = TextNotify.Instance!.txt_Notify!;
        Assert.True(notice.SceneObject.ActiveInHierarchy);
        // The notice adds one to lvlUnLock, in step with the home label, which also shows the
        // stored level plus one.
        Assert.Equal($"Unlock level {library.lstData[locked].lvlUnLock + 1}", notice.Text);
    }

    [Fact]
    public void The_quest_listener_runs_from_start_up_and_counts_the_login()
    {
        LaunchHome(3);

        Assert.True(ListenerManager.HasInstance);
        Assert.Equal(1, DataManager.Instance!.PlayerData.QuestMSave.GetQuestSaveByQuestID(QuestID.LOGIN, CharID.NONE)!.Amount);
    }

    [Fact]
    public void Wearing_another_skin_redresses_the_home_hero_at_once()
    {
        LaunchHome(3);
        var hero = _run.Only<HomeHeroRig>();
        Assert.Equal(ItemID.Skin_0, hero.skinCur!.itemID);
        DataManager.Instance!.PlayerData.SkinID = ItemID.Skin_7;

        // No frame is stepped after the dispatch, so the hero has to change skin inside the event
        // call itself.
        EventDispatcher.Dispatch(new EventKey.EventSkinChange(ItemID.Skin_0, ItemID.Skin_7));

        Assert.Equal(ItemID.Skin_7, hero.skinCur!.itemID);
    }

    [Fact]
    public void A_star_deactivated_mid_twinkle_keeps_its_scale_and_twinkles_no_more()
    {
        LaunchHome(3);
        var star = new SceneObject("Star").AddComponent(new HomeStar { timeDelayStart = 0.1f, timeDuration = 1f, timeDelay = 0.1f });
        // After a 0.1 second delay, half a second lands well inside the one-second twinkle.
        _run.Host.RunFor(0.5);
        star.SceneObject.SetActive(false);
        var scale = star.Transform.LocalScale;
        Assert.NotEqual(System.Numerics.Vector2.Zero, scale);

        star.SceneObject.SetActive(true);
        // Three seconds exceed the delay, twinkle and pause together (1.2 seconds), so a restarted
        // twinkle would have had time to run.
        _run.Host.RunFor(3);

        Assert.Equal(scale, star.Transform.LocalScale);
    }
}
