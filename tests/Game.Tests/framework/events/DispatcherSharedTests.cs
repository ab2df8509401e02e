/*
 * Runs the same expectations against both dispatcher copies through EventHub, which the theories
 * receive as data. Typed callbacks are held once and reuse freed slots, keyed callbacks are held
 * once per registration, and integer and string keys do not mix. Tests register handlers,
 * dispatch, compare a journal or value list, and then remove what they added. Behaviour that
 * differs between the copies, such as keyed call order or changes during a dispatch, does not
 * belong here.
 */
namespace Game.Tests.Framework.Events;

/// <summary>What both copies of the dispatcher do alike.</summary>
public sealed class DispatcherSharedTests
{
    public static TheoryData<EventHub> Hubs => new() { EventHub.Brim, EventHub.Kiln };

    /// <summary>
    /// Markers that give tests their own Ping record type. The two hubs can share a tag, since each
    /// forwards to its own dispatcher.
    /// </summary>
    private sealed class DuplicateTag;
    private sealed class TargetsTag;
    private sealed class CopyTag;
    private sealed class NobodyTag;
    private sealed class DeclaredTypeTag;

    [Theory, MemberData(nameof(Hubs))]
    public void Typed_callback_is_held_once_however_often_it_is_registered(EventHub hub)
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        // Each method-group conversion makes a new delegate object; identity is target plus method.
        hub.Add<Ping<DuplicateTag>>(a.On);
        hub.Add<Ping<DuplicateTag>>(a.On);

        hub.Dispatch(new Ping<DuplicateTag>(1));
        Assert.Equal(["a"], journal);

        // One removal undoes both registrations, so the second dispatch adds nothing to the
        // journal.
        hub.Remove<Ping<DuplicateTag>>(a.On);
        hub.Dispatch(new Ping<DuplicateTag>(2));
        Assert.Equal(["a"], journal);
    }

    /// <summary>
    /// Unlike typed callbacks, keyed ones are not merged. With two registrations under each of two
    /// keys, the calls per round go from 4 to 2 to 0 as one registration per key is removed.
    /// </summary>
    [Theory, MemberData(nameof(Hubs))]
    public void Keyed_callback_registered_twice_is_called_twice_and_needs_two_removals(EventHub hub)
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        const int key = 7001;
        const string name = "shared.keyed.duplicate";
        hub.Add(key, a.OnKey);
        hub.Add(key, a.OnKey);
        hub.Add(name, a.OnKey);
        hub.Add(name, a.OnKey);

        hub.Dispatch(key);
        hub.Dispatch(name);
        Assert.Equal(4, journal.Count);

        hub.Remove(key, a.OnKey);
        hub.Remove(name, a.OnKey);
        journal.Clear();
        hub.Dispatch(key);
        hub.Dispatch(name);
        Assert.Equal(2, journal.Count);

        hub.Remove(key, a.OnKey);
        hub.Remove(name, a.OnKey);
        journal.Clear();
        hub.Dispatch(key);
        hub.Dispatch(name);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Counterpart of the duplicate test: a.On and b.On share a method but differ in target, so
    /// both are kept, and removing one leaves the other.
    /// </summary>
    [Theory, MemberData(nameof(Hubs))]
    public void Same_function_on_two_targets_is_two_handlers(EventHub hub)
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        var b = new Recorder("b", journal);
        hub.Add<Ping<TargetsTag>>(a.On);
        hub.Add<Ping<TargetsTag>>(b.On);

        hub.Dispatch(new Ping<TargetsTag>(1));
        Assert.Equal(["a", "b"], journal);

        hub.Remove<Ping<TargetsTag>>(a.On);
        journal.Clear();
        hub.Dispatch(new Ping<TargetsTag>(2));
        Assert.Equal(["b"], journal);
        hub.Remove<Ping<TargetsTag>>(b.On);
    }

    [Theory, MemberData(nameof(Hubs))]
    public void Each_handler_gets_its_own_copy_of_the_record(EventHub hub)
    {
        var seen = new List<int>();
        // Writes to its own parameter. The record is a struct passed by value, so the reader
        // registered after it still sees 5, as does the caller's variable.
        Action<Ping<CopyTag>> changer = r => { r.Value = 99; seen.Add(r.Value); };
        Action<Ping<CopyTag>> reader = r => seen.Add(r.Value);
        hub.Add(changer);
        hub.Add(reader);
        var record = new Ping<CopyTag>(5);

        hub.Dispatch(record);

        Assert.Equal([99, 5], seen);
        Assert.Equal(5, record.Value);
        hub.Remove(changer);
        hub.Remove(reader);
    }

    private sealed class SlotOneTag;
    private sealed class SlotTwoTag;

    /// <summary>
    /// In the last two rows a, b and c fill slots 0, 1 and 2. Removing a and then c frees 0 and
    /// then 2, so d takes slot 2, e takes slot 0, and a walk by slot gives e, b, d.
    /// </summary>
    public static TheoryData<EventHub, int, string[], string[], string[], string[]> SlotCases => new()
    {
        // registered, removed, registered again, expected order; each case has a record type of its own,
        // because a record type's table outlives its handlers
        { EventHub.Brim, 1, ["a", "b", "c"], ["b"], ["d"], ["a", "d", "c"] },
        { EventHub.Kiln, 1, ["a", "b", "c"], ["b"], ["d"], ["a", "d", "c"] },
        { EventHub.Brim, 2, ["a", "b", "c"], ["a", "c"], ["d", "e"], ["e", "b", "d"] },
        { EventHub.Kiln, 2, ["a", "b", "c"], ["a", "c"], ["d", "e"], ["e", "b", "d"] },
    };

    [Theory, MemberData(nameof(SlotCases))]
    public void Registration_after_a_removal_takes_the_most_recently_freed_slot(
        EventHub hub, int tableId, string[] first, string[] removed, string[] then, string[] expected)
    {
        // Theory data can carry a number but not a type argument, so tableId selects the tag. A
        // new case needs a new id, tag and branch here, or it would start from slots an earlier
        // case has used.
        if (tableId == 1) RunSlotCase<SlotOneTag>(hub, first, removed, then, expected);
        else RunSlotCase<SlotTwoTag>(hub, first, removed, then, expected);
    }

    /// <summary>
    /// Registers, removes and registers again in the given order, then dispatches once and compares
    /// the journal. The order of the removed names matters, because it decides which slot is freed
    /// last.
    /// </summary>
    private static void RunSlotCase<TTag>(EventHub hub, string[] first, string[] removed, string[] then, string[] expected)
    {
        var journal = new List<string>();
        // Keeps one recorder per name, since a removal must use the same target object as the
        // registration.
        var recorders = new Dictionary<string, Recorder>();
        foreach (var n in first.Concat(then)) recorders[n] = new Recorder(n, journal);
        foreach (var n in first) hub.Add<Ping<TTag>>(recorders[n].On);
        foreach (var n in removed) hub.Remove<Ping<TTag>>(recorders[n].On);
        foreach (var n in then) hub.Add<Ping<TTag>>(recorders[n].On);

        hub.Dispatch(new Ping<TTag>(0));

        Assert.Equal(expected, journal);
        // Covers names already removed above as well; removing an absent callback does nothing.
        foreach (var r in recorders.Values) hub.Remove<Ping<TTag>>(r.On);
    }

    [Theory, MemberData(nameof(Hubs))]
    public void Dispatching_or_removing_what_nobody_registered_does_nothing(EventHub hub)
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        // Removal comes before any dispatch, so it also covers a record type or key that the
        // dispatcher holds no table for in this test.
        hub.Remove<Ping<NobodyTag>>(a.On);
        hub.Dispatch(new Ping<NobodyTag>(1));
        hub.Remove(7999, a.OnKey);
        hub.Dispatch(7999);
        hub.Remove("shared.nobody", a.OnKey);
        hub.Dispatch("shared.nobody");
        Assert.Empty(journal);
    }

    [Theory, MemberData(nameof(Hubs))]
    public void Integer_and_string_keys_are_separate_channels(EventHub hub)
    {
        var journal = new List<string>();
        var a = new Recorder("int", journal);
        var b = new Recorder("string", journal);
        hub.Add(7100, a.OnKey);
        // Same digits as the integer key, so a dispatcher that turned both into one key would call
        // both handlers.
        hub.Add("7100", b.OnKey);

        hub.Dispatch(7100);
        Assert.Equal(["int"], journal);
        hub.Dispatch("7100");
        Assert.Equal(["int", "string"], journal);
        hub.Remove(7100, a.OnKey);
        hub.Remove("7100", b.OnKey);
    }

    [Theory, MemberData(nameof(Hubs))]
    public void Records_of_another_type_reach_only_their_own_handlers(EventHub hub)
    {
        var journal = new List<string>();
        var a = new Recorder("a", journal);
        hub.Add<Ping<DeclaredTypeTag>>(a.On);
        // Both records come from the same generic Ping, but the tag makes them distinct types, so
        // the handler for DeclaredTypeTag stays silent.
        hub.Dispatch(new Ping<NobodyTag>(1));
        Assert.Empty(journal);
        hub.Remove<Ping<DeclaredTypeTag>>(a.On);
    }
}
