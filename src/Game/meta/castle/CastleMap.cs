/*
 * Gives each slot this map and its house number in Awake, then lets Show bind a world and redraw
 * the slots.
 */
using Platform.Scenes;

/// <summary>The map of one castle world: one site per house, house 0 first.</summary>
public sealed class CastleMap : Component
{
    public List<CastleMapSlot> lstCastSlot = new();
    public CastleWorldData? CurWorldData;
    public CastleWorldSave? CurWorldSave;

    protected override void Awake()
    {
        for (var i = 0; i < lstCastSlot.Count; i++)
        {
            lstCastSlot[i].map = this;
            lstCastSlot[i].indexHouse = i;
        }
    }

    public void Show(CastleWorldData curWorldData, CastleWorldSave? curWorldSave)
    {
        // Set before the slots are shown, since each slot reads its world and level from these
        // fields; a null save counts as level 0 for the houses.
        CurWorldData = curWorldData;
        CurWorldSave = curWorldSave;
        var houses = curWorldData.lstHouse.Count;
        for (var i = 0; i < lstCastSlot.Count; i++)
        {
            var shown = i < houses;
            lstCastSlot[i].SceneObject.SetActive(shown);
            if (shown) lstCastSlot[i].Show();
        }
    }

    public CastleMapSlot? GetCastleMapSlotByIndex(int i) => i >= 0 && i < lstCastSlot.Count ? lstCastSlot[i] : null;
}
