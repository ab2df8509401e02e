using System.Collections.Concurrent;
using System.Numerics;

/// <summary>
/// The calls that level play makes into screens and services built elsewhere (the game panel, the win
/// and lose screens, tutorials, sound, vibration, analytics, the emerald flight). Each is a plain
/// hook that the owning feature sets when it starts; an unset hook does nothing, so a level plays the
/// same headless, in tests and with every screen connected. Sound, music and vibration go to the sound
/// manager when no hook is set. Each engine has its own (<see cref="GameServices.GamePlay"/>).
/// </summary>
public sealed class GamePlayHooks
{
    /// <summary>Shows the in-level panel (the level manager shows it at every start and replay).</summary>
    public Action? ShowGamePanel { get; set; }

    /// <summary>Shows the win screen, which grants <c>GamePlayManager.coinCollectd</c>.</summary>
    public Action? ShowWinPanel { get; set; }

    /// <summary>Shows the lose screen.</summary>
    public Action? ShowLosePanel { get; set; }

    /// <summary>Opens a scripted tutorial, with no completion step.</summary>
    public Action<TutorialID>? ShowTutorial { get; set; }

    /// <summary>Shakes the device (a short shake of the final image on the desktop).</summary>
    public Action? Vibrate { get; set; }

    /// <summary>Plays a one-shot effect by clip name at a volume scale.</summary>
    public Action<string, float>? PlaySound { get; set; }

    /// <summary>Plays a music clip by name: volume scale, looping, fade-in seconds.</summary>
    public Action<string, float, bool, float>? PlayMusic { get; set; }

    /// <summary>Overrides where level analytics go (unset: <c>GameAnalytics.LogEvent</c>): the name and the parameters as texts.</summary>
    public Action<string, KeyValuePair<string, string>[]>? LogEvent { get; set; }

    /// <summary>Starts the game panel's emerald flight from a world point.</summary>
    public Action<Vector2>? EmeraldFlight { get; set; }

    /// <summary>The effect made at an enemy when the hero's blow lands (the first of the game manager's hit effects).</summary>
    public Platform.Scenes.Template? EffectHitEnemy { get; set; }

    /// <summary>The hooks of the engine running on this thread.</summary>
    public static GamePlayHooks Current => GameServices.Current.GamePlay;

    internal static void Sound(string clip, float volume = 1f)
    {
        if (clip.Length == 0) return;
        if (GameServices.CurrentOrNull?.GamePlay.PlaySound is { } hook) hook(clip, volume);
        else if (SoundManager.HasInstance) SoundManager.Instance!.PlaySound(Clip(clip), volume);
    }

    internal static void Music(string clip, float volume, bool loop, float fade)
    {
        if (GameServices.CurrentOrNull?.GamePlay.PlayMusic is { } hook) hook(clip, volume, loop, fade);
        else if (SoundManager.HasInstance) SoundManager.Instance!.PlayMusic(Clip(clip), volume, loop, fade);
    }

    internal static void Shake()
    {
        if (GameServices.CurrentOrNull?.GamePlay.Vibrate is { } hook) hook();
        else if (SoundManager.HasInstance) SoundManager.Instance!.Vibrate();
    }

    /// <summary>What content writes in front of a sound's name ("sfx/bomb").</summary>
    public const string CONTENT_SOUND_PREFIX = "sfx/";

    // Content names are few and come back every level: each is cut down to its clip name once.
    // Shared by every engine: a clip name is a pure function of the content name.
    private static readonly ConcurrentDictionary<string, string> ClipNames = new(StringComparer.Ordinal);

    /// <summary>
    /// The sound catalogue's name for a sound as content names it: "sfx/bomb" is the clip "bomb"; a name
    /// without the prefix is taken as it is.
    /// </summary>
    public static string ClipNameOf(string contentName)
    {
        if (!contentName.StartsWith(CONTENT_SOUND_PREFIX, StringComparison.Ordinal)) return contentName;
        return ClipNames.GetOrAdd(contentName, static name => name[CONTENT_SOUND_PREFIX.Length..]);
    }

    private static Platform.Audio.AudioClip? Clip(string name) => GameSounds.Get(ClipNameOf(name));
}
