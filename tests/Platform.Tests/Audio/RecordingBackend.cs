using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>Writes down every call the audio system makes, to check that a device would be told of each change.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public List<string> Calls { get; } = new();
    public bool Disposed { get; private set; }

    public string Name => "recording";
    public bool IsAudible => true;

    public void StartChannel(AudioChannel channel) => Calls.Add($"start {channel.Name} {channel.Clip?.Name} loop={channel.Loop}");
    public void StopChannel(AudioChannel channel) => Calls.Add($"stop {channel.Name}");
    public void UpdateChannel(AudioChannel channel) => Calls.Add($"update {channel.Name} volume={channel.Volume:0.##} loop={channel.Loop}");
    public void StartVoice(AudioVoice voice) => Calls.Add($"voice {voice.Id} {voice.Clip.Name} {voice.EffectiveVolume:0.##}");
    public void StopVoice(AudioVoice voice) => Calls.Add($"cut {voice.Id}");
    public void Update() { }
    public void Dispose() => Disposed = true;
}
