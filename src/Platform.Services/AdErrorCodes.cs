namespace Platform.Services;

/// <summary>The error codes the simulated advert SDKs report.</summary>
public static class AdErrorCodes
{
    /// <summary>The network had no advert to give.</summary>
    public const int NoFill = 204;

    /// <summary>A show was asked for when no advert was ready.</summary>
    public const int NotReady = -24;

    /// <summary>A ready advert could not be put on screen.</summary>
    public const int DisplayFailed = -23;

    /// <summary>The SDK was used before it finished initialising.</summary>
    public const int NotInitialized = -5601;
}
