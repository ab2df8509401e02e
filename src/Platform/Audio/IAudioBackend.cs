namespace Platform.Audio;

/// <summary>
/// What makes channel and voice state audible. The audio system keeps all state itself and tells the
/// backend of every change as it happens; a backend only mirrors it onto a device. Every call comes on
/// the game loop's thread.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for the log ("silent", "device").</summary>
    string Name { get; }

    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>A channel started <see cref="AudioChannel.Clip"/> from <see cref="AudioChannel.Time"/>.</summary>
    void StartChannel(AudioChannel channel);

    /// <summary>A channel stopped (its voices are stopped one by one before this).</summary>
    void StopChannel(AudioChannel channel);

    /// <summary>A channel's volume or looping changed; its voices follow its volume.</summary>
    void UpdateChannel(AudioChannel channel);

    /// <summary>A one-shot started.</summary>
    void StartVoice(AudioVoice voice);

    /// <summary>A one-shot was cut short (stolen by a newer one, or its channel stopped).</summary>
    void StopVoice(AudioVoice voice);

    /// <summary>Once per frame, after the game's update: feed streams, reap finished sounds.</summary>
    void Update();
}
