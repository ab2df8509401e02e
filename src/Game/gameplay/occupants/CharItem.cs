using System.Numerics;
using Platform.Scenes;

/// <summary>
/// A pick-up: flies to the first free lock of its own tower that it opens (top floor first, occupants in
/// record order), or else goes into the hero's items for the rest of the level.
/// </summary>
public class CharItem : CharBase
{
    public override void Show(int power, FloorBase? floor)
    {
        SetUpDefault();
        Floor = floor;
        this.power = power;
    }

    public override void SetUpDefault() => Transform.LocalScale = Vector2.One;

    public virtual void GetItem(HeroMain hero, Action? callback)
    {
        var match = FindLock();
        if (match is not null)
        {
            match.GetCharCodition(this);
            callback?.Invoke();
            return;
        }
        hero.lstItem.Add(charID);
        Transform.LocalScale = Vector2.Zero;
        SceneObject.Destroy(SceneObject);
        callback?.Invoke();
    }

    private CharCodition? FindLock()
    {
        var tower = Floor?.Tower;
        if (tower is null) return null;
        var floors = tower.LstFloor;
        for (var f = 0; f < floors.Count; f++)
        {
            if (floors[f] is not FloorEnemy enemy) continue;
            var chars = enemy.lstCharBase;
            for (var c = 0; c < chars.Count; c++)
            {
                // A lock that another item is already flying to is taken: a second key must not be lost on it.
                if (chars[c] is CharCodition lk && lk.IDCodition == charID && !lk.IsOpening) return lk;
            }
        }
        return null;
    }
}
