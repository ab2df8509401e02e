/*
 * Runs the whole game through BotRun and checks what the autoplay bot achieved by the levels
 * loaded, won and lost and by the level saved. Anything the game reads at start-up, such as a save
 * file or a level record, has to be in place before Launch. After that RunUntil advances the host
 * until a condition holds or the given seconds run out.
 */
namespace Game.Tests.EndToEnd;

/// <summary>Whole runs played by the autoplay bot through the pointer, from the first launch on.</summary>
public sealed class BotPlayTests : IDisposable
{
    private readonly BotRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_player_is_taken_from_level_zero_through_level_five_and_the_save_holds_the_level_reached()
    {
        _run.Launch();

        Assert.True(_run.RunUntil(() => _run.PlayerLevel >= 6, 240), _run.Describe());

        // Six wins, levels 0 to 5, bring the player to level 6. Take(6) leaves out level 6, which
        // may already have been loaded.
        Assert.Equal([0, 1, 2, 3, 4, 5], _run.LevelsLoaded.Take(6));
        Assert.Equal(6, _run.Levels!.Won);
        Assert.Equal(0, _run.Levels.Lost);
        Assert.True(_run.Bot!.ButtonsPressed >= 5, _run.Describe()); // the way on after each win but the last
        // Restarting first means the level is read from what the ended run left on disk.
        _run.Restart();
        Assert.Equal(6, _run.SavedLevel);
    }

    [Fact]
    public void A_returning_player_lands_on_home_and_the_bot_starts_their_level_with_the_play_button()
    {
        new SaveFile(_run.Shell.DataDir).Save(new PlayerData { Level = 3 });
        _run.Launch();

        Assert.True(_run.RunUntil(() => _run.Shell.Engine.Scenes.ActiveSceneIndex == GameScene.ByIndex.Home, 10));
        Assert.Empty(_run.LevelsLoaded);
        Assert.True(_run.RunUntil(() => _run.LevelsLoaded.Count > 0, 20));

        Assert.Equal(3, _run.LevelsLoaded[0]);
        Assert.True(_run.RunUntil(() => _run.Levels!.Won == 1, 60));
        Assert.Equal(4, _run.PlayerLevel);
    }

    /// <summary>
    /// A saved level of 0 means no save file is written, which makes a new player. Chosen level 0
    /// is a real choice, since Launch takes null for none, so a player at level 3 must get level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(3, 7)]
    [InlineData(3, 0)]
    public void A_chosen_level_opens_straight_after_start_up_for_new_and_returning_players(int savedLevel, int chosen)
    {
        if (savedLevel > 0) new SaveFile(_run.Shell.DataDir).Save(new PlayerData { Level = savedLevel });
        _run.Launch(level: chosen);

        Assert.True(_run.RunUntil(() => _run.LevelsLoaded.Count > 0, 15));

        Assert.Equal(chosen, _run.LevelsLoaded[0]);
        Assert.Equal(GameScene.ByIndex.Game, _run.Shell.Engine.Scenes.ActiveSceneIndex);
        Assert.True(_run.RunUntil(() => _run.Levels!.Won == 1, 60));
    }

    [Fact]
    public void A_level_the_bot_cannot_win_is_lost_and_replayed_from_the_lose_screen()
    {
        // One floor with an enemy of power 50 against a hero of 5 leaves no winning move. The
        // level is registered under its own number, so it loads like any other.
        const int hopeless = 450;
        var level = new LevelData();
        level.floorHero.lstCharData.Add(new CharData(CharID.HERO, 5));
        var tower = new TowerData();
        var floor = new FloorData();
        floor.lstCharData.Add(new CharData(CharID.E_NORMAL, 50));
        tower.lstFloorData.Add(floor);
        level.lstTowerData.Add(tower);
        _run.Shell.Engine.Resources.RegisterRecord(LevelData.PathOf(hopeless), level);
        _run.Launch(level: hopeless);

        Assert.True(_run.RunUntil(() => _run.Levels!.Lost == 1, 60), _run.Describe());
        // An idle hero marks the replay as ready; only then is the power compared.
        Assert.True(_run.RunUntil(() => GamePlayManager.Instance!.Hero!.status == HeroMain.Status.IDLE, 30), "the level was not replayed");
        Assert.Equal(5, GamePlayManager.Instance!.Hero!.Cur_Power); // the replay starts the level over
        Assert.True(_run.RunUntil(() => _run.Levels!.Lost == 2, 60), _run.Describe());

        Assert.Equal([hopeless], _run.LevelsLoaded); // a replay starts the same level over, it does not load another
        Assert.Equal(0, _run.Levels!.Won);
        Assert.Equal(0, _run.PlayerLevel);
    }
}
