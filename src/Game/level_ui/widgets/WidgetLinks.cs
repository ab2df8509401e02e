/// <summary>
/// Where the widgets reach screens and managers that are made elsewhere: the tutorial host and the
/// screens of the shop and the lucky-prize room install these when they exist. A link that is not
/// installed answers as if there were nothing to do (no tutorial, no screen to open).
/// </summary>
public static class WidgetLinks
{
    /// <summary>True while a tutorial overlay is live.</summary>
    public static Func<bool>? TutorialIsLive { get; set; }

    /// <summary>Opens the shop screen.</summary>
    public static Action? OpenShop { get; set; }

    /// <summary>Opens the lucky-prize room.</summary>
    public static Action? OpenLuckyPrize { get; set; }

    public static bool HasTutorial => TutorialIsLive?.Invoke() ?? false;
}
