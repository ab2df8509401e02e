/*
 * Checks what the Brim dispatcher does when a handler alters its tables in the middle of a
 * dispatch, for typed records and for integer keys. Handlers write names into a journal list, and
 * the tests compare that list with the expected calls. A change to the table being walked must end
 * the dispatch with an InvalidOperationException and still stay in force, while a change to
 * another type or key goes through. The dispatcher is reached through static calls, so tests use
 * separate tag types and keys and unregister handlers after use.
 */
using Brim.Base.Events;

namespace Game.Tests.Framework.Events;

/// <summary>The game's copy walks its live tables and refuses changes to them under a dispatch.</summary>
public sealed class BrimDispatcherTests
{
    /// <summary>
    /// Empty marker types: closing Ping over a different tag gives a different record type, so
    /// handlers registered by one test are not reached by the records of another.
    /// </summary>
    private sealed class LastTag;
    private sealed class ReAddTag;
    private sealed class OtherTypeTag;
    private sealed class OtherTypeTargetTag;

    [Fact]
    public void Keyed_handlers_run_in_registration_order()
    {
        var journal = new List<string>();
        var (a, b, c) = (new Recorder("a", journal), new Recorder("b", journal), new Recorder("c", journal));
        // Each pass converts r.OnKey to a new delegate. The removal loop below still finds it,
        // because delegates compare by target and method.
        foreach (var r in new[] { a, b, c }) EventDispatcher.AddListener(8001, r.OnKey);

        EventDispatcher.Dispatch(8001);

        Assert.Equal(["a", "b", "c"], journal);
        foreach (var r in new[] { a, b, c }) EventDispatcher.RemoveListener(8001, r.OnKey);
    }

    /// <summary>
    /// Public because the public theory method takes it as a parameter; a less accessible type
    /// there would not compile.
    /// </summary>
    public enum Change { RemoveLater, RemoveSelf, AddNew }

    private sealed class RemoveLaterTag;
    private sealed class RemoveSelfTag;
    private sealed class AddNewTag;

    public static TheoryData<bool, Change> MutationCases => new()
    {
        { true, Change.RemoveLater }, { true, Change.RemoveSelf }, { true, Change.AddNew },
        { false, Change.RemoveLater }, { false, Change.RemoveSelf }, { false, Change.AddNew },
    };

    /// <summary>
    /// Runs three kinds of change on both typed and keyed tables, six cases in all. The switch
    /// turns the enum value into a tag type, since a type argument cannot come from the theory
    /// data.
    /// </summary>
    [Theory, MemberData(nameof(MutationCases))]
    public void Changing_handlers_of_the_dispatched_type_fails_the_dispatch_and_the_change_stands(bool typed, Change change)
    {
        // A record type's and a key's tables outlive their handlers, so every case gets its own.
        switch (change)
        {
            case Change.RemoveLater: RunMutationCase<RemoveLaterTag>(typed, change, 8010); break;
            case Change.RemoveSelf: RunMutationCase<RemoveSelfTag>(typed, change, 8011); break;
            default: RunMutationCase<AddNewTag>(typed, change, 8012); break;
        }
    }

    /// <summary>
    /// Registers a changing handler first, then b and c, and dispatches twice: once to see the
    /// failure, once to see what the change left behind. The typed flag picks the record table or
    /// the integer key in each local function, so both follow the same script.
    /// </summary>
    private static void RunMutationCase<TTag>(bool typed, Change change, int key)
    {
        var journal = new List<string>();
        var b = new Recorder("b", journal);
        var c = new Recorder("c", journal);
        var added = new Recorder("added", journal);
        Action<Ping<TTag>> bTyped = b.On, cTyped = c.On, addedTyped = added.On;
        // The first handler. It journals "a" before it makes the change, so the entry is there
        // even though the dispatch then fails.
        void Mutate()
        {
            journal.Add("a");
            switch (change)
            {
                case Change.RemoveLater: if (typed) EventDispatcher.RemoveListener(cTyped); else EventDispatcher.RemoveListener(key, c.OnKey); break;
                case Change.RemoveSelf: if (typed) EventDispatcher.RemoveListener<Ping<TTag>>(MutateTyped); else EventDispatcher.RemoveListener(key, Mutate); break;
                case Change.AddNew: if (typed) EventDispatcher.AddListener(addedTyped); else EventDispatcher.AddListener(key, added.OnKey); break;
            }
        }
        // Adapts Mutate to the typed signature. It is a named local function so that a later
        // conversion yields an equal delegate and the handler can remove itself.
        void MutateTyped(Ping<TTag> _) => Mutate();
        // The changing handler must come first: b and c are then still waiting when the table
        // changes, and their absence from the journal shows that the walk stopped.
        void Register()
        {
            if (typed) { EventDispatcher.AddListener<Ping<TTag>>(MutateTyped); EventDispatcher.AddListener(bTyped); EventDispatcher.AddListener(cTyped); }
            else { EventDispatcher.AddListener(key, Mutate); EventDispatcher.AddListener(key, b.OnKey); EventDispatcher.AddListener(key, c.OnKey); }
        }
        void Dispatch() { if (typed) EventDispatcher.Dispatch(new Ping<TTag>(0)); else EventDispatcher.Dispatch(key); }
        // Also removes handlers that a case never added or has already removed, which the
        // dispatcher ignores.
        void Unregister()
        {
            if (typed) { EventDispatcher.RemoveListener<Ping<TTag>>(MutateTyped); EventDispatcher.RemoveListener(bTyped); EventDispatcher.RemoveListener(cTyped); EventDispatcher.RemoveListener(addedTyped); }
            else { EventDispatcher.RemoveListener(key, Mutate); EventDispatcher.RemoveListener(key, b.OnKey); EventDispatcher.RemoveListener(key, c.OnKey); EventDispatcher.RemoveListener(key, added.OnKey); }
        }

        Register();
        try
        {
            // Assert.Throws accepts only this exact exception type, not a derived one.
            Assert.Throws<InvalidOperationException>(Dispatch);
            Assert.Equal(["a"], journal);

            journal.Clear();
            // RemoveLater and RemoveSelf do not fail the second time. In RemoveLater the handler
            // asks again for c's removal, but c is already gone, so nothing changes and the walk
            // completes.
            if (change == Change.AddNew) Assert.Throws<InvalidOperationException>(Dispatch); // it adds again
            else Dispatch();
            // RemoveLater leaves a and b, RemoveSelf leaves b and c, and AddNew stops after "a"
            // once more.
            var expected = change switch
            {
                Change.RemoveLater => new[] { "a", "b" },
                Change.RemoveSelf => ["b", "c"],
                _ => ["a"],
            };
            Assert.Equal(expected, journal);
            if (change == Change.AddNew)
            {
                // The handler added by the failed dispatch is registered: the table now holds it.
                journal.Clear();
                // The changing handler has to go before this dispatch, or it would add yet again
                // and fail it.
                if (typed) EventDispatcher.RemoveListener<Ping<TTag>>(MutateTyped); else EventDispatcher.RemoveListener(key, Mutate);
                Dispatch();
                // Two dispatches each added the same callback. The typed table holds it once,
                // while the keyed table holds both registrations and calls it twice.
                Assert.Equal(typed ? ["b", "c", "added"] : ["b", "c", "added", "added"], journal);
            }
        }
        finally { Unregister(); }
    }

    /// <summary>
    /// No handler is left to call after the change, so this pins down that the table is also
    /// checked when the walk ends, not only on the way to a next handler.
    /// </summary>
    [Fact]
    public void A_change_made_by_the_last_handler_still_fails_the_dispatch()
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        // Declared before it is assigned because the lambda refers to itself; it captures the
        // variable, which is set by the time the handler runs.
        Action<Ping<LastTag>> late = null!;
        late = _ => EventDispatcher.RemoveListener(late);
        EventDispatcher.AddListener<Ping<LastTag>>(a.On);
        EventDispatcher.AddListener(late);

        Assert.Throws<InvalidOperationException>(() => EventDispatcher.Dispatch(new Ping<LastTag>(0)));
        Assert.Equal(["a"], journal);
        // Only a is left to remove: late took itself out, and the failed dispatch did not undo
        // that.
        EventDispatcher.RemoveListener<Ping<LastTag>>(a.On);
    }

    /// <summary>
    /// The typed table does not store a second copy, yet the repeated AddListener still fails the
    /// walk, so b is not reached.
    /// </summary>
    [Fact]
    public void Registering_a_held_handler_again_during_its_dispatch_counts_as_a_change()
    {
        var journal = new List<string>();
        var b = new Recorder("b", journal);
        Action<Ping<ReAddTag>> again = null!;
        again = _ => { journal.Add("again"); EventDispatcher.AddListener(again); };
        EventDispatcher.AddListener(again);
        EventDispatcher.AddListener<Ping<ReAddTag>>(b.On);

        Assert.Throws<InvalidOperationException>(() => EventDispatcher.Dispatch(new Ping<ReAddTag>(0)));

        Assert.Equal(["again"], journal);
        EventDispatcher.RemoveListener(again);
        EventDispatcher.Dispatch(new Ping<ReAddTag>(0)); // one removal was enough: it was held once
        // The new entry is "b" alone. Had again still been registered, it would have journaled and
        // failed this dispatch too.
        Assert.Equal(["again", "b"], journal);
        EventDispatcher.RemoveListener<Ping<ReAddTag>>(b.On);
    }

    /// <summary>
    /// The ban covers only the table being walked: the changer adds to another record type and to a
    /// key, and b still gets its turn.
    /// </summary>
    [Fact]
    public void Handlers_of_other_types_and_keys_may_change_during_a_dispatch()
    {
        var journal = new List<string>();
        var other = new Recorder("other", journal);
        var b = new Recorder("b", journal);
        Action<Ping<OtherTypeTag>> changer = _ =>
        {
            EventDispatcher.AddListener<Ping<OtherTypeTargetTag>>(other.On);
            EventDispatcher.AddListener(8003, other.OnKey);
        };
        EventDispatcher.AddListener(changer);
        EventDispatcher.AddListener<Ping<OtherTypeTag>>(b.On);

        EventDispatcher.Dispatch(new Ping<OtherTypeTag>(0));
        EventDispatcher.Dispatch(new Ping<OtherTypeTargetTag>(0));
        EventDispatcher.Dispatch(8003);

        // The first "other" comes from the typed record and the second from key 8003; neither
        // handler ran during the dispatch that registered it.
        Assert.Equal(["b", "other", "other"], journal);
        EventDispatcher.RemoveListener(changer);
        EventDispatcher.RemoveListener<Ping<OtherTypeTag>>(b.On);
        EventDispatcher.RemoveListener<Ping<OtherTypeTargetTag>>(other.On);
        EventDispatcher.RemoveListener(8003, other.OnKey);
    }
}
