using BrimArgs = Brim.Base.Events.IEventArgs;
using KilnArgs = Kiln.Engine.Events.IEventArgs;

namespace Game.Tests.Framework.Events;

/// <summary>A record of both copies' typed channels; the tag gives each test a record type of its own.</summary>
public record struct Ping<TTag>(int Value) : BrimArgs, KilnArgs;
