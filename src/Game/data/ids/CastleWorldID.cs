/// <summary>The castle worlds.</summary>
public enum CastleWorldID
{
    NONE = 0,
    FIELD = 1,
    FOREST = 2,
}
