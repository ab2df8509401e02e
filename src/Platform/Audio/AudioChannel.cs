namespace Platform.Audio;

/// <summary>
/// One playback channel: a clip that plays, loops and stops, at a volume, plus one-shot effects layered
/// over it. Playback time runs on the real clock (a frozen game clock never stalls sound). The state is
/// the truth; the backend of the owning <see cref="AudioSystem"/> only mirrors it.
/// </summary>
public sealed partial class AudioChannel
{
    /// <summary>How many one-shots may sound at once on a channel unless set otherwise.</summary>
    public const int DefaultMaxVoices = 16;

    private readonly AudioSystem _system;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;

    internal AudioChannel(AudioSystem system, string name)
    {
        _system = system;
        Name = name;
    }

    /// <summary>The channel's name ("music", "effects").</summary>
    public string Name { get; }

    /// <summary>The clip <see cref="Play"/> starts. Putting a different clip on a playing channel stops it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (IsPlaying) StopMain();
            _clip = value;
            Time = 0;
        }
    }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            _system.Backend.UpdateChannel(this);
        }
    }

    /// <summary>Volume 0–1 of the clip and of every one-shot on the channel; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            _system.Backend.UpdateChannel(this);
        }
    }

    /// <summary>True while the clip plays (one-shots do not count; see <see cref="VoiceCount"/>).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip, on the real clock; wraps when looping, 0 when stopped.</summary>
    public double Time { get; private set; }

    /// <summary>Plays the clip from its start (again, if it was already playing). Without a clip, nothing happens.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (IsPlaying) StopMain();
        Time = 0;
        IsPlaying = true;
        _system.Backend.StartChannel(this);
    }

    /// <summary>Stops the clip and every one-shot on the channel.</summary>
    public void Stop()
    {
        StopAllVoices();
        if (IsPlaying) StopMain();
        Time = 0;
    }

    /// <summary>Moves the channel on by <paramref name="seconds"/> of real time: the clip and voices advance, finished ones end.</summary>
    internal void Advance(double seconds)
    {
        AdvanceVoices(seconds);
        if (!IsPlaying || _clip is null) return;
        var length = _clip.Length;
        Time += seconds;
        if (Time < length) return;
        if (_loop && length > 0) Time %= length;
        else
        {
            IsPlaying = false;
            Time = 0;
        }
    }

    /// <summary>Tells a newly chosen backend what is already sounding.</summary>
    internal void Replay(IAudioBackend backend)
    {
        if (IsPlaying) backend.StartChannel(this);
        for (var i = 0; i < _voices.Count; i++) backend.StartVoice(_voices[i]);
    }

    private void StopMain()
    {
        IsPlaying = false;
        _system.Backend.StopChannel(this);
    }
}
