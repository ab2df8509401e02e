using System.Text.Json.Serialization;

/// <summary>One difficulty step of a quest: the count that completes it and what claiming it pays.</summary>
public sealed class LevelQuest
{
    public int amount = 1;
    public ItemStack reward = new(ItemID.COIN, 10);

    [JsonIgnore] public int Amount => amount;
    [JsonIgnore] public ItemStack Reward => reward;
}
