using System.Text.Json.Serialization;

/// <summary>
/// The occupant class a character's template is built as. Derived classes keep their base's rule
/// (a bomb is a trap, a chest is a win condition, a bonus chest is an item). Written by name in content.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<CharClass>))]
public enum CharClass
{
    EnemyNormal,
    HeroMain,
    Weapon,
    Harmful,
    Bomb,
    Turtle,
    CharWin,
    ChestCS,
    CharItem,
    ChestBonus,
    EmeralCollect,
    CharCodition,
}
