/*
 * Checks the templates that the data manager builds from character records, and how an occupant
 * passes its drawing order on. The lookup tests read `Data`, which the fixture has ready before
 * the test body, so they start no level. The drawing-order test builds its own small object tree
 * instead.
 */
namespace Game.Tests.Gameplay;

/// <summary>The occupant templates built from the character records, looked up by kind with the fallback kind.</summary>
public sealed class CharTemplateTests : LevelHost
{
    /// <summary>
    /// The last two rows ask for NONE and the raw value 99, and both must yield the E_NORMAL
    /// template.
    /// </summary>
    [Theory]
    [InlineData(CharID.HERO, typeof(HeroMain), CharID.HERO)]
    [InlineData(CharID.ZOMBIE_NORMAL, typeof(EnemyNormal), CharID.ZOMBIE_NORMAL)]
    [InlineData(CharID.DARTS, typeof(Weapon), CharID.DARTS)]
    [InlineData(CharID.BOMB, typeof(Bomb), CharID.BOMB)]
    [InlineData(CharID.PRINCESS, typeof(CharWin), CharID.PRINCESS)]
    [InlineData(CharID.CHEST, typeof(ChestCS), CharID.CHEST)]
    [InlineData(CharID.CHAIN, typeof(CharCodition), CharID.CHAIN)]
    [InlineData(CharID.ChestBonus, typeof(ChestBonus), CharID.ChestBonus)]
    [InlineData(CharID.NONE, typeof(EnemyNormal), CharID.E_NORMAL)]
    [InlineData((CharID)99, typeof(EnemyNormal), CharID.E_NORMAL)]
    public void Each_kind_has_a_template_of_its_class_and_unknown_kinds_fall_back(CharID id, Type type, CharID expected)
    {
        var template = Data.GetCharByCharID(id);
        Assert.NotNull(template);
        Assert.IsType(type, template);
        Assert.Equal(expected, template.CharID);
        // The record is looked up by the requested id, so in the fallback rows the record lookup
        // has to fall back to the same character as the template lookup.
        Assert.Equal(Data.GetCharRecordByCharID(id)!.nameChar, template.NameChar);
    }

    [Fact]
    public void The_templates_carry_their_records_settings()
    {
        Assert.Equal(Data.Characters.All.Count, Data.LstCharBase.Count);
        // The casts throw if a template has the wrong class, so they check the type as well.
        var chain = (CharCodition)Data.GetCharByCharID(CharID.CHAIN)!;
        Assert.Equal(CharID.KEY, chain.IDCodition);
        Assert.True(((Weapon)Data.GetCharByCharID(CharID.DARTS)!).atRange);
        Assert.Equal(50, ((ChestBonus)Data.GetCharByCharID(CharID.ChestBonus)!).reward.amount);
        Assert.True(((Harmful)Data.GetCharByCharID(CharID.POTION)!).IsMutible);
    }
    [Fact]
    public void An_occupant_sets_its_drawing_order_on_the_body_under_its_display_preferring_the_figure()
    {
        var obj = Platform.Scenes.SceneObject.Create("Occupant");
        var display = Platform.Scenes.SceneObject.Create("Display", obj.Transform);
        var picture = Platform.Scenes.SceneObject.Create("Picture", display.Transform).AddComponent<Platform.Graphics.SpriteRenderer>();
        var occupant = obj.AddComponent(new EnemyNormal { display = display });

        occupant.SetOrder(3);
        Assert.Equal(3, picture.SortingOrder);

        // The figure joins after the first SetOrder, so the second call must find the body afresh.
        // The picture keeping 3 shows that just one body receives the order.
        var figure = Platform.Scenes.SceneObject.Create("Figure", display.Transform).AddComponent<Platform.Skeleton.SkeletonAnimation>();
        occupant.SetOrder(5);
        Assert.Equal(5, figure.SortingOrder);
        Assert.Equal(3, picture.SortingOrder);
    }
}
