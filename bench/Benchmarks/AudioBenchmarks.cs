using BenchmarkDotNet.Attributes;
using Platform.Audio;
using Platform.Audio.Synthesis;

namespace Benchmarks;

/// <summary>The audio system's per-frame cost (which must not allocate) and the cost of synthesising content.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private AudioSystem _audio = null!;
    private AudioClip _hit = null!;
    private Song _song = null!;

    [GlobalSetup]
    public void Setup()
    {
        _audio = new AudioSystem();
        _hit = new AudioClip("hit", new float[AudioClip.StandardSampleRate / 10]);
        _audio.Music.Clip = new AudioClip("tune", new float[AudioClip.StandardSampleRate * 4]);
        _audio.Music.Loop = true;
        _audio.Music.Play();
        _song = new Song("bench", 120, 4);
        _song.Track("bass", new Instrument { Waveform = Waveform.Saw, Filter = FilterMode.LowPass, CutoffStart = 1200, CutoffEnd = 300 })
            .Melody(string.Join(' ', Enumerable.Repeat("C2 . C3 . G2 . C3 .", 4)), stepsPerToken: 2);
        _song.Track("lead", new Instrument { Waveform = Waveform.Square, PulseWidth = 0.25f }).Melody(
            string.Join(' ', Enumerable.Repeat("C5 E5 G5 C6 G5 E5 C5 -", 4)), stepsPerToken: 2).EchoMix = 0.3f;
        _song.Track("kick", Instruments.Kick).Hits(string.Concat(Enumerable.Repeat("x...x...x...x...", 4)), 36);
    }

    /// <summary>One frame with music looping and a burst of overlapping one-shots being started and reaped.</summary>
    [Benchmark]
    public int FrameWithOneShots()
    {
        for (var i = 0; i < 4; i++) _audio.Effects.PlayOneShot(_hit, 0.8f);
        for (var f = 0; f < 8; f++) _audio.Advance(1.0 / 60);
        return _audio.Effects.VoiceCount;
    }

    /// <summary>Rendering a four-bar, three-track loop with an echo (the clip is deferred, so it is made here).</summary>
    [Benchmark]
    public int RenderLoop()
    {
        var clip = _song.RenderLoop();
        clip.Make();
        return clip.Pcm.Length;
    }
}
