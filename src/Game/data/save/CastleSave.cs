/// <summary>Castle progress: the world on show and the house levels of each world visited.</summary>
public sealed class CastleSave
{
    public CastleWorldID CurWorldID = CastleWorldID.FIELD;
    public List<CastleWorldSave> LstWorldSave = new();

    /// <summary>The save of world <paramref name="id"/>, added with all houses at level 0 when first asked for.</summary>
    public CastleWorldSave GetWorldSave(CastleWorldID id)
    {
        foreach (var w in LstWorldSave)
            if (w.ID == id) return w;
        var created = new CastleWorldSave(id);
        LstWorldSave.Add(created);
        DataManager.MarkDirty();
        return created;
    }
}
