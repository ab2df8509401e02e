/*
 * Invokes typed events and compares what their listeners wrote to a list, covering call order,
 * changes made during a call, and emptying.
 */
using Kiln.Engine.Events;

namespace Game.Tests.Framework.Utilities;

public sealed class ValueEventTests
{
    [Fact]
    public void Handlers_run_in_order_and_changes_made_while_running_apply_from_the_next_invocation()
    {
        var seen = new List<string>();
        var changed = new BooleanEvent();
        Action<bool> second = v => seen.Add("second:" + v);
        Action<bool> late = v => seen.Add("late:" + v);
        // Changes the listener list in the middle of a call, so `second` must still finish this
        // round.
        changed.AddListener(v => { seen.Add("first:" + v); changed.RemoveListener(second); changed.AddListener(late); });
        changed.AddListener(second);

        changed.Invoke(true);
        Assert.Equal(["first:True", "second:True"], seen);

        // The second call adds `late` again, yet one entry appears, since that addition waits too.
        seen.Clear();
        changed.Invoke(false);
        Assert.Equal(["first:False", "late:False"], seen);
    }

    [Fact]
    public void Integer_event_carries_its_value_and_can_be_emptied()
    {
        var seen = new List<int>();
        var counted = new IntegerEvent();
        counted.AddListener(seen.Add);

        counted.Invoke(42);
        counted.RemoveAllListeners();
        counted.Invoke(7);

        Assert.Equal([42], seen);
    }
}
