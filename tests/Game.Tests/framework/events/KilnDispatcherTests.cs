/*
 * Checks that the Kiln dispatcher carries on when handlers add, remove or dispatch during a
 * running dispatch. Keyed handlers are walked by index from the end of a live list, so changes to
 * that list shift what comes next. Typed handlers are walked from a snapshot, and one that is no
 * longer registered at its turn is skipped. The tests make such changes from inside a handler and
 * read the resulting call order from a journal.
 */
using Kiln.Engine.Events;

namespace Game.Tests.Framework.Events;

/// <summary>The engine framework's copy lets handlers change the tables while a dispatch runs.</summary>
public sealed class KilnDispatcherTests
{
    private sealed class RemoveLaterTag;
    private sealed class AddTag;
    private sealed class NestedTag;
    private sealed class ReRegisterTag;

    /// <summary>
    /// The reverse of the Brim copy's keyed order, which is why this order is tested per copy and
    /// not in the shared tests.
    /// </summary>
    [Fact]
    public void Keyed_handlers_run_from_the_latest_registration_back_to_the_first()
    {
        var journal = new List<string>();
        var rs = new[] { new Recorder("a", journal), new Recorder("b", journal), new Recorder("c", journal) };
        foreach (var r in rs) EventDispatcher.AddListener(9001, r.OnKey);

        EventDispatcher.Dispatch(9001);

        Assert.Equal(["c", "b", "a"], journal);
        foreach (var r in rs) EventDispatcher.RemoveListener(9001, r.OnKey);
    }

    /// <summary>
    /// The list starts as [a, Once] and the walk at index 1. Once removes itself and appends added,
    /// giving [a, added]; the walk moves down to index 0 and calls a. The appended handler now sits
    /// at index 1, which is already behind the walk, so only the next dispatch reaches it.
    /// </summary>
    [Fact]
    public void Keyed_handler_may_remove_itself_and_appended_handlers_wait_for_the_next_dispatch()
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        var added = new Recorder("added", journal);
        void Once()
        {
            journal.Add("once");
            EventDispatcher.RemoveListener("kiln.self", Once);
            EventDispatcher.AddListener("kiln.self", added.OnKey);
        }
        EventDispatcher.AddListener("kiln.self", a.OnKey);
        EventDispatcher.AddListener("kiln.self", Once);

        EventDispatcher.Dispatch("kiln.self");
        Assert.Equal(["once", "a"], journal);

        journal.Clear();
        EventDispatcher.Dispatch("kiln.self");
        Assert.Equal(["added", "a"], journal);
        EventDispatcher.RemoveListener("kiln.self", a.OnKey);
        EventDispatcher.RemoveListener("kiln.self", added.OnKey);
    }

    /// <summary>
    /// Sweep runs first, at index 3 of [a, b, c, sweep]. Removing a and b moves c down to index 1,
    /// so the next index no longer exists and the walk ends. As a result c is not called in this
    /// dispatch although it is still registered.
    /// </summary>
    [Fact]
    public void Keyed_walk_stops_when_removals_leave_it_past_the_end()
    {
        var journal = new List<string>();
        var (a, b, c) = (new Recorder("a", journal), new Recorder("b", journal), new Recorder("c", journal));
        void Sweep()
        {
            journal.Add("sweep");
            EventDispatcher.RemoveListener(9002, a.OnKey);
            EventDispatcher.RemoveListener(9002, b.OnKey);
        }
        EventDispatcher.AddListener(9002, a.OnKey);
        EventDispatcher.AddListener(9002, b.OnKey);
        EventDispatcher.AddListener(9002, c.OnKey);
        EventDispatcher.AddListener(9002, Sweep);

        EventDispatcher.Dispatch(9002); // list is [c, sweep] after the sweep; index 2 is past its end

        Assert.Equal(["sweep"], journal);
        EventDispatcher.RemoveListener(9002, c.OnKey);
        EventDispatcher.RemoveListener(9002, Sweep);
    }

    /// <summary>
    /// The snapshot was taken while b was registered, so skipping b requires a check against the
    /// live table just before the call.
    /// </summary>
    [Fact]
    public void Typed_handler_removed_before_its_turn_is_not_called()
    {
        var journal = new List<string>();
        var b = new Recorder("b", journal);
        Action<Ping<RemoveLaterTag>> remover = _ => { journal.Add("remover"); EventDispatcher.RemoveListener<Ping<RemoveLaterTag>>(b.On); };
        EventDispatcher.AddListener(remover);
        EventDispatcher.AddListener<Ping<RemoveLaterTag>>(b.On);

        EventDispatcher.Dispatch(new Ping<RemoveLaterTag>(0));
        // In this round the remover asks for b's removal again, which is harmless because b is
        // already gone.
        EventDispatcher.Dispatch(new Ping<RemoveLaterTag>(0));

        Assert.Equal(["remover", "remover"], journal);
        EventDispatcher.RemoveListener(remover);
    }

    /// <summary>
    /// The snapshot is [juggler, b, c]. When b's turn comes, an equal callback is registered again,
    /// so b runs even though its delegate object and slot are new; c is gone and is skipped. The
    /// table must therefore be searched by delegate equality, not by slot or object reference.
    /// </summary>
    [Fact]
    public void Typed_handler_removed_and_registered_again_before_its_turn_is_still_called()
    {
        var journal = new List<string>();
        var b = new Recorder("b", journal);
        var c = new Recorder("c", journal);
        Action<Ping<ReRegisterTag>> juggler = _ =>
        {
            journal.Add("juggler");
            EventDispatcher.RemoveListener<Ping<ReRegisterTag>>(b.On);
            EventDispatcher.RemoveListener<Ping<ReRegisterTag>>(c.On);
            EventDispatcher.AddListener<Ping<ReRegisterTag>>(b.On); // a new delegate, in c's freed slot
        };
        EventDispatcher.AddListener(juggler);
        EventDispatcher.AddListener<Ping<ReRegisterTag>>(b.On);
        EventDispatcher.AddListener<Ping<ReRegisterTag>>(c.On);

        EventDispatcher.Dispatch(new Ping<ReRegisterTag>(0));

        Assert.Equal(["juggler", "b"], journal);
        EventDispatcher.RemoveListener(juggler);
        // Only juggler and b need removing; the handler itself took c out.
        EventDispatcher.RemoveListener<Ping<ReRegisterTag>>(b.On);
    }

    /// <summary>
    /// The added handler is missing from the first dispatch's snapshot. In the second, adder
    /// registers it again, but the typed table holds it once, so "added" appears a single time.
    /// </summary>
    [Fact]
    public void Typed_handler_added_during_a_dispatch_is_first_called_by_the_next()
    {
        var journal = new List<string>();
        var added = new Recorder("added", journal);
        Action<Ping<AddTag>> adder = _ => { journal.Add("adder"); EventDispatcher.AddListener<Ping<AddTag>>(added.On); };
        EventDispatcher.AddListener(adder);

        EventDispatcher.Dispatch(new Ping<AddTag>(0));
        Assert.Equal(["adder"], journal);

        EventDispatcher.Dispatch(new Ping<AddTag>(0));
        Assert.Equal(["adder", "adder", "added"], journal);
        EventDispatcher.RemoveListener(adder);
        EventDispatcher.RemoveListener<Ping<AddTag>>(added.On);
    }

    /// <summary>
    /// The inner dispatch runs to its end, giving a1, b, c, before the outer one goes on with its
    /// own b and c. If both shared one buffer, the inner walk could disturb the outer one's
    /// remaining calls.
    /// </summary>
    [Fact]
    public void Nested_dispatch_of_the_same_type_leaves_the_outer_walk_on_its_own_snapshot()
    {
        var journal = new List<string>();
        var (b, c) = (new Recorder("b", journal), new Recorder("c", journal));
        Action<Ping<NestedTag>> reentrant = r =>
        {
            journal.Add("a" + r.Value);
            // Only the record with value 0 dispatches again; without this test the handler would
            // recurse without end.
            if (r.Value == 0) EventDispatcher.Dispatch(new Ping<NestedTag>(1));
        };
        EventDispatcher.AddListener(reentrant);
        EventDispatcher.AddListener<Ping<NestedTag>>(b.On);
        EventDispatcher.AddListener<Ping<NestedTag>>(c.On);

        EventDispatcher.Dispatch(new Ping<NestedTag>(0));

        Assert.Equal(["a0", "a1", "b", "c", "b", "c"], journal);
        EventDispatcher.RemoveListener(reentrant);
        EventDispatcher.RemoveListener<Ping<NestedTag>>(b.On);
        EventDispatcher.RemoveListener<Ping<NestedTag>>(c.On);
    }
}
