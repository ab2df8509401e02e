/*
 * Runs the Kiln.Engine.UI transitions against the host clock, checking how they are collected,
 * what they write and when they let go of their tween. Each test adds components to an object
 * already attached to the scene; the timed ones call DoTransition and sample the target. UIScale,
 * UIAnimation and UITransition are written with their namespace because other types share those
 * names.
 */
using System.Numerics;
using Game.Tests.Support;
using Kiln.Engine.UI;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework.Transitions;

/// <summary>The engine framework's animations (the copy frames and tabs use).</summary>
public sealed class KilnUIAnimationTests : GameHostFixture
{
    private static SceneObject Attached(string name)
    {
        var obj = Ui.Create(name);
        SceneObject.Attach(obj, null);
        return obj;
    }

    [Fact]
    public void An_animation_takes_the_transitions_on_its_own_object()
    {
        var obj = Attached("Animated");
        var scale = obj.AddComponent<Kiln.Engine.UI.UIScale>();
        var fade = obj.AddComponent<UIFade>();

        // The animation is added after its transitions and picks them up by itself, in the order
        // they were added.
        var animation = obj.AddComponent<Kiln.Engine.UI.UIAnimation>();

        Assert.Equal<Kiln.Engine.UI.UITransition>([scale, fade], animation.transitions);
    }

    [Fact]
    public void Fading_opacity_keeps_the_colour()
    {
        var obj = Attached("Red");
        var image = obj.AddComponent(new Image { Color = new Color(1f, 0f, 0f, 0f) });
        var alpha = obj.AddComponent(new UIAlpha { from = 0f, to = 1f, duration = 0.2f });

        alpha.DoTransition(null);
        Host.RunFor(0.1);
        var midway = image.Color;
        Host.RunFor(0.2);

        Assert.Equal((1f, 0f, 0f), (midway.R, midway.G, midway.B));
        // 0.1 s of 0.2 s is half way; the wide range leaves room for the frame steps.
        Assert.InRange(midway.A, 0.3f, 0.7f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.Color);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Only_a_transition_that_ignores_time_scale_runs_while_game_time_is_frozen(bool ignoreTimeScale, float expected)
    {
        var obj = Attached("Group");
        var group = obj.AddComponent<CanvasGroup>();
        var fade = obj.AddComponent(new UIFade { from = 0f, to = 1f, duration = 0.5f, ignoreTimeScale = ignoreTimeScale });
        Engine.Time.TimeScale = 0f;

        fade.DoTransition(null);
        // 0.6 s outlasts the 0.5 s fade, so the one that ignores the time scale has finished at 1
        // while the other still stands at 0.
        Host.RunFor(0.6);

        Assert.Equal(expected, group.Alpha);
    }

    [Fact]
    public void A_finished_or_reset_transition_forgets_its_tween()
    {
        var obj = Attached("Colour");
        var image = obj.AddComponent<Image>();
        var colour = obj.AddComponent(new UIColor { from = Color.White, to = new Color(0f, 0f, 1f), duration = 0.1f });
        var completed = 0;

        colour.DoTransition(() => completed++);
        Host.RunFor(0.2);
        Assert.Null(colour.Tween);
        Assert.Equal(new Color(0f, 0f, 1f), image.Color);

        colour.DoTransition(() => completed++);
        // The reset comes before any time has passed. It puts white back and drops the second
        // callback, which is why the count stays at 1.
        colour.ResetState();
        Host.RunFor(0.2);
        Assert.Null(colour.Tween);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_local_rotation_turns_in_the_screen_plane_the_short_way()
    {
        var obj = Attached("Dial");
        var rotate = obj.AddComponent(new UILocalRotate { from = new Vector3(0f, 0f, 350f), to = new Vector3(0f, 0f, 10f), duration = 0.2f });

        rotate.DoTransition(null);
        Host.RunFor(0.1);
        var midway = obj.Transform.LocalRotation;
        Host.RunFor(0.2);

        // 350° to 10° is 20° forward, so half way sits at 0° (or 360°), never near 180°.
        var fromZero = MathF.Min(MathF.Abs(midway), MathF.Abs(midway - 360f));
        Assert.True(fromZero < 5f, $"half way at {midway}°");
        // Brings the angle into the range 0 to 360 before comparing, so 370° and -350° both count
        // as 10°.
        Assert.Equal(10f, ((obj.Transform.LocalRotation % 360f) + 360f) % 360f, 3);
    }
}
