using System.Text.Json.Serialization;

/// <summary>One occupant of a floor: its kind and its power number (which may be negative).</summary>
public sealed class CharData
{
    public CharID charID = CharID.NONE;
    public int power;

    public CharData() { }

    public CharData(CharID charID, int power)
    {
        this.charID = charID;
        this.power = power;
    }

    [JsonIgnore] public CharID CharID { get => charID; set => charID = value; }
    [JsonIgnore] public int Power { get => power; set => power = value; }

    public override string ToString() => $"{charID} {power}";
}
