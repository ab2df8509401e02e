using Platform.Audio;
using Platform.Diagnostics;
using Raylib_cs;

namespace Platform.Raylib.Audio;

/// <summary>
/// Plays the audio system's state through raylib's audio device. A channel's clip is streamed from
/// its samples (gapless when looping, and able to start mid-clip); one-shots play on aliases of a
/// sound uploaded once per clip, so the same clip can overlap itself.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioChannel, ChannelStream> _streams = new(ReferenceEqualityComparer.Instance);
    private readonly List<ActiveVoice> _voices = new();
    private bool _disposed;

    private RaylibAudioBackend() { }

    /// <inheritdoc />
    public string Name => "raylib device";

    /// <inheritdoc />
    public bool IsAudible => !_disposed;

    /// <summary>
    /// Opens the default audio device and answers a backend on it, or none (after one log line) when
    /// there is no device, which is normal on build machines and in containers.
    /// </summary>
    public static RaylibAudioBackend? TryOpen()
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            Log.Warning("[Audio] No audio device could be opened; the game runs silent.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"[Audio] The audio library could not be loaded ({e.GetType().Name}); the game runs silent.");
        }
        return null;
    }

    /// <summary>Gives <paramref name="audio"/> the device backend when a device opens; otherwise it stays silent. Answers whether sound will be heard.</summary>
    public static bool TryAttach(AudioSystem audio)
    {
        var backend = TryOpen();
        if (backend is null) return false;
        audio.UseBackend(backend);
        return true;
    }

    /// <inheritdoc />
    public void StartChannel(AudioChannel channel)
    {
        if (_disposed || channel.Clip is null) return;
        if (!_streams.TryGetValue(channel, out var stream))
        {
            stream = new ChannelStream(channel);
            _streams.Add(channel, stream);
        }
        stream.Start(channel.Clip, channel.Time);
    }

    /// <inheritdoc />
    public void StopChannel(AudioChannel channel)
    {
        if (_streams.TryGetValue(channel, out var stream)) stream.Stop();
    }

    /// <inheritdoc />
    public void UpdateChannel(AudioChannel channel)
    {
        if (_disposed) return;
        if (_streams.TryGetValue(channel, out var stream)) stream.ApplyVolume();
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (ReferenceEquals(voice.Channel, channel))
                Raylib_cs.Raylib.SetSoundVolume(voice.Sound, channel.Volume * voice.VolumeScale);
        }
    }

    /// <inheritdoc />
    public void StartVoice(AudioVoice voice)
    {
        if (_disposed) return;
        var sound = SoundsOf(voice.Clip).Free();
        // A sound that finished this frame may be handed out again before Update reaps its old entry;
        // drop that entry so an old voice's volume never lands on the new one.
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Sound.Stream.Buffer == sound.Stream.Buffer) _voices.RemoveAt(i);
        Raylib_cs.Raylib.SetSoundVolume(sound, voice.EffectiveVolume);
        Raylib_cs.Raylib.PlaySound(sound);
        _voices.Add(new ActiveVoice(voice.Id, voice.Channel, voice.VolumeScale, sound));
    }

    /// <inheritdoc />
    public void StopVoice(AudioVoice voice)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Id != voice.Id) continue;
            Raylib_cs.Raylib.StopSound(_voices[i].Sound);
            _voices.RemoveAt(i);
            return;
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        if (_disposed) return;
        foreach (var stream in _streams.Values) stream.Feed();
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (!Raylib_cs.Raylib.IsSoundPlaying(_voices[i].Sound)) _voices.RemoveAt(i);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var stream in _streams.Values) stream.Dispose();
        foreach (var sounds in _sounds.Values) sounds.Dispose();
        _streams.Clear();
        _sounds.Clear();
        _voices.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sounds))
        {
            sounds = ClipSounds.Upload(clip);
            _sounds.Add(clip, sounds);
        }
        return sounds;
    }

    private readonly record struct ActiveVoice(int Id, AudioChannel Channel, float VolumeScale, Sound Sound);
}
