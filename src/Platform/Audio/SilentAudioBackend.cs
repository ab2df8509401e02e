namespace Platform.Audio;

/// <summary>
/// The backend with no device behind it: used in the headless host and whenever no audio device can
/// be opened. The audio system still keeps every channel's clip, volume, looping and playback time,
/// so the game behaves the same and tests can read what would be heard.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <inheritdoc />
    public string Name => "silent";

    /// <inheritdoc />
    public bool IsAudible => false;

    /// <inheritdoc />
    public void StartChannel(AudioChannel channel) { }

    /// <inheritdoc />
    public void StopChannel(AudioChannel channel) { }

    /// <inheritdoc />
    public void UpdateChannel(AudioChannel channel) { }

    /// <inheritdoc />
    public void StartVoice(AudioVoice voice) { }

    /// <inheritdoc />
    public void StopVoice(AudioVoice voice) { }

    /// <inheritdoc />
    public void Update() { }

    /// <inheritdoc />
    public void Dispose() { }
}
