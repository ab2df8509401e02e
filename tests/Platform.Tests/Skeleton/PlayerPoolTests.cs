/*
 * Checks that players returned by destroyed figures are reused without leaking anything between
 * figures. Tests make figures through MakeFigure, destroy them through DestroyAndSettle, and then
 * compare the player of the next figure by reference. Describe turns a player's visible state into
 * text, so a reused player can be compared with a newly dressed one in a single assertion. Event
 * handlers do not show in that text and are checked by counting calls.
 */
using System.Globalization;
using System.Text;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Skeleton;

namespace Platform.Tests.Skeleton;

/// <summary>World figures hand their players back when destroyed; the next figure of the same kind must not tell a reused player from a new one.</summary>
public sealed class PlayerPoolTests : HostFixture
{
    /// <summary>
    /// Held once per test because Figures.Data builds a new instance at each call, and a player is
    /// passed on only between figures of the same data and starting skin.
    /// </summary>
    private readonly SkeletonData _data = Figures.Data();

    private SkeletonAnimation MakeFigure(string? skin = null)
    {
        var obj = Engine.Scenes.ActiveScene.CreateObject("figure");
        var figure = obj.AddComponent<SkeletonAnimation>();
        // The skin is set before the data, so the pair that decides which player fits is complete
        // once the data arrives.
        figure.InitialSkin = skin;
        figure.SkeletonData = _data;
        return figure;
    }

    private void DestroyAndSettle(SkeletonAnimation figure)
    {
        SceneObject.Destroy(figure.SceneObject);
        Host.Step(); // destruction happens at the end of the frame
    }

    [Theory]
    [InlineData(null)]
    [InlineData("red")]
    public void A_reused_player_carries_nothing_over_from_the_figure_before(string? skin)
    {
        var first = MakeFigure(skin);
        Host.Step();
        var before = first.Player!;
        // From here the player is dirtied in as many ways as possible: handlers on the state and
        // on an entry, mixes, speeds, two tracks, an added skin and a colour. A new setting on the
        // player or its state belongs here and in Describe.
        var oldHandlerCalls = 0;
        before.State.Complete += _ => oldHandlerCalls++;
        before.State.Event += (_, _) => oldHandlerCalls++;
        before.State.SetMix("idle", "attack", 0.4f);
        before.State.DefaultMix = 0.3f;
        before.State.TimeScale = 2f;
        before.TimeScale = 0.5f;
        before.State.SetAnimation(0, "attack", loop: false).Complete += _ => oldHandlerCalls++;
        before.State.SetAnimation(2, "wave", loop: true);
        before.AddSkin("sword");
        first.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        Host.RunFor(0.35);
        // Calls made while the first figure lived were legitimate; counting restarts so that
        // anything above 0 must come from the second figure's play.
        oldHandlerCalls = 0;
        DestroyAndSettle(first);

        var second = MakeFigure(skin);
        // Proves that reuse really took place; without it the comparison below would also pass for
        // a brand-new player.
        Assert.Same(before, second.Player);
        Assert.Equal(Describe(SkeletonPlayer.Dressed(_data, skin)!), Describe(second.Player!));

        second.AnimationState!.SetAnimation(0, "attack", loop: false);
        // One second passes both the hit at 0.3 s and the end at 0.6 s, so leftover event and
        // completion handlers would both have had cause to run.
        Host.RunFor(1);
        Assert.Equal(0, oldHandlerCalls);
    }

    [Fact]
    public void Players_go_only_to_figures_of_the_same_data_and_starting_skin()
    {
        var plain = MakeFigure();
        var red = MakeFigure("red");
        var plainPlayer = plain.Player;
        var redPlayer = red.Player;
        Host.Step();
        DestroyAndSettle(plain);
        DestroyAndSettle(red);

        Assert.Same(redPlayer, MakeFigure("red").Player);
        Assert.Same(plainPlayer, MakeFigure().Player);
        Assert.NotSame(plainPlayer, MakeFigure().Player); // the one kept player is taken already
    }

    [Fact]
    public void A_figure_asking_for_a_missing_skin_warns_each_time_and_its_player_is_not_kept()
    {
        var figure = MakeFigure("no-such-skin");
        Host.Step();
        DestroyAndSettle(figure);
        // Nothing is kept under the missing name, so the second figure goes through the skin
        // lookup again and logs the second warning.
        Assert.Equal(0, Engine.Get<SkeletonPlayerPool>().KeptFor(_data, "no-such-skin"));
        MakeFigure("no-such-skin");
        Assert.Equal(2, LogLines.Count("no skin 'no-such-skin'"));
    }

    // Everything a figure shows or does next: pose, slots, skin, colour, tracks and playback settings.
    private static string Describe(SkeletonPlayer player)
    {
        var text = new StringBuilder();
        var s = player.Skeleton;
        text.Append(CultureInfo.InvariantCulture, $"skin {s.Skin?.Name}; colour {s.Color}; speed {player.TimeScale}/{player.State.TimeScale}; ");
        text.Append(CultureInfo.InvariantCulture, $"mix {player.State.DefaultMix}; tracks {player.State.TrackCount}\n");
        foreach (var b in s.Bones) text.Append(CultureInfo.InvariantCulture, $"{b.Data.Name} {b.X} {b.Y} {b.Rotation} {b.ScaleX} {b.ScaleY} {b.SkeletonMatrix}\n");
        foreach (var slot in s.DrawOrder) text.Append(CultureInfo.InvariantCulture, $"{slot.Data.Name} {slot.Color} {slot.AttachmentName} {slot.Attachment?.Name}\n");
        return text.ToString();
    }
}
