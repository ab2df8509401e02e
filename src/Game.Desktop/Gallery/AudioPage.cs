/*
 * Builds a page that plays the game's clips and shows which one sounds. Audition owns the playback
 * state: its Play is called both by its own timer in Update and by the buttons, and it sets Index,
 * Current and the time of the next automatic step. AuditionView only reads Index and Current,
 * redrawing the waveform when the clip changes. The two share one root object, whose children mark
 * the bar positions and must stay in the order of GameSounds.Names, since bars, buttons and clips
 * are matched by index.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Audio.Synthesis;
using Platform.UI;
using Brim.Art;

namespace Game.Desktop.Gallery;

/// <summary>
/// The gallery page of the game's sounds: a button per clip (effects play as one-shots on the effect
/// channel, music on the music channel), the playing clip's waveform, and a column of bars, one per
/// clip, showing which one sounds. Left alone, the page auditions every clip in turn.
/// </summary>
public static class AudioPage
{
    /// <summary>Seconds of each music clip the audition plays before it moves on.</summary>
    public const float MusicPreviewSeconds = 6f;

    /// <summary>Builds the page into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Audio gallery");
        var names = GameSounds.Names;
        for (var i = 0; i < names.Count; i++)
        {
            var entry = SceneObject.Create(names[i], root.Transform);
            // The markers spread evenly from y 4.6 down to 1.6, so 31 clips would lie 0.1 apart.
            // Math.Max keeps a single clip from dividing by zero, which would make its position
            // NaN.
            entry.Transform.LocalPosition = new Vector2(-2.5f, 4.6f - i * (3.0f / Math.Max(1, names.Count - 1)));
        }
        var audition = root.AddComponent(new Audition());
        root.AddComponent(new AuditionView(audition));
        scene.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5, BackgroundColor = Color.FromHex(0x1E2A3A) });
        Buttons(scene, audition, names);
    }

    private static void Buttons(Scene scene, Audition audition, IReadOnlyList<string> names)
    {
        var canvas = Ui.CreateCanvas(scene, "Sound buttons");
        var grid = Ui.Create("Grid", canvas.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-40, 1180), new Vector2(0, 20));
        grid.AddComponent(new GridLayoutGroup { CellSize = new Vector2(250, 74), CellSpacing = new Vector2(10, 10), Columns = 4, ChildAlignment = TextAlignment.LowerCenter });
        for (var i = 0; i < names.Count; i++)
        {
            // The click handler needs its own copy, because a for loop's variable is shared by the
            // lambdas made in it and would equal names.Count by the time a button is pressed.
            var index = i;
            var face = GameSounds.IsLoop(names[i]) ? UiPalette.Plum : UiPalette.Teal;
            var button = Ui.Create(names[i], grid.Transform);
            button.AddComponent(new Image { Sprite = KitArt.ButtonFace(face), Type = ImageType.Sliced });
            button.AddComponent(new Button()).OnClick.AddListener(() => audition.Play(index, byHand: true));
            var label = Ui.Create("Label", button.Transform);
            Ui.Rect(label).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-12, -8), Vector2.Zero);
            label.AddComponent(new Label { Text = names[i], FontSize = 24, MaxSize = 24, MinSize = 12, Color = UiPalette.Cream, Alignment = TextAlignment.MiddleCenter, AutoSize = true });
        }
    }

    /// <summary>Plays every clip in turn, looping round the list.</summary>
    private sealed class Audition : Component, IUpdateEveryFrame
    {
        private const float GapSeconds = 0.4f;
        // After a button press the automatic audition waits this long, so the chosen clip is heard out.
        private const float HandPause = 8f;
        /// <summary>
        /// Compared with Time.RealTime; starting at zero makes the first clip due on the first
        /// Update.
        /// </summary>
        private double _nextAt;

        /// <summary>
        /// Minus one until the first Play, so no bar is lit and the first automatic step lands on
        /// clip 0.
        /// </summary>
        public int Index { get; private set; } = -1;

        /// <summary>
        /// Null before the first Play and whenever GameSounds.Get finds nothing for the name; the
        /// view then draws no waveform.
        /// </summary>
        public AudioClip? Current { get; private set; }

        protected override void Update()
        {
            if (Time.RealTime < _nextAt) return;
            Play((Index + 1) % GameSounds.Names.Count, byHand: false);
        }

        /// <summary>Plays clip <paramref name="index"/> now.</summary>
        public void Play(int index, bool byHand)
        {
            var now = Time.RealTime;
            var audio = Engine.Audio;
            audio.Music.Stop();
            var names = GameSounds.Names;
            Index = index;
            var name = names[Index];
            Current = GameSounds.Get(name);
            // The next step time is left untouched here, so when the audition was already due it
            // moves on to the following clip at the next Update.
            if (Current is null) return;
            Platform.Diagnostics.Log.Info($"[Gallery] Playing {Current}");
            double length;
            // Loops and clips over three seconds go to the music channel, which the next Play
            // stops at its start. Shorter clips are one-shots and may ring on after another clip
            // is chosen.
            if (GameSounds.IsLoop(name) || Current.Length > 3)
            {
                audio.Music.Clip = Current;
                audio.Music.Loop = GameSounds.IsLoop(name);
                audio.Music.Volume = 0.5f;
                audio.Music.Play();
                length = Math.Min(Current.Length, MusicPreviewSeconds);
            }
            else
            {
                audio.Effects.PlayOneShot(Current, 1f);
                if (name is GameSounds.HeroDamage or GameSounds.Bomb) audio.Haptics.Vibrate();
                length = Current.Length;
            }
            // A 20 second music clip counts as 6, so the next one comes after 6.4 seconds, or 14.4
            // when a button started it. A 0.8 second effect gives 1.2 and 9.2.
            _nextAt = now + length + GapSeconds + (byHand ? HandPause : 0);
        }

        /// <summary>
        /// Silences both channels so that no sound outlives the page.
        /// </summary>
        protected override void OnDisable()
        {
            Engine.Audio.Music.Stop();
            Engine.Audio.Effects.Stop();
        }
    }

    /// <summary>Draws the playing clip's waveform and the list of clips as a column of bars.</summary>
    private sealed class AuditionView : Renderer
    {
        private const int Points = 240;
        private const float Width = 4f;
        private const float Height = 0.9f;
        private const float WaveBase = 3.1f;

        private static readonly Color Wave = new(1f, 0.78f, 0.25f, 1f);
        private static readonly Color Bar = new(0.45f, 0.55f, 0.75f, 1f);
        private static readonly Color Lit = new(1f, 0.45f, 0.35f, 1f);

        private readonly Audition _audition;
        private readonly Vector2[] _upper = new Vector2[Points];
        private readonly Vector2[] _lower = new Vector2[Points];
        /// <summary>
        /// One quad refilled for each bar, so drawing allocates no new array per frame.
        /// </summary>
        private readonly Vector2[] _bar = new Vector2[4];
        /// <summary>
        /// The clip whose outline the two point arrays now hold; null hides the waveform.
        /// </summary>
        private AudioClip? _shown;

        public AuditionView(Audition audition) => _audition = audition;

        public override void Draw(IPainter painter)
        {
            var clip = _audition.Current;
            if (!ReferenceEquals(clip, _shown)) Outline(clip);
            if (_shown is not null)
            {
                painter.StrokePolyline(_upper, 0.03f, Wave, closed: false);
                painter.StrokePolyline(_lower, 0.03f, Wave, closed: false);
            }
            var count = GameSounds.Names.Count;
            var children = Transform.ChildCount;
            // Stops at the shorter of the two lists, so a clip without a marker is skipped instead
            // of failing.
            for (var i = 0; i < count && i < children; i++)
            {
                var at = Transform.GetChild(i).Position;
                // Loops get a bar 0.75 long and effects one of 0.25, which tells them apart at a
                // glance.
                var length = 0.25f + (GameSounds.IsLoop(GameSounds.Names[i]) ? 0.5f : 0f);
                _bar[0] = at;
                _bar[1] = at + new Vector2(length, 0);
                _bar[2] = at + new Vector2(length, 0.045f);
                _bar[3] = at + new Vector2(0, 0.045f);
                painter.FillPolygon(_bar, i == _audition.Index ? Lit : Bar);
            }
        }

        // The clip's loudness outline, worked out once per clip rather than every frame.
        private void Outline(AudioClip? clip)
        {
            _shown = clip;
            if (clip is null) return;
            var samples = clip.ToFloats();
            // A clip of 48000 samples gives 200 per point; any remainder of the division is not
            // drawn. With fewer samples than points each point takes one sample, and the points
            // past the end get an empty span because both bounds are clamped to the length.
            var perPoint = Math.Max(1, samples.Length / Points);
            // The wave runs from x -1.5 to 2.5, starting to the right of the longest bar, which
            // ends at -1.75.
            var left = -Width / 2 + 0.5f;
            for (var p = 0; p < Points; p++)
            {
                var from = Math.Min(samples.Length, p * perPoint);
                var to = Math.Min(samples.Length, from + perPoint);
                var peak = SignalMath.Peak(samples.AsSpan(from, to - from));
                // Dividing by one less than the point count puts the last point exactly on the
                // right edge.
                var x = left + Width * p / (Points - 1);
                _upper[p] = new Vector2(x, WaveBase + peak * Height);
                _lower[p] = new Vector2(x, WaveBase - peak * Height);
            }
        }
    }
}
