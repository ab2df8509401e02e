using Platform.Scenes;
using Platform.Skeleton;

/// <summary>A weapon on a floor: adds its power, fills one of the hero's hands and dresses the hero in its skin.</summary>
public class Weapon : CharBase
{
    public SkeletonData? skeletonData;
    public string nameWeapon = "";
    public bool isLeftHarnd;
    public List<string> lstNameATK = new();
    public string attackSound = "";
    /// <summary>The hero fights with it from where it stands.</summary>
    public bool atRange;

    public string NameWeapon => nameWeapon;
    public bool IsLeftHarnd => isLeftHarnd;
    public string AttackSound => attackSound;

    /// <summary>The hero's attack with this weapon: "attack" without a list, the only entry, or a random one.</summary>
    public string NameATK => lstNameATK.Count switch
    {
        0 => "attack",
        1 => lstNameATK[0],
        _ => lstNameATK[Engine.Random.Range(0, lstNameATK.Count)],
    };

    public override void SetUpDefault() { }

    public void Equipment() => SceneObject.Destroy(SceneObject);
}
