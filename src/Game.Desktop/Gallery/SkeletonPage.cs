/*
 * Build parses the JSON at the bottom, makes a camera, a figure and a ring, and adds a Director
 * that holds the last two. After Start the Director is driven by animation callbacks alone: the
 * second finished idle loop starts an action, and the action's end starts idle again. Animation
 * events take a separate path, from the figure's AnimationState through the Director to
 * EventFlash, which ages itself each frame and draws the ring. Animation, skin and event names are
 * plain strings shared by the JSON and the C# code, so a rename must be made in both.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.Skeleton.Format;
using Platform.Tweens;

namespace Game.Desktop.Gallery;

/// <summary>
/// Gallery page for skeletal figures: Nubbin, a round little test character, idles, waves, jumps and
/// flinches in turn. Each round it changes clothes (skins combined into a new one, a stick added into
/// the worn one), flashes a coloured ring for every animation event, and fades out and back in.
/// </summary>
public static class SkeletonPage
{
    /// <summary>Builds the page's objects in <paramref name="scene"/>, around the world origin.</summary>
    public static void Build(Scene scene)
    {
        // Parsing comes before any object is made, so when it yields null the method leaves the
        // scene just as it was, without even a camera. The text is a constant in this class, so a
        // null here points to the JSON below and not to a file on disk.
        var data = SkeletonLoader.Parse(NubbinJson, "Gallery/Nubbin");
        if (data is null) return;

        scene.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 3.2f, BackgroundColor = Color.FromHex(0x2B3A55) });
        var root = scene.CreateObject("Skeleton page");
        var figureObject = SceneObject.Create("Nubbin", root.Transform);
        // Bone heights count up from the root at the feet, so the figure is lowered by 1 to sit
        // around the origin. The head bone, for example, rests at 0.72 + 0.05 + 0.95 = 1.72 above
        // the root, which is 0.72 in page coordinates.
        figureObject.Transform.LocalPosition = new Vector2(0f, -1f);
        var figure = figureObject.AddComponent<SkeletonAnimation>();
        figure.SkeletonData = data;

        var flashObject = SceneObject.Create("Event flash", root.Transform);
        // The ring hangs beside the figure under the page root, not under the figure itself, so it
        // stays at this height while a jump lifts the hip bone by 0.9.
        flashObject.Transform.LocalPosition = new Vector2(0f, 1.6f);
        var flash = flashObject.AddComponent<EventFlash>();
        flash.SortingOrder = 10;

        // Added last, because the Director needs both components in its constructor and its Start
        // uses the AnimationState and Player of a figure that must already have its SkeletonData.
        figureObject.AddComponent(new Director(figure, flash));
    }

    /// <summary>Plays the round: idle twice, an action, idle again; dresses the figure and fades it between rounds.</summary>
    private sealed class Director : Component
    {
        /// <summary>
        /// Played in this order, one per round. Each of these animations brings its bones, mouth
        /// and slot colours back to rest by its last key; idle has no keys for the mouth or for
        /// colours, so an action that ended with the mouth open would have nothing in idle to close
        /// it.
        /// </summary>
        private static readonly string[] Actions = ["wave", "jump", "hurt"];
        /// <summary>
        /// Each outfit needs one body skin, since only those hold the body, head, arms and hands;
        /// legs, feet, belly, eyes and mouth are in the default skin. The hat skins differ in
        /// extent: the cap fills both the hat and brim slots, the crown only the hat slot.
        /// </summary>
        private static readonly string[][] Outfits = [["body/moss", "hat/cap"], ["body/ember", "hat/crown"], ["body/moss", "hat/crown"]];

        private readonly SkeletonAnimation _figure;
        private readonly EventFlash _flash;
        /// <summary>
        /// The three handlers are made once in the constructor and used again for every animation,
        /// so starting an animation creates no new delegate.
        /// </summary>
        private readonly Action<TrackEntry> _onIdleLoop;
        private readonly Action<TrackEntry> _onActionDone;
        private readonly Action<TrackEntry, SkeletonEvent> _onEvent;
        /// <summary>
        /// Counts the actions started so far and never goes back. Its remainder by 3 picks the
        /// action, and its quotient by 3 picks the outfit.
        /// </summary>
        private int _round;
        /// <summary>
        /// Finished loops of the current idle, set back to zero each time idle starts.
        /// </summary>
        private int _idleLoops;

        public Director(SkeletonAnimation figure, EventFlash flash)
        {
            _figure = figure;
            _flash = flash;
            _onIdleLoop = OnIdleLoop;
            _onActionDone = _ => Idle();
            _onEvent = (_, e) => _flash.Flash(e.Name);
        }

        protected override void Start()
        {
            // Subscribed once on the state as a whole, unlike the Complete handlers, which are
            // attached to the entry of each animation as it starts. The handler drops the entry
            // and passes on only the event's name.
            _figure.AnimationState!.Event += _onEvent;
            // With _round still 0 this picks the first outfit, moss with the cap, so the figure is
            // dressed before its first idle.
            Dress();
            Idle();
        }

        private void Idle()
        {
            // Without this reset the count would still be 2 from the last idle, and the next one
            // would end after a single loop.
            _idleLoops = 0;
            _figure.AnimationState!.SetAnimation(0, "idle", loop: true).Complete += _onIdleLoop;
        }

        /// <summary>
        /// Runs at the end of an idle loop and, on the second, moves the show on. With idle lasting
        /// 1.2 s, the figure rests about 2.4 s between actions. Counting from the start, the rounds
        /// give wave with the stick added, jump, hurt with a new outfit, wave, jump with the stick
        /// added, hurt with a new outfit, and so on.
        /// </summary>
        private void OnIdleLoop(TrackEntry entry)
        {
            if (++_idleLoops < 2) return;
            var action = Actions[_round % Actions.Length];
            // Raised after the action is picked but before the tests below, so they see the number
            // of the round just begun. The third action, hurt, is picked with _round at 2 and then
            // makes it 3, which triggers the outfit change. Rounds 1, 5 and 7 are odd and no
            // multiple of 3, so they add the stick; 3 and 9 are odd too, but the first branch
            // takes them.
            _round++;
            if (_round % Actions.Length == 0)
            {
                // The clothes change at the start of hurt, while the fade is only beginning. The
                // two yoyo legs take 1 s each, so the fade outlasts hurt, whose last key is at 0.8
                // s, and runs on into the next idle. An odd number of legs would leave the figure
                // at 0.1 alpha.
                Dress();
                // Out to nearly nothing and back.
                _figure.FadeTo(0.1f, 1f).SetLoops(2, LoopType.Yoyo).SetLink(this);
            }
            else if (_round % 2 == 1) _figure.Player!.AddSkin("gear/stick");
            // Played without looping, so its completion leads straight back to Idle, which closes
            // the cycle.
            _figure.AnimationState!.SetAnimation(0, action, loop: false).Complete += _onActionDone;
        }

        private void Dress()
        {
            // Integer division keeps one outfit for three rounds, and the remainder wraps round
            // the table: _round 0 gives index 0, 3 gives 1, 6 gives 2, and 9 gives 0 again.
            var outfit = Outfits[_round / Actions.Length % Outfits.Length];
            _figure.Player!.CombineSkins("Skin", outfit);
        }
    }

    /// <summary>A ring above the figure that bursts in the event's colour and fades.</summary>
    private sealed class EventFlash : Renderer, IUpdateEveryFrame
    {
        /// <summary>
        /// Length of a burst in seconds. It is shorter than the 0.6 s between takeoff (0.2) and
        /// land (0.8) in the jump, so the first ring has faded before the second starts.
        /// </summary>
        private const float Life = 0.45f;
        /// <summary>
        /// Starts at the end of its life, so nothing is drawn until the first event.
        /// </summary>
        private float _age = Life;
        private Color _color = Color.White;

        /// <summary>
        /// Starts the burst over, even when one is still running. The names must match the events
        /// in the JSON exactly, including case; any other name still flashes, in white.
        /// </summary>
        public void Flash(string eventName)
        {
            _age = 0f;
            _color = eventName switch
            {
                "hello" => Color.FromHex(0x7FD6FF),
                "takeoff" => Color.FromHex(0xFFE066),
                "land" => Color.FromHex(0xFF9F43),
                "ouch" => Color.FromHex(0xFF5A6E),
                _ => Color.White,
            };
        }

        /// <summary>
        /// The age keeps growing after the burst is over; Draw ignores it from Life onwards, and
        /// Flash sets it back to zero.
        /// </summary>
        protected override void Update() => _age += Time.DeltaTime;

        public override void Draw(IPainter painter)
        {
            if (_age >= Life) return;
            // Runs from 0 to just under 1 over the burst, growing the ring from 0.15 to 0.5 while
            // both alphas fall to zero. Halfway, at 0.225 s, k is 0.5: the radius is 0.325, the
            // fill has half that radius and alpha 0.3, and the outline has alpha 0.5.
            var k = _age / Life;
            var centre = Transform.Position;
            var radius = 0.15f + 0.35f * k;
            painter.FillEllipse(centre, new Vector2(radius * 0.5f), _color.WithAlpha(0.6f * (1f - k)));
            painter.StrokeEllipse(centre, new Vector2(radius), 0.05f, _color.WithAlpha(1f - k));
        }
    }

    // Nubbin: legs on a hip, a round body, a head with a hat, two arms; about 2.1 units tall.
    private const string NubbinJson = """
    {
      "bones": [
        { "name": "root" },
        { "name": "hip", "parent": "root", "y": 0.72 },
        { "name": "body", "parent": "hip", "y": 0.05 },
        { "name": "head", "parent": "body", "y": 0.95 },
        { "name": "eyeL", "parent": "head", "x": -0.16, "y": 0.32 },
        { "name": "eyeR", "parent": "head", "x": 0.16, "y": 0.32 },
        { "name": "armL", "parent": "body", "x": -0.42, "y": 0.55, "rotation": -120 },
        { "name": "handL", "parent": "armL", "x": 0.45 },
        { "name": "armR", "parent": "body", "x": 0.42, "y": 0.55, "rotation": -60 },
        { "name": "handR", "parent": "armR", "x": 0.45 },
        { "name": "legL", "parent": "hip", "x": -0.2, "y": 0.05, "rotation": -90 },
        { "name": "legR", "parent": "hip", "x": 0.2, "y": 0.05, "rotation": -90 }
      ],
      "slots": [
        { "name": "legL", "bone": "legL", "attachment": "leg" },
        { "name": "footL", "bone": "legL", "attachment": "foot" },
        { "name": "legR", "bone": "legR", "attachment": "leg" },
        { "name": "footR", "bone": "legR", "attachment": "foot" },
        { "name": "armL", "bone": "armL", "attachment": "arm" },
        { "name": "handL", "bone": "handL", "attachment": "hand" },
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "belly", "bone": "body", "attachment": "belly" },
        { "name": "head", "bone": "head", "attachment": "head" },
        { "name": "eyeL", "bone": "eyeL", "attachment": "eye" },
        { "name": "eyeR", "bone": "eyeR", "attachment": "eye" },
        { "name": "mouth", "bone": "head", "attachment": "mouth" },
        { "name": "hat", "bone": "head", "attachment": "hat" },
        { "name": "brim", "bone": "head", "attachment": "brim" },
        { "name": "weapon", "bone": "handR", "attachment": "weapon" },
        { "name": "armR", "bone": "armR", "attachment": "arm" },
        { "name": "handR", "bone": "handR", "attachment": "hand" }
      ],
      "skins": {
        "default": {
          "legL": { "leg": { "type": "rect", "x": 0.32, "width": 0.64, "height": 0.2, "radius": 0.08, "color": "#3A3550" } },
          "legR": { "leg": { "type": "rect", "x": 0.32, "width": 0.64, "height": 0.2, "radius": 0.08, "color": "#3A3550" } },
          "footL": { "foot": { "type": "ellipse", "x": 0.64, "y": 0.06, "width": 0.16, "height": 0.32, "color": "#2A2638" } },
          "footR": { "foot": { "type": "ellipse", "x": 0.64, "y": 0.06, "width": 0.16, "height": 0.32, "color": "#2A2638" } },
          "belly": { "belly": { "type": "ellipse", "y": 0.36, "width": 0.6, "height": 0.55, "color": "#FFF1D6A0" } },
          "eyeL": { "eye": { "type": "ellipse", "width": 0.13, "height": 0.17, "color": "#22202A" } },
          "eyeR": { "eye": { "type": "ellipse", "width": 0.13, "height": 0.17, "color": "#22202A" } },
          "mouth": {
            "mouth": { "type": "outline", "points": [-0.12, 0.14, -0.06, 0.09, 0, 0.08, 0.06, 0.09, 0.12, 0.14], "lineWidth": 0.035, "color": "#22202A" },
            "mouth_open": { "type": "ellipse", "y": 0.11, "width": 0.16, "height": 0.13, "color": "#5A1E2A" }
          }
        },
        "body/moss": {
          "body": { "body": { "type": "gradient",
            "points": [0.0, -0.11, 0.226, -0.055, 0.407, 0.101, 0.507, 0.325, 0.507, 0.575, 0.407, 0.799, 0.226, 0.955,
                       0.0, 1.01, -0.226, 0.955, -0.407, 0.799, -0.507, 0.575, -0.507, 0.325, -0.407, 0.101, -0.226, -0.055],
            "start": [0, -0.1], "startColor": "#4E8A3E", "end": [0, 1.0], "endColor": "#9BD37A" } },
          "head": { "head": { "type": "ellipse", "y": 0.28, "width": 0.86, "height": 0.72, "color": "#8CC96B", "outline": "#3D6B30", "lineWidth": 0.035 } },
          "armL": { "arm": { "type": "rect", "x": 0.22, "width": 0.5, "height": 0.16, "radius": 0.08, "color": "#7BB661", "outline": "#3D6B30", "lineWidth": 0.03 } },
          "armR": { "arm": { "type": "rect", "x": 0.22, "width": 0.5, "height": 0.16, "radius": 0.08, "color": "#7BB661", "outline": "#3D6B30", "lineWidth": 0.03 } },
          "handL": { "hand": { "type": "ellipse", "x": 0.02, "width": 0.2, "height": 0.2, "color": "#8CC96B", "outline": "#3D6B30", "lineWidth": 0.03 } },
          "handR": { "hand": { "type": "ellipse", "x": 0.02, "width": 0.2, "height": 0.2, "color": "#8CC96B", "outline": "#3D6B30", "lineWidth": 0.03 } }
        },
        "body/ember": {
          "body": { "body": { "type": "ellipse", "y": 0.45, "width": 1.04, "height": 1.1, "color": "#E8784A", "outline": "#7A3320", "lineWidth": 0.04 } },
          "head": { "head": { "type": "ellipse", "y": 0.28, "width": 0.86, "height": 0.72, "color": "#F08A5A", "outline": "#7A3320", "lineWidth": 0.035 } },
          "armL": { "arm": { "type": "rect", "x": 0.22, "width": 0.5, "height": 0.16, "radius": 0.08, "color": "#E8784A", "outline": "#7A3320", "lineWidth": 0.03 } },
          "armR": { "arm": { "type": "rect", "x": 0.22, "width": 0.5, "height": 0.16, "radius": 0.08, "color": "#E8784A", "outline": "#7A3320", "lineWidth": 0.03 } },
          "handL": { "hand": { "type": "ellipse", "x": 0.02, "width": 0.2, "height": 0.2, "color": "#F08A5A", "outline": "#7A3320", "lineWidth": 0.03 } },
          "handR": { "hand": { "type": "ellipse", "x": 0.02, "width": 0.2, "height": 0.2, "color": "#F08A5A", "outline": "#7A3320", "lineWidth": 0.03 } }
        },
        "hat/cap": {
          "hat": { "hat": { "type": "rect", "x": 0.02, "y": 0.6, "width": 0.66, "height": 0.26, "radius": 0.12, "color": "#3B6FD9", "outline": "#1E3A75", "lineWidth": 0.03 } },
          "brim": { "brim": { "type": "rect", "x": 0.3, "y": 0.5, "width": 0.46, "height": 0.08, "radius": 0.04, "color": "#2F5BB5" } }
        },
        "hat/crown": {
          "hat": { "hat": { "type": "polygon", "points": [-0.3, 0.55, 0.3, 0.55, 0.32, 0.86, 0.16, 0.7, 0, 0.9, -0.16, 0.7, -0.32, 0.86],
            "color": "#F5C542", "outline": "#8A6A10", "lineWidth": 0.025 } }
        },
        "gear/stick": {
          "weapon": { "weapon": { "type": "rect", "x": 0.3, "width": 0.9, "height": 0.07, "radius": 0.03, "color": "#8B5A2B", "outline": "#4A2E12", "lineWidth": 0.02 } }
        }
      },
      "events": { "hello": {}, "takeoff": {}, "land": {}, "ouch": {} },
      "animations": {
        "idle": {
          "duration": 1.2,
          "bones": {
            "hip": { "translate": [ { "time": 0, "y": 0, "bezier": [0.4, 0, 0.6, 1] }, { "time": 0.6, "y": -0.04, "bezier": [0.4, 0, 0.6, 1] }, { "time": 1.2, "y": 0 } ] },
            "body": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.6, "x": 1.03, "y": 0.97 }, { "time": 1.2, "x": 1, "y": 1 } ] },
            "head": { "rotate": [ { "time": 0, "angle": 0, "bezier": [0.4, 0, 0.6, 1] }, { "time": 0.6, "angle": 3, "bezier": [0.4, 0, 0.6, 1] }, { "time": 1.2, "angle": 0 } ] },
            "armL": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.6, "angle": -6 }, { "time": 1.2, "angle": 0 } ] },
            "armR": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.6, "angle": 6 }, { "time": 1.2, "angle": 0 } ] },
            "eyeL": { "scale": [ { "time": 1.0, "x": 1, "y": 1 }, { "time": 1.05, "x": 1, "y": 0.1 }, { "time": 1.1, "x": 1, "y": 1 } ] },
            "eyeR": { "scale": [ { "time": 1.0, "x": 1, "y": 1 }, { "time": 1.05, "x": 1, "y": 0.1 }, { "time": 1.1, "x": 1, "y": 1 } ] }
          }
        },
        "wave": {
          "bones": {
            "armR": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.3, "angle": 140 }, { "time": 0.5, "angle": 115 }, { "time": 0.7, "angle": 150 },
                                  { "time": 0.9, "angle": 115 }, { "time": 1.1, "angle": 150 }, { "time": 1.4, "angle": 0 } ] },
            "head": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.3, "angle": -6 }, { "time": 1.4, "angle": 0 } ] }
          },
          "slots": { "mouth": { "attachment": [ { "time": 0.2, "name": "mouth_open" }, { "time": 1.3, "name": "mouth" } ] } },
          "events": [ { "time": 0.3, "name": "hello" } ]
        },
        "jump": {
          "bones": {
            "hip": { "translate": [ { "time": 0, "y": 0 }, { "time": 0.2, "y": -0.15 }, { "time": 0.5, "y": 0.9, "bezier": [0.5, 0, 0.75, 1] },
                                    { "time": 0.8, "y": 0 }, { "time": 0.9, "y": -0.1 }, { "time": 1.0, "y": 0 } ] },
            "body": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.2, "x": 1.12, "y": 0.86 }, { "time": 0.35, "x": 0.92, "y": 1.1 },
                                 { "time": 0.8, "x": 1, "y": 1 }, { "time": 0.88, "x": 1.1, "y": 0.9 }, { "time": 1.0, "x": 1, "y": 1 } ] },
            "armL": { "rotate": [ { "time": 0.2, "angle": 0 }, { "time": 0.4, "angle": -90 }, { "time": 0.8, "angle": 0 } ] },
            "armR": { "rotate": [ { "time": 0.2, "angle": 0 }, { "time": 0.4, "angle": 90 }, { "time": 0.8, "angle": 0 } ] }
          },
          "slots": { "mouth": { "attachment": [ { "time": 0.2, "name": "mouth_open" }, { "time": 0.85, "name": "mouth" } ] } },
          "events": [ { "time": 0.2, "name": "takeoff" }, { "time": 0.8, "name": "land" } ]
        },
        "hurt": {
          "bones": {
            "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.1, "angle": 12 }, { "time": 0.8, "angle": 0 } ] },
            "eyeL": { "scale": [ { "time": 0.1, "x": 1.2, "y": 0.3 }, { "time": 0.6, "x": 1, "y": 1 } ] },
            "eyeR": { "scale": [ { "time": 0.1, "x": 1.2, "y": 0.3 }, { "time": 0.6, "x": 1, "y": 1 } ] }
          },
          "slots": {
            "body": { "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.1, "color": "#FF7070" }, { "time": 0.5, "color": "#FFFFFF" } ] },
            "head": { "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.1, "color": "#FF7070" }, { "time": 0.5, "color": "#FFFFFF" } ] },
            "mouth": { "attachment": [ { "time": 0.1, "name": "mouth_open" }, { "time": 0.7, "name": "mouth" } ] }
          },
          "events": [ { "time": 0.1, "name": "ouch" } ]
        }
      }
    }
    """;
}
