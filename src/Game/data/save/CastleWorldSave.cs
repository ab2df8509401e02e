/// <summary>The house levels of one castle world; always five entries.</summary>
public sealed class CastleWorldSave
{
    public const int HOUSE_COUNT = 5;

    public CastleWorldID ID;
    public int[] LstHouseSave = new int[HOUSE_COUNT];

    public CastleWorldSave() { }

    public CastleWorldSave(CastleWorldID id) => ID = id;
}
