using Platform.Core;
using Platform.Diagnostics;
using Platform.Timing;

namespace Platform.Audio;

/// <summary>
/// The engine's sound: a music channel and an effect channel, the backend that makes them heard, and
/// the device's vibration. It runs after the late updates of every frame, so volume fades set during
/// the frame are already in place, and moves playback on by the frame's real (unscaled) time.
/// Without a device it keeps the same state with the <see cref="SilentAudioBackend"/>.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioChannel> _channels = new();
    private int _lastVoiceId;

    /// <summary>An audio system on <paramref name="backend"/> (none: silent) whose vibration follows <paramref name="clock"/>.</summary>
    public AudioSystem(IAudioBackend? backend = null, GameTime? clock = null)
    {
        Backend = backend ?? new SilentAudioBackend();
        Haptics = new Haptics(clock);
        Music = CreateChannel("music");
        Effects = CreateChannel("effects");
    }

    /// <inheritdoc />
    public EnginePhase Phase => EnginePhase.AfterLateUpdate;

    /// <summary>The channel that plays music, one clip at a time.</summary>
    public AudioChannel Music { get; }

    /// <summary>The channel that sound effects play on as overlapping one-shots.</summary>
    public AudioChannel Effects { get; }

    /// <summary>Every channel, the music and effect channels first.</summary>
    public IReadOnlyList<AudioChannel> Channels => _channels;

    /// <summary>The device's vibration.</summary>
    public Haptics Haptics { get; }

    /// <summary>What makes the channels heard; the silent backend until a host picks another.</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>Adds a further channel (ambience, a preview player) that runs like the two built-in ones.</summary>
    public AudioChannel CreateChannel(string name)
    {
        var channel = new AudioChannel(this, name);
        _channels.Add(channel);
        return channel;
    }

    /// <summary>
    /// Switches to <paramref name="backend"/>: the old one is disposed, and whatever is already sounding
    /// starts on the new one from where it is now.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (ReferenceEquals(backend, Backend)) return;
        var old = Backend;
        Backend = backend;
        try { old.Dispose(); }
        catch (Exception e) { Log.Exception($"Closing the {old.Name} audio backend", e); }
        for (var i = 0; i < _channels.Count; i++) _channels[i].Replay(backend);
        Log.Info($"[Audio] Playing through the {backend.Name} backend.");
    }

    /// <summary>Closes the device (when the window closes): the state is kept and the game runs on silent.</summary>
    public void Close()
    {
        if (Backend is SilentAudioBackend) return;
        var old = Backend;
        Backend = new SilentAudioBackend();
        try { old.Dispose(); }
        catch (Exception e) { Log.Exception($"Closing the {old.Name} audio backend", e); }
    }

    /// <inheritdoc />
    public void Run(Engine engine) => Advance(engine.Time.UnscaledDeltaTime);

    /// <summary>Moves every channel on by <paramref name="realSeconds"/> and lets the backend catch up.</summary>
    public void Advance(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        for (var i = 0; i < _channels.Count; i++) _channels[i].Advance(realSeconds);
        Backend.Update();
    }

    internal int NextVoiceId() => ++_lastVoiceId;
}
