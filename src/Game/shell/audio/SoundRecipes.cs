/*
 * Gathers a factory for each named clip into one table when the type is first used, then answers
 * lookups by name. Looking up a recipe synthesises nothing: the caller gets a function and runs it
 * to obtain the clip.
 */
using System.Diagnostics.CodeAnalysis;
using Platform.Audio;

/// <summary>The table from clip names to the code that synthesises each clip.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above Names, which reads its
    /// keys.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = Build();
    private static readonly HashSet<string> Loops = new(StringComparer.Ordinal)
    {
        GameSounds.MusicLevel1, GameSounds.MusicLevel2, GameSounds.MusicLevel3, GameSounds.MusicHome1, GameSounds.MusicHome2,
    };

    public static IReadOnlyList<string> Names { get; } = Recipes.Keys.ToArray();

    public static bool IsLoop(string name) => Loops.Contains(name);

    public static bool TryGet(string name, [NotNullWhen(true)] out Func<AudioClip>? recipe) =>
        Recipes.TryGetValue(name, out recipe);

    private static Dictionary<string, Func<AudioClip>> Build()
    {
        var table = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        InterfaceSounds.AddTo(table);
        HeroSounds.AddTo(table);
        WorldSounds.AddTo(table);
        WeaponSounds.AddTo(table);
        MonsterSounds.AddTo(table);
        LevelSongs.AddTo(table);
        HomeSongs.AddTo(table);
        Jingles.AddTo(table);
        return table;
    }
}
