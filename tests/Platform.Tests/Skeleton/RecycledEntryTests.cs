namespace Platform.Tests.Skeleton;

/// <summary>Plays take back entries no track refers to; a taken entry must not tell itself from a new one, nor hear an old one's notices.</summary>
public sealed class RecycledEntryTests : FigureHost
{
    [Fact]
    public void An_entry_taken_again_starts_as_a_new_one_and_hears_only_its_new_handlers()
    {
        var old = new List<string>();
        State.DefaultMix = 0.2f;
        State.Play(0, "attack", loop: false, timeScale: 0.5f, () => old.Add("done"), e => old.Add(e.Name));
        var first = State.GetCurrent(0)!;
        Host.RunFor(0.7); // the hit at 0.6 s, the end at 1.2 s
        Assert.Equal(["hit"], old);
        State.Play(0, "idle", loop: true, 1f, null, null);
        Host.RunFor(0.3); // the fade from the attack is over: nothing refers to it now
        Assert.Null(State.GetCurrent(0)!.MixingFrom);

        var heard = new List<string>();
        var length = State.Play(0, "attack", loop: false, 1f, () => heard.Add("done"), e => heard.Add(e.Name));
        var again = State.GetCurrent(0)!;
        Assert.Same(first, again);
        Assert.Equal(0.6f, length);
        Assert.Equal(
            (0f, 0f, 0.2f, false, 0, false, 1f, false, "attack"),
            (again.TrackTime, again.MixTime, again.MixDuration, again.IsComplete, again.CompletedCount, again.IsReplaced, again.TimeScale, again.Loop, again.Animation.Name));
        Assert.Equal("idle", again.MixingFrom?.Animation.Name);

        Host.RunFor(1);
        Assert.Equal(["hit", "done"], heard);
        Assert.Equal(["hit"], old);
    }

    [Theory]
    // whether the old play's completion took its owner as argument, and whether the new one's does
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_entry_taken_again_hears_no_completion_of_its_last_play_whatever_its_form(bool oldWithOwner, bool newWithOwner)
    {
        var old = new List<string>();
        var heard = new List<string>();
        State.DefaultMix = 0f;
        PlayAttack(oldWithOwner, old);
        var first = State.GetCurrent(0)!;
        Host.RunFor(0.3);
        State.Play(0, "idle", loop: true, 1f, null, null); // the attack is let go before its end
        Host.RunFor(0.1);

        PlayAttack(newWithOwner, heard);
        Assert.Same(first, State.GetCurrent(0));
        Host.RunFor(1);
        Assert.Equal(["done"], heard);
        Assert.Empty(old);
    }

    private void PlayAttack(bool withOwner, List<string> heard)
    {
        if (withOwner) State.PlayThen(0, "attack", loop: false, 1f, static h => ((List<string>)h).Add("done"), heard);
        else State.Play(0, "attack", loop: false, 1f, () => heard.Add("done"), null);
    }

    [Fact]
    public void An_entry_let_go_while_notices_are_delivered_is_not_taken_until_they_all_are()
    {
        State.DefaultMix = 0f;
        var heard = new List<string>();
        State.Play(1, "attack", loop: false, 1f, () => heard.Add("second attack done"), null);
        State.Play(0, "attack", loop: false, 1f, () =>
        {
            heard.Add("first attack done");
            // Both attacks ended in this update, and the second's end is still to be delivered when it is let go here.
            State.Play(1, "idle", loop: true, 1f, null, null);
            State.Play(2, "wave", loop: false, 1f, () => heard.Add("wave done"), null);
        }, null);
        Host.RunFor(1);
        Assert.Equal(["first attack done"], heard);
        Assert.Equal("wave", State.GetCurrent(2)?.Animation.Name);
        Host.RunFor(2); // the wave lasts 2 s
        Assert.Equal(["first attack done", "wave done"], heard);
    }

    [Fact]
    public void A_play_of_an_animation_that_does_not_exist_completes_at_once_and_answers_no_length()
    {
        var done = new int[1];
        Assert.Equal(0f, State.Play(0, "dance", loop: false, 1f, () => done[0]++, null));
        Assert.Equal(0f, State.PlayThen(0, "dance", loop: false, 1f, static d => ((int[])d)[0]++, done));
        Assert.Equal(1 + 1, done[0]);
        Assert.Null(State.GetCurrent(0));
    }
}
