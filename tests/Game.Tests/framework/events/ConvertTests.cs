/*
 * Checks the step between a callback for one record type and the untyped form in which the
 * dispatchers can hold or call it. A record of the right type must reach the callback with its
 * value intact, and one of another type must fail with InvalidCastException. The conversion itself
 * is tried on both dispatcher copies.
 */
using Brim.Base.Events;

namespace Game.Tests.Framework.Events;

public sealed class ConvertTests
{
    private readonly record struct Other : IEventArgs;

    [Fact]
    public void Wrapped_callback_converts_back_and_an_empty_one_does_nothing()
    {
        var seen = new List<int>();
        var wrapped = EventDispatcher.GenericDispatcher.Listener.ToConvert<Ping<ConvertTests>>(r => seen.Add(r.Value));
        wrapped(new Ping<ConvertTests>(3));
        Assert.Equal([3], seen);

        // A null callback still yields a delegate that can be invoked.
        EventDispatcher.GenericDispatcher.Listener.ToConvert<Ping<ConvertTests>>(null)(new Ping<ConvertTests>(4));
        Assert.Throws<InvalidCastException>(() => wrapped(new Other()));
    }

    [Fact]
    public void Boxed_dispatch_of_a_record_of_another_type_is_an_invalid_cast()
    {
        var seen = new List<int>();
        // Held as the base type so that Dispatch below accepts a record of either type; adding a
        // callback needs the cast back.
        EventDispatcher.GenericDispatcher.Listener listener = new EventDispatcher.GenericDispatcher.Listener<Ping<ConvertTests>>(8);
        ((EventDispatcher.GenericDispatcher.Listener<Ping<ConvertTests>>)listener).AddListener(r => seen.Add(r.Value));

        listener.Dispatch(new Ping<ConvertTests>(8));
        Assert.Equal([8], seen);
        Assert.Throws<InvalidCastException>(() => listener.Dispatch(new Other()));
    }

    [Fact]
    public void Engine_framework_copy_converts_the_same_way()
    {
        var seen = new List<int>();
        // Fully qualified because the using directive above already binds EventDispatcher to the
        // Brim copy.
        var wrapped = Kiln.Engine.Events.EventDispatcher.GenericDispatcher.Listener.ToConvert<Ping<ConvertTests>>(r => seen.Add(r.Value));
        wrapped(new Ping<ConvertTests>(6));
        Assert.Equal([6], seen);
    }
}
