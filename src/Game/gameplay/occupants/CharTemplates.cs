using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Resources;
using Platform.Scenes;
using Platform.Skeleton;

/// <summary>
/// Builds the occupant templates from the character records and registers them as resource templates
/// under "Characters/" + the kind's name, so that levels and the library make occupants by kind.
/// </summary>
public static class CharTemplates
{
    public const string FOLDER = "Characters/";
    public static readonly Vector2 LabelOffset = new(0f, 1.15f);

    /// <summary>The child of an occupant's display that carries its figure, so a floor can scale the figure alone.</summary>
    public const string FigureHolder = "Figure";

    /// <summary>The colour of a weapon's tag.</summary>
    public static readonly Platform.Graphics.Color WeaponTagColor = Platform.Graphics.Color.FromHex(0x3D7FD1);

    /// <summary>Where hits and blasts burst from: the middle of an occupant's body.</summary>
    public static readonly Vector2 EffectHeight = new(0f, 0.5f);

    public static string PathOf(CharID id) => FOLDER + id;

    /// <summary>Registers a template for every record that has none yet.</summary>
    public static void RegisterAll(ResourceCatalog resources, CharCatalogue catalogue)
    {
        foreach (var record in catalogue.All)
        {
            var path = PathOf(record.charID);
            if (resources.TryLoadTemplate(path) is not null) continue;
            var r = record;
            resources.RegisterTemplate(path, () => Build(resources, r));
        }
    }

    public static SceneObject Build(ResourceCatalog resources, CharRecord r)
    {
        var obj = new SceneObject(r.charID.ToString());
        var display = SceneObject.Create("Display", obj.Transform);
        var figure = FigureLibrary.Find(resources, r.rig.skeleton);
        SkeletonAnimation? anim = null;
        // The hero is scaled like a lone occupant, so his head stays under the badges of any floor he enters.
        var figureScale = figure is null ? FloorLayout.FigureScale : FloorLayout.ScaleFor(FigureTop.BoxOf(figure).Min, FigureTop.BoxOf(figure).Max, 1);
        if (figure is not null)
        {
            // The figure sits on a scaled child, so the rules stay free to scale the display itself.
            var holder = SceneObject.Create(FigureHolder, display.Transform);
            holder.Transform.LocalScale = new Vector2(figureScale);
            anim = holder.AddComponent<SkeletonAnimation>();
            anim.SkeletonData = figure;
        }
        var label = SceneObject.Create("Power", obj.Transform).AddComponent<PowerLabel>();
        // Over the head until a floor lays the badges out; a figure-less occupant's number stands at a guard's height.
        label.Transform.LocalPosition = figure is null
            ? LabelOffset
            : new Vector2(0f, FigureTop.Of(figure) * figureScale + FloorLayout.HeadRoom + PowerLabel.BadgeHeight * 0.5f);
        if (r.charClass == CharClass.HeroMain) label.Kind = BadgeKind.Hero;
        if (r.charClass == CharClass.Weapon)
        {
            // A weapon's number is power to pick up, not a foe to beat: it wears a tag, in steel blue.
            label.Kind = BadgeKind.Add;
            label.Color = WeaponTagColor;
        }
        CharBase c = r.charClass switch
        {
            CharClass.HeroMain => Hero(obj, r, anim),
            CharClass.EnemyNormal => Enemy(obj, r, anim),
            CharClass.Weapon => new Weapon
            {
                nameWeapon = r.nameWeapon, isLeftHarnd = r.isLeftHarnd, lstNameATK = new List<string>(r.lstNameATK),
                attackSound = r.attackSound, atRange = r.atRange, skeletonData = figure,
            },
            CharClass.Harmful => new Harmful { isMutible = r.isMutible },
            CharClass.Bomb => new Bomb { isMutible = r.isMutible, audioBomb = r.audioBomb },
            CharClass.Turtle => new Turtle { isMutible = r.isMutible, rig = Rig(obj, r, anim), nameAnimATK = r.nameAnimATK },
            CharClass.CharWin => new CharWin { desWin = r.desWin, rig = Rig(obj, r, anim), win = r.win, soundActive = r.soundActive },
            CharClass.ChestCS => new ChestCS { desWin = r.desWin, rig = Rig(obj, r, anim), win = r.win, beforWin = r.beforWin, soundActive = r.soundActive },
            CharClass.CharItem => new CharItem(),
            CharClass.ChestBonus => new ChestBonus
            {
                rig = Rig(obj, r, anim), win = r.win, beforWin = r.beforWin, soundActive = r.soundActive,
                reward = r.reward is null ? new ItemStack(ItemID.COIN, 0) : new ItemStack(r.reward.itemID, r.reward.amount),
                itemIngamePopup = resources.TryLoadTemplate(LevelTemplates.ItemPopup),
            },
            CharClass.EmeralCollect => new EmeralCollect { soundActive = r.soundActive },
            CharClass.CharCodition => new CharCodition
            {
                idCodtion = r.idCodtion, rig = Rig(obj, r, anim), animUnLock = r.animUnLock, soundUnLock = r.soundUnLock,
                posTarget = display.Transform,
            },
            _ => new EnemyNormal(),
        };
        c.icon = r.icon;
        c.image = r.image;
        c.nameChar = r.nameChar;
        c.namePlural = r.namePlural;
        c.description = r.description;
        c.lvlUnLock = r.lvlUnLock;
        c.charID = r.charID;
        c.power = r.power;
        c.display = display;
        c.txtPower = label;
        obj.AddComponent(c);
        return obj;
    }

    private static RigBase Rig(SceneObject obj, CharRecord r, SkeletonAnimation? anim)
    {
        var rig = obj.AddComponent<RigBase>();
        rig.animmation = anim;
        rig.idleAnimNames = r.rig.idleAnimNames;
        return rig;
    }

    private static EnemyNormal Enemy(SceneObject obj, CharRecord r, SkeletonAnimation? anim)
    {
        var rig = obj.AddComponent<EnemyRig>();
        rig.animmation = anim;
        rig.idleAnimNames = r.rig.idleAnimNames;
        rig.attackAniNames = r.rig.attackAniNames;
        rig.winAnimNames = r.rig.winAnimNames;
        rig.dieAnimNames = r.rig.dieAnimNames;
        return new EnemyNormal { rig = rig, audioDie = r.audioDie, attackSound = r.attackSound, timeDelay = r.timeDelay };
    }

    private static HeroMain Hero(SceneObject obj, CharRecord r, SkeletonAnimation? anim)
    {
        var g = r.rig;
        var rig = obj.AddComponent<HeroRig>();
        rig.animmation = anim;
        rig.idleAnimNames = g.idleAnimNames;
        rig.eventATK = g.eventATK;
        rig.lstAnimATK = new List<string>(g.lstAnimATK);
        rig.animRun = g.animRun;
        rig.lstAnimWin = new List<string>(g.lstAnimWin);
        rig.animLoser = g.animLoser;
        rig.animHit = g.animHit;
        rig.animjump = g.animjump;
        rig.animdown = g.animdown;
        rig.animGetItem = g.animGetItem;
        rig.lstAnimUnLock = new List<string>(g.lstAnimUnLock);
        var sound = obj.AddComponent<HeroSound>();
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        collider.Size = new Vector2(0.8f, 1.2f);
        collider.Offset = new Vector2(0f, 0.6f);
        var touch = obj.AddComponent<HeroTourch>();
        var trail = SceneObject.Create("Trail", obj.Transform);
        var marker = trail.AddComponent<SpriteRenderer>();
        marker.Sprite = WorldArt.Sprite(WorldArt.DragMarker);
        marker.SortingOrder = LevelTemplates.GlowOrder;
        trail.SetActive(false);
        touch.trainRender = trail;
        return new HeroMain { hr_Rig = rig, hr_Sound = sound, hr_Tourch = touch };
    }
}
