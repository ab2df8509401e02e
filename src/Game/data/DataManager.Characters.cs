public sealed partial class DataManager
{
    public List<CharBase> lstCharBase = new();

    /// <summary>The occupant templates, one per character record, built on first use.</summary>
    public List<CharBase> LstCharBase
    {
        get
        {
            if (lstCharBase.Count == 0) LoadCharBase();
            return lstCharBase;
        }
    }

    /// <summary>The template of <paramref name="id"/> (the last one of that kind), or the <c>E_NORMAL</c> template.</summary>
    public CharBase? GetCharByCharID(CharID id)
    {
        var list = LstCharBase;
        CharBase? fallback = null;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].CharID == id) return list[i];
            if (fallback is null && list[i].CharID == CharID.E_NORMAL) fallback = list[i];
        }
        return fallback;
    }

    private void LoadCharBase()
    {
        if (_characters.All.Count == 0) LoadChar();
        var resources = Engine.Resources;
        CharTemplates.RegisterAll(resources, _characters);
        foreach (var record in _characters.All)
            if (resources.TryLoadTemplate(CharTemplates.PathOf(record.charID))?.Get<CharBase>() is { } c) lstCharBase.Add(c);
    }
}
