using System.Collections.Concurrent;
using Platform.Audio;

/// <summary>
/// Every sound of the game under a stable name. <see cref="Get"/> answers a deferred clip at once: its
/// samples are synthesised only when something needs them (a device backend playing it, an export),
/// so a silent run never synthesises anything. A clip is kept for the run; the same name always gives
/// the same samples.
/// </summary>
public static class GameSounds
{
    public const string ButtonClick = "button_click";
    public const string HeroPickUp = "hero_pick_up";
    public const string HeroAttack = "hero_attack";
    public const string HeroAddPower = "hero_add_power";
    public const string HeroDamage = "hero_damage";
    public const string HeroJump = "hero_jump";
    public const string HeroLand = "hero_land";
    public const string HeroWin = "hero_win";
    public const string HeroLose = "hero_lose";
    public const string HeroGetItem = "hero_get_item";
    public const string HeroFootstep = "hero_footstep";
    public const string EnemyDeath = "enemy_death";
    public const string EnemyAttack = "enemy_attack";
    public const string FloorBuild = "floor_build";
    public const string FloorDestroy = "floor_destroy";
    public const string Bomb = "bomb";
    public const string ChestOpen = "chest_open";
    public const string Unlock = "unlock";
    public const string PrincessSaved = "princess_saved";
    public const string EmeraldCollect = "emerald_collect";
    public const string CoinShower = "coins";
    public const string ChainBreak = "chain_break";
    public const string RewardIconPop = "reward_icon_pop";
    public const string RewardIconLand = "reward_icon_land";
    public const string WheelTick = "wheel_tick";
    public const string HouseUpgrade = "house_upgrade";

    /// <summary>Prefix of the attack sound of each weapon: "attack_" and the weapon's kind in lower case ("attack_hammer").</summary>
    public const string WeaponAttackPrefix = "attack_";

    /// <summary>Prefix of each enemy kind's last cry: "die_" and the kind in lower case ("die_bear").</summary>
    public const string DeathPrefix = "die_";

    public const string MusicLevel1 = "music_level_1";
    public const string MusicLevel2 = "music_level_2";
    public const string MusicLevel3 = "music_level_3";
    public const string MusicHome1 = "music_home_1";
    public const string MusicHome2 = "music_home_2";
    public const string JingleWin = "jingle_win";
    public const string JingleLose = "jingle_lose";

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    /// <summary>The weapon kinds that have an attack sound of their own, by their kind names.</summary>
    public static IReadOnlyList<string> Weapons => WeaponSounds.Kinds;

    /// <summary>The looping music of the levels, one picked at random per level start.</summary>
    public static IReadOnlyList<string> LevelMusic { get; } = new[] { MusicLevel1, MusicLevel2, MusicLevel3 };

    /// <summary>The looping music of the home screen.</summary>
    public static IReadOnlyList<string> HomeMusic { get; } = new[] { MusicHome1, MusicHome2 };

    /// <summary>Every name a clip can be got by.</summary>
    public static IReadOnlyList<string> Names => SoundRecipes.Names;

    /// <summary>True for the looping music clips; every other clip plays once.</summary>
    public static bool IsLoop(string name) => SoundRecipes.IsLoop(name);

    /// <summary>The clip of <paramref name="name"/> (deferred: not synthesised by this call); none for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        // Every clip is asked for again and again (each step, each blow): a clip already made costs a look-up, nothing more.
        if (Made.TryGetValue(name, out var made)) return made.Value;
        if (!SoundRecipes.TryGet(name, out var recipe)) return null;
        return Made.GetOrAdd(name, static (_, r) => new Lazy<AudioClip>(r), recipe).Value;
    }

    /// <summary>
    /// Starts synthesising every one-shot clip (effects and jingles) on a worker, so that a sound is ready
    /// before it is first played. Only worth it when sound reaches a device. Music loops are left until a
    /// channel first plays them: the channel has one made on a worker and joins in where it has got to,
    /// so a level never waits for its music, and only the songs a player hears take memory.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(static () =>
    {
        foreach (var name in Names) if (!IsLoop(name)) Get(name)!.Make();
    });

    /// <summary>
    /// The attack sound of the weapon of kind <paramref name="weaponKind"/> ("HAMMER", "SWORD_1"), or
    /// the hero's default attack when that weapon has none of its own.
    /// </summary>
    public static AudioClip WeaponAttack(string weaponKind) =>
        Get(WeaponSounds.NameFor(weaponKind)) ?? Get(HeroAttack)!;
}
