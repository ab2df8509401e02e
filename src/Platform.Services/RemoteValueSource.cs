namespace Platform.Services;

/// <summary>Where a remote-configuration value came from.</summary>
public enum RemoteValueSource
{
    /// <summary>No value anywhere: the key reads as empty.</summary>
    Static,
    /// <summary>The defaults the game set.</summary>
    Default,
    /// <summary>The last activated fetch.</summary>
    Remote,
}
