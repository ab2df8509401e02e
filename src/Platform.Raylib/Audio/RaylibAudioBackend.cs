using Platform.Audio;
using Platform.Diagnostics;

namespace Platform.Raylib.Audio;

/// <summary>
/// Plays the audio system's state through raylib's audio device. Every clip is streamed from its own
/// samples: a channel's clip through the channel's stream (gapless when looping, and able to start
/// mid-clip), each one-shot through a stream of its own from a pool, so the same clip can overlap
/// itself and raylib holds no second copy of any clip.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioChannel, ChannelStream> _streams = new(ReferenceEqualityComparer.Instance);
    private readonly List<ActiveVoice> _voices = new();
    // Streams of finished one-shots, kept for the next ones; the channels' voice caps bound how many there are.
    private readonly List<ClipFeed> _idleFeeds = new();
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
            if (ReferenceEquals(voice.Channel, channel)) voice.Feed.SetVolume(channel.Volume * voice.VolumeScale);
        }
    }

    /// <inheritdoc />
    public void StartVoice(AudioVoice voice)
    {
        if (_disposed) return;
        var clip = voice.Clip;
        clip.Make(); // effects take a few milliseconds, and are mostly made in the background beforehand
        var feed = IdleFeed(clip.Channels);
        feed.Play(clip, 0, voice.EffectiveVolume);
        _voices.Add(new ActiveVoice(voice.Id, voice.Channel, voice.VolumeScale, feed));
    }

    /// <inheritdoc />
    public void StopVoice(AudioVoice voice)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Id != voice.Id) continue;
            _voices[i].Feed.Stop();
            _idleFeeds.Add(_voices[i].Feed);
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
        {
            var feed = _voices[i].Feed;
            feed.Feed();
            if (feed.Clip is not null) continue;
            _idleFeeds.Add(feed);
            _voices.RemoveAt(i);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var stream in _streams.Values) stream.Dispose();
        foreach (var voice in _voices) voice.Feed.Dispose();
        foreach (var feed in _idleFeeds) feed.Dispose();
        _streams.Clear();
        _voices.Clear();
        _idleFeeds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    /// <summary>A finished one-shot's stream, one already of <paramref name="channels"/> when there is one, or a new one.</summary>
    private ClipFeed IdleFeed(int channels)
    {
        if (_idleFeeds.Count == 0) return new ClipFeed();
        var at = _idleFeeds.Count - 1;
        for (var i = at; i >= 0; i--)
            if (_idleFeeds[i].Channels == channels) { at = i; break; }
        var feed = _idleFeeds[at];
        _idleFeeds.RemoveAt(at);
        return feed;
    }

    private readonly record struct ActiveVoice(int Id, AudioChannel Channel, float VolumeScale, ClipFeed Feed);
}
