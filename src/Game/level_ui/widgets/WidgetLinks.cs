using Platform.Audio;

/// <summary>
/// Where the widgets reach managers that live elsewhere: the tutorial host, the screen manager and the
/// sound manager install these when they start. A link that is not installed answers as if there were
/// nothing to do (no tutorial, no screen, no sound).
/// </summary>
public static class WidgetLinks
{
    /// <summary>True while a tutorial overlay is live.</summary>
    public static Func<bool>? TutorialIsLive { get; set; }

    /// <summary>Opens the shop screen.</summary>
    public static Action? OpenShop { get; set; }

    /// <summary>Opens the lucky-prize room.</summary>
    public static Action? OpenLuckyPrize { get; set; }

    /// <summary>Plays a one-shot effect at full volume scale.</summary>
    public static Action<AudioClip?>? PlaySound { get; set; }

    public static bool HasTutorial => TutorialIsLive?.Invoke() ?? false;
}
