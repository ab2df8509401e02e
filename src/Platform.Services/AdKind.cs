namespace Platform.Services;

/// <summary>The kinds of full-screen house advert.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}
