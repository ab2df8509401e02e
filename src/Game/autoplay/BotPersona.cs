using Platform.Core;
/// <summary>
/// The habits of the player the bot plays as, drawn once from the run's seed: how many wins it plays
/// before it looks in at home, how keen it is on each thing there, how often it watches a rewarded
/// advert for something, and how many losses of one level it takes before it skips the level.
/// </summary>
public sealed class BotPersona
{
    /// <summary>Wins in a row before the win screen's home button is taken instead of "next".</summary>
    public int HomeEveryWins { get; init; } = int.MaxValue;

    /// <summary>Chances, on each visit home, of claiming the daily reward, the quests, the free spin and the lucky-prize room when each is ready.</summary>
    public double DailyChance { get; init; }
    public double QuestChance { get; init; }
    public double SpinChance { get; init; }
    public double LuckyChance { get; init; }

    /// <summary>Chance of looking through the skins on a visit (buying what it can afford, wearing what it owns).</summary>
    public double SkinChance { get; init; }

    /// <summary>Chance of opening the character library on a visit.</summary>
    public double LibraryChance { get; init; }

    /// <summary>Chance of opening the settings on a visit (and, half the time, the rating screen from there).</summary>
    public double SettingsChance { get; init; }

    /// <summary>Chance, where an advert is offered for something (a try-skin, the weapon, a multiplier, a gift), that it watches one.</summary>
    public double AdvertChance { get; init; }

    /// <summary>Losses of one level before the lose screen's skip (for an advert) is taken.</summary>
    public int SkipAfterLosses { get; init; } = int.MaxValue;

    /// <summary>Plays levels and nothing else: no visits home, no adverts watched, no skips.</summary>
    public static BotPersona LevelsOnly { get; } = new();

    /// <summary>A player who now and then uses the rest of the game; the same seed gives the same player.</summary>
    public static BotPersona FromSeed(int seed)
    {
        var r = new GameRandom(unchecked(seed * 7919 + 17));
        return new BotPersona
        {
            HomeEveryWins = 6 + r.Range(0, 9),
            DailyChance = 0.7 + 0.3 * r.NextDouble(),
            QuestChance = 0.5 + 0.5 * r.NextDouble(),
            SpinChance = 0.6 + 0.4 * r.NextDouble(),
            LuckyChance = 0.6 + 0.4 * r.NextDouble(),
            SkinChance = 0.3 + 0.5 * r.NextDouble(),
            LibraryChance = 0.1 + 0.3 * r.NextDouble(),
            AdvertChance = 0.05 + 0.15 * r.NextDouble(),
            SkipAfterLosses = 6 + r.Range(0, 5),
            SettingsChance = 0.05 + 0.15 * r.NextDouble(),
        };
    }
}
