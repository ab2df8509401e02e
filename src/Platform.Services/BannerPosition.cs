namespace Platform.Services;

/// <summary>Where a banner advert sits in the window.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
