/*
 * Puts the hero on the lower floor of a two-floor tower and compares the outcome with what the
 * fixture's listeners recorded. A table covers single outcomes, while the other tests look at
 * pacing, weapon hands and the end of a lost level. Occupants are worked through from the last
 * listed to the first, which decides many of the expected numbers.
 */
namespace Game.Tests.Gameplay;

/// <summary>
/// One floor met by the hero, with a tall enemy floor kept on top so that clearing the floor does not end
/// the level: fights, weapons, traps and multipliers as the player sees them — power, status, result.
/// </summary>
public sealed class EncounterTests : LevelHost
{
    /// <summary>
    /// Takes record 0 at the top, so the floor under test is record 1 throughout.
    /// </summary>
    private static readonly (CharID, int)[] Spare = F((CharID.BOSS, 100000));

    /// <summary>
    /// A row holds a label, the hero's power, the floor, then the expected power, status and number
    /// of damage events. In the winning order row, 8 + 7 = 15, + 5 = 20, + 3 = 23. Reaching 0
    /// through a trap is a loss, while reaching 0 through a multiplier leaves the hero idle.
    /// </summary>
    public static TheoryData<string, int, (CharID, int)[], int, HeroMain.Status, int> Floors => new()
    {
        { "strictly lower enemy is beaten", 10, F((CharID.E_NORMAL, 9)), 19, HeroMain.Status.IDLE, 0 },
        { "equal enemy wins", 10, F((CharID.E_NORMAL, 10)), 0, HeroMain.Status.DIE, 0 },
        { "last-listed enemy first: 7 beats 5", 5, F((CharID.ZOMBIE_NORMAL, 3), (CharID.SWORD_1, 5), (CharID.BEAR, 7)), 0, HeroMain.Status.DIE, 0 },
        { "last-listed first: 7, sword, 3", 8, F((CharID.ZOMBIE_NORMAL, 3), (CharID.SWORD_1, 5), (CharID.BEAR, 7)), 23, HeroMain.Status.IDLE, 0 },
        { "trap to exactly 0 loses", 4, F((CharID.SAW, -4)), 0, HeroMain.Status.DIE, 1 },
        { "power-up adds", 4, F((CharID.BREAD, 6)), 10, HeroMain.Status.IDLE, 0 },
        { "x2 multiplier", 7, F((CharID.POTION, 20)), 14, HeroMain.Status.IDLE, 0 },
        { "x0.5 multiplier rounds down and hurts", 7, F((CharID.POTION, -5)), 3, HeroMain.Status.IDLE, 1 },
        { "x0.5 multiplier to 0 never ends the level", 1, F((CharID.POTION, -5)), 0, HeroMain.Status.IDLE, 1 },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void The_hero_meets_a_floor(string why, int hero, (CharID, int)[] floor, int power, HeroMain.Status status, int damages)
    {
        Start(Level(hero, T(Spare, floor)));
        DragHeroTo(FloorOf(0, 1));
        Assert.True(Host.RunUntil(() => Hero.status != HeroMain.Status.ACTION, 30), why);
        // The lose panel comes after LOSE_BEAT, so the extra time lets it appear, or proves that
        // it does not when the hero survives.
        Host.RunFor(GamePlayManager.LOSE_BEAT + 0.1);

        Assert.Equal(power, Hero.Cur_Power);
        Assert.Equal(power, Hero.TxtPower!.Value);
        Assert.Equal(status, Hero.status);
        Assert.Equal(damages, Damages);
        Assert.Equal(status == HeroMain.Status.DIE ? [false] : [], Results);
        Assert.Equal(status == HeroMain.Status.DIE ? 1 : 0, LosePanels);
        Assert.Equal(status == HeroMain.Status.DIE ? 1 : 0, Analytics.Count(a => a.Name == "level_lose"));
    }

    [Fact]
    public void Occupants_are_met_last_listed_first_half_a_second_apart_and_each_raises_a_quest_event()
    {
        Start(Level(50, T(Spare, F((CharID.ZOMBIE_NORMAL, 1), (CharID.BEAR, 2), (CharID.SPIDER, 3)))));
        // With darts the hero fights from where it stands, so the gaps are the rule's own.
        Hero.GetWeapon(Data.GetCharByCharID(CharID.DARTS) as Weapon ?? throw new InvalidOperationException(), 0);
        var met = new List<(CharID Id, double At)>();
        // Records the time of each event, which the fixture's own `Quests` list does not hold.
        void Seen(EventKey.QuestEvent e) => met.Add((e.charID, Engine.Time.RealTime));
        Brim.Base.Events.EventDispatcher.AddListener<EventKey.QuestEvent>(Seen);
        try
        {
            var x = Hero.Transform.Position.X;
            DragHeroTo(FloorOf(0, 1));
            var entered = Engine.Time.RealTime;
            // Read after the drop, so an equal value at the end shows that the hero did not walk
            // between fights.
            x = Hero.Transform.Position.X;
            Assert.True(UntilSettled());
            Assert.Equal(x, Hero.Transform.Position.X, 3);
            Assert.Equal([CharID.SPIDER, CharID.BEAR, CharID.ZOMBIE_NORMAL], met.Select(m => m.Id));
            Assert.True(met[0].At - entered >= FloorBase.ENTRY_DELAY);
            Assert.Equal(0.5, met[1].At - met[0].At, 1);
            Assert.Equal(0.5, met[2].At - met[1].At, 1);
            // 50 + 3 + 2 + 1; the weapon was given with power 0 and adds nothing.
            Assert.Equal(56, Hero.Cur_Power);
        }
        finally { Brim.Base.Events.EventDispatcher.RemoveListener<EventKey.QuestEvent>(Seen); }
    }

    [Fact]
    public void A_weapon_fills_its_hand_and_a_second_of_the_same_hand_replaces_it()
    {
        // The sword comes first, then the shield, then the hammer, which takes the sword's hand.
        // The sword's power stays: 5 + 4 + 3 + 2 = 14.
        Start(Level(5, T(Spare, F((CharID.HAMMER, 2), (CharID.SHIELD, 3), (CharID.SWORD_1, 4)))));
        DragHeroTo(FloorOf(0, 1));
        Assert.True(UntilSettled());
        Assert.Equal(14, Hero.Cur_Power);
        Assert.Equal(CharID.HAMMER, Hero.Weapon);
        Assert.Equal(CharID.SHIELD, Hero.Weapon_II);
    }

    [Fact]
    public void A_lost_fight_ends_the_level_once()
    {
        Start(Level(5, T(Spare, F((CharID.E_NORMAL, 1), (CharID.BEAR, 9)))));
        DragHeroTo(FloorOf(0, 1));
        // Runs a fixed time past the defeat, so that a second result or panel would have a chance
        // to show up.
        Host.RunFor(10);
        Assert.Equal(HeroMain.Status.DIE, Hero.status);
        Assert.Equal([false], Results);
        Assert.Equal(1, LosePanels);
        // The enemy behind the winner was never met.
        Assert.Equal(2, FloorOf(0, 1).lstCharBase.Count);
    }
}
