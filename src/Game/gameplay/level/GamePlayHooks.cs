using System.Numerics;

/// <summary>
/// The calls that level play makes into screens and services built elsewhere (the game panel, the win
/// and lose screens, tutorials, sound, vibration, analytics, the emerald flight). Each is a plain static
/// hook that the owning feature sets when it starts; an unset hook does nothing, so a level plays the
/// same headless, in tests and with every screen connected. Sound, music and vibration go to the sound
/// manager when no hook is set.
/// </summary>
public static class GamePlayHooks
{
    /// <summary>Shows the in-level panel (the level manager shows it at every start and replay).</summary>
    public static Action? ShowGamePanel;

    /// <summary>Shows the win screen, which grants <c>GamePlayManager.coinCollectd</c>.</summary>
    public static Action? ShowWinPanel;

    /// <summary>Shows the lose screen.</summary>
    public static Action? ShowLosePanel;

    /// <summary>Opens a scripted tutorial, with no completion step.</summary>
    public static Action<TutorialID>? ShowTutorial;

    /// <summary>Shakes the device (a short shake of the final image on the desktop).</summary>
    public static Action? Vibrate;

    /// <summary>Plays a one-shot effect by clip name at a volume scale.</summary>
    public static Action<string, float>? PlaySound;

    /// <summary>Plays a music clip by name: volume scale, looping, fade-in seconds.</summary>
    public static Action<string, float, bool, float>? PlayMusic;

    /// <summary>Overrides where level analytics go (unset: <c>GameAnalytics.LogEvent</c>): the name and the parameters as texts.</summary>
    public static Action<string, KeyValuePair<string, string>[]>? LogEvent;

    /// <summary>Starts the game panel's emerald flight from a world point.</summary>
    public static Action<Vector2>? EmeraldFlight;

    /// <summary>The effect made at an enemy when the hero's blow lands (the first of the game manager's hit effects).</summary>
    public static Platform.Scenes.Template? EffectHitEnemy;

    /// <summary>The skin the player is trying for one hero (<c>NONE</c> when none); the hero resets it when it puts it on.</summary>
    public static ItemID IDSkinTry = ItemID.NONE;

    internal static void Sound(string clip, float volume = 1f)
    {
        if (clip.Length == 0) return;
        if (PlaySound is { } hook) hook(clip, volume);
        else if (SoundManager.HasInstance) SoundManager.Instance!.PlaySound(Clip(clip), volume);
    }

    internal static void Music(string clip, float volume, bool loop, float fade)
    {
        if (PlayMusic is { } hook) hook(clip, volume, loop, fade);
        else if (SoundManager.HasInstance) SoundManager.Instance!.PlayMusic(Clip(clip), volume, loop, fade);
    }

    internal static void Shake()
    {
        if (Vibrate is { } hook) hook();
        else if (SoundManager.HasInstance) SoundManager.Instance!.Vibrate();
    }

    /// <summary>What content writes in front of a sound's name ("sfx/bomb").</summary>
    public const string CONTENT_SOUND_PREFIX = "sfx/";

    // Content names are few and come back every level: each is cut down to its clip name once.
    private static readonly Dictionary<string, string> ClipNames = new(StringComparer.Ordinal);

    /// <summary>
    /// The sound catalogue's name for a sound as content names it: "sfx/bomb" is the clip "bomb"; a name
    /// without the prefix is taken as it is.
    /// </summary>
    public static string ClipNameOf(string contentName)
    {
        if (!contentName.StartsWith(CONTENT_SOUND_PREFIX, StringComparison.Ordinal)) return contentName;
        if (!ClipNames.TryGetValue(contentName, out var name)) ClipNames[contentName] = name = contentName[CONTENT_SOUND_PREFIX.Length..];
        return name;
    }

    private static Platform.Audio.AudioClip? Clip(string name) => GameSounds.Get(ClipNameOf(name));
}
