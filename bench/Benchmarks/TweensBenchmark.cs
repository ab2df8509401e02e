/*
 * Times the tween engine alone: a frame is one fixed time step followed by one tween update, with
 * no host or drawing. Each benchmark has its own setup, which builds a new engine, fills it with
 * endless tweens or sequences, and warms it up before measuring.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Tweens;

namespace Benchmarks;

/// <summary>
/// One frame of the tween engine with the game's full pool in use: 500 live tweens (moves, scales,
/// rotations, colour fades and plain values, all looping forever) and, separately, 50 sequences.
/// Running tweens must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweensBenchmark
{
    private const float Step = 1f / 60f;

    private Engine _engine = null!;
    private readonly float[] _values = new float[100];

    private sealed class Tint : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Target ties this setup to one benchmark, so the sequences are not running while the 500
    /// tweens are timed.
    /// </summary>
    [GlobalSetup(Target = nameof(FrameWith500Tweens))]
    public void SetUpTweens()
    {
        _engine = NewEngine();
        // 100 objects with five tweens each make the 500. Endless loops keep that number live
        // however many frames are measured.
        for (var i = 0; i < 100; i++)
        {
            var obj = SceneObject.Create("mover" + i);
            var t = obj.Transform;
            var tint = obj.AddComponent<Tint>();
            // The lambdas below run after the loop has ended, when i is 100 and outside _values;
            // the copy keeps each one on its own element.
            var index = i;
            // Durations run from 1 to 1.99 seconds, so the moves do not all turn round in the same
            // frame.
            t.MoveTo(new Vector2(i, 5f), 1f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            t.RotateTo(360f, 2f, RotationPath.Full).SetEase(Ease.Linear).SetLoops(-1);
            tint.FadeTo(0f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetRealTime();
            Tween.To(() => _values[index], v => _values[index] = v, 10f, 1.5f)
                .SetEase(Curve.EaseInOut(0f, 0f, 1f, 1f)).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
        }
        Warm();
    }

    [GlobalSetup(Target = nameof(FrameWith50Sequences))]
    public void SetUpSequences()
    {
        _engine = NewEngine();
        for (var i = 0; i < 50; i++)
        {
            var t = SceneObject.Create("pulse" + i).Transform;
            Tween.Sequence()
                .Append(t.ScaleTo(1.2f, 0.1f))
                .Append(t.ScaleTo(1f, 0.1f))
                .Join(t.MoveLocalYTo(1f, 0.3f))
                .AppendInterval(0.2f)
                .AppendCallback(static () => { })
                .SetLoops(-1);
        }
        Warm();
    }

    [Benchmark]
    public void FrameWith500Tweens() => OneFrame();

    [Benchmark]
    public void FrameWith50Sequences() => OneFrame();

    /// <summary>
    /// Time advances first, so the update sees the new step.
    /// </summary>
    private void OneFrame()
    {
        _engine.Time.Advance(Step);
        _engine.Tweens.Update();
    }

    private static Engine NewEngine()
    {
        var engine = new Engine(new EngineOptions { Seed = 1, Logger = new Logger(new MemoryLogSink()) });
        // Matches the 500 tweens and 50 sequences the setups create.
        engine.Tweens.SetCapacity(500, 50);
        return engine;
    }

    // The first frames start the tweens (reading start values, laying out sequences); measure the steady state.
    private void Warm()
    {
        for (var i = 0; i < 10; i++) OneFrame();
    }
}
