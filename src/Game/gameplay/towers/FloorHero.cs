/*
 * Puts the hero on its floor directly from the floor's HERO records, without the entry delay or
 * floor-change event that HeroComeIn brings.
 */
using Platform.Scenes;

/// <summary>A floor of the hero's tower; the level's hero floor record creates the hero on it.</summary>
public sealed class FloorHero : FloorBase
{
    public override void Show(FloorData? fData, TowerCS tower)
    {
        base.Show(fData, tower);
        if (fData is null) return;
        var records = fData.LstCharData;
        for (var i = 0; i < records.Count; i++)
        {
            // Each HERO record builds another hero and the last one stays in Hero: powers 5 then 8
            // leave the 8, matching the start power PlayLevel.Compile takes.
            if (records[i].CharID != CharID.HERO) continue;
            var template = DataManager.Instance?.GetCharByCharID(CharID.HERO);
            var hero = template is null ? null : SceneObject.Instantiate(template.SceneObject, Transform)?.GetComponent<HeroMain>();
            if (hero is null) continue;
            hero.Transform.Position = Transform.TransformPoint(heroPosition);
            hero.Show(records[i].Power, this);
            Hero = hero;
            if (GamePlayManager.HasInstance) GamePlayManager.Instance!.Hero = hero;
        }
    }
}
