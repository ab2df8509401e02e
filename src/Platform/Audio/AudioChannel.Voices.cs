namespace Platform.Audio;

public sealed partial class AudioChannel
{
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _spareVoices = new();
    private int _maxVoices = DefaultMaxVoices;

    /// <summary>How many one-shots may sound at once (at least 1); a one-shot beyond it cuts the oldest short.</summary>
    public int MaxVoices
    {
        get => _maxVoices;
        set
        {
            _maxVoices = Math.Max(1, value);
            while (_voices.Count > _maxVoices) StopVoiceAt(0);
        }
    }

    /// <summary>One-shots sounding now.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The one-shots sounding now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever plays on the channel, at the channel's volume
    /// times <paramref name="volumeScale"/> (clamped to 0–1). When <see cref="MaxVoices"/> already sound,
    /// the oldest is cut short. Without a clip, nothing happens and none is answered.
    /// </summary>
    public AudioVoice? PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.Frames == 0) return null;
        while (_voices.Count >= _maxVoices) StopVoiceAt(0);
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice();
        voice.Id = _system.NextVoiceId();
        voice.Channel = this;
        voice.Clip = clip;
        voice.VolumeScale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        voice.Time = 0;
        _voices.Add(voice);
        _system.Backend.StartVoice(voice);
        return voice;
    }

    private void AdvanceVoices(double seconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.Time += seconds;
            if (voice.Time < voice.Clip.Length) continue;
            // A voice that ran out ends by itself on the device too; only the state needs reaping.
            _voices.RemoveAt(i);
            Recycle(voice);
        }
    }

    private void StopAllVoices()
    {
        while (_voices.Count > 0) StopVoiceAt(_voices.Count - 1);
    }

    private void StopVoiceAt(int index)
    {
        var voice = _voices[index];
        _voices.RemoveAt(index);
        _system.Backend.StopVoice(voice);
        Recycle(voice);
    }

    private void Recycle(AudioVoice voice)
    {
        voice.Clip = null!;
        _spareVoices.Push(voice);
    }
}
