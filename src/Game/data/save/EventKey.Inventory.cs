using Brim.Base.Events;

public static partial class EventKey
{
    /// <summary>A stack of the inventory changed: the item, its new amount and the change (added signed, removed positive).</summary>
    public readonly record struct IteamChange(ItemID itemID, int curAmount, int changeAmount) : IEventArgs;

    /// <summary>Progress for the quest of <c>QuestID</c> (and, for character quests, of <c>charID</c>).</summary>
    public readonly record struct QuestEvent(QuestID QuestID, int Amount, CharID charID) : IEventArgs;
}
