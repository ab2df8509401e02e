using Brim.Base.Events;

public static partial class EventKey
{
    /// <summary>An enemy floor was tapped; the hero jumps there when it is idle.</summary>
    public readonly record struct SelectFloor(FloorBase Floor) : IEventArgs;

    /// <summary>A level started: its number and the kind of its win condition (<c>E_NORMAL</c> when every enemy must fall).</summary>
    public readonly record struct LoadLevel(int level, CharID charCodition) : IEventArgs;

    /// <summary>The player changed skins.</summary>
    public readonly record struct EventSkinChange(ItemID IDBefor, ItemID IDAfter) : IEventArgs;
}
