/// <summary>
/// Where the widgets reach screens and managers that are made elsewhere: the tutorial host and the
/// screens of the shop and the lucky-prize room install these when they exist. A link that is not
/// installed answers as if there were nothing to do (no tutorial, no screen to open). Each engine has its
/// own (<see cref="GameServices.Widgets"/>).
/// </summary>
public sealed class WidgetLinks
{
    /// <summary>True while a tutorial overlay is live.</summary>
    public Func<bool>? TutorialIsLive { get; set; }

    /// <summary>Opens the shop screen.</summary>
    public Action? OpenShop { get; set; }

    /// <summary>Opens the lucky-prize room.</summary>
    public Action? OpenLuckyPrize { get; set; }

    public bool HasTutorial => TutorialIsLive?.Invoke() ?? false;
}
