/*
 * Each test starts a small level, moves the hero with the scripted pointer and checks the status,
 * events and inventory that follow. Towers list their floors top first, so record 0 is the top
 * floor. Record numbers stay valid as floors disappear, because FloorOf matches a floor by its
 * data and not by its position in the tower.
 */
using Platform.Scenes;

namespace Game.Tests.Gameplay;

/// <summary>Win conditions, keys, shackles and chests: what wins, what is refused, and where a key goes.</summary>
public sealed class ConditionTests : LevelHost
{
    /// <summary>
    /// At 100000 this floor is far beyond the heroes that face it, so while it stands the level
    /// cannot be won by clearing floors.
    /// </summary>
    private static readonly (CharID, int)[] Spare = F((CharID.BOSS, 100000));

    private void Enter(int tower, int record, bool tap = false)
    {
        var floor = FloorOf(tower, record);
        if (tap) TapFloor(floor);
        else DragHeroTo(floor);
        Assert.True(UntilSettled());
    }

    [Fact]
    public void The_princess_wins_the_level_and_names_the_win_condition()
    {
        // Occupants are met from the last listed to the first, so the hero beats the 2 with its 5
        // before it reaches the princess.
        Start(Level(5, T(Spare, F((CharID.PRINCESS, 0), (CharID.E_NORMAL, 2)))));
        Assert.Equal([new EventKey.LoadLevel(TestLevel, CharID.PRINCESS)], Loads);
        Enter(0, 1);
        Assert.Equal(HeroMain.Status.WIN, Hero.status);
        Assert.Equal([true], Results);
        // The result event is there as soon as the hero settles, but the win panel needs WIN_BEAT
        // to pass first.
        Host.RunFor(GamePlayManager.WIN_BEAT + 0.1);
        Assert.Equal(1, WinPanels);
        Assert.Contains(Quests, q => q.QuestID == QuestID.LEVEL && q.Amount == 1 && q.charID == CharID.NONE);
    }

    [Fact]
    public void A_level_without_a_win_condition_is_won_by_clearing_the_last_floor()
    {
        Start(Level(5, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 2)))));
        Assert.Equal(CharID.E_NORMAL, Loads[0].charCodition);
        // 5 beats 2 and makes 7, but the top floor still stands, so there is no result yet.
        // Clearing that floor next is what wins.
        Enter(0, 1);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Empty(Results);
        Enter(0, 0);
        Assert.Equal(HeroMain.Status.WIN, Hero.status);
        Assert.Equal([true], Results);
    }

    [Fact]
    public void A_chest_without_a_key_stays_and_opens_once_a_key_is_held()
    {
        // The key's tower has no shackle, so the hero keeps it.
        Start(Level(5, T(Spare, F((CharID.CHEST, 0)), F((CharID.KEY, 0)))));
        // The visit itself is allowed: the hero comes back to idle and the chest remains listed on
        // its floor.
        Enter(0, 1);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Single(FloorOf(0, 1).lstCharBase);
        Enter(0, 2);
        Assert.Equal([CharID.KEY], Hero.LstItem);
        // The held key now opens the chest, which wins although the `Spare` floor is still
        // standing.
        Enter(0, 1);
        Assert.Equal(HeroMain.Status.WIN, Hero.status);
        Assert.Equal([true], Results);
    }

    [Fact]
    public void A_shackled_floor_is_refused_until_its_key_flies_in_and_breaks_it()
    {
        Start(Level(5, T(Spare, F((CharID.E_NORMAL, 1)), F((CharID.CHAIN, 0), (CharID.E_NORMAL, 1)), F((CharID.KEY, 0)))));
        var chained = FloorOf(0, 2);
        Assert.False(chained.IsUnLock);

        // Tapping glows while pressed and selects nothing.
        Pointer.Press(ScreenOf(chained));
        Host.Step(2);
        Assert.True(chained.Glow!.ActiveSelf);
        Pointer.Release();
        Host.Step(2);
        Assert.False(chained.Glow.ActiveSelf);
        // Three seconds give a wrongly accepted tap time to start a move before the checks below.
        Host.RunFor(3);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.IsType<FloorHero>(Hero.Floor);

        // A drop on it sends the hero back.
        var home = Hero.Transform.Position;
        // Does not use Enter, because the hero must be back at its exact starting position within
        // two steps, with no visit to wait for.
        DragHeroTo(chained);
        Host.Step(2);
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Equal(home, Hero.Transform.Position);

        Enter(0, 3);
        // The key is not held, because it heads for the shackle; the floor counts as unlocked only
        // after FLY_TIME.
        Assert.Empty(Hero.LstItem);
        Host.RunFor(CharCodition.FLY_TIME + 0.2);
        Assert.True(chained.IsUnLock);
        // The chain has gone from the list and the enemy of 1 remains, so the next visit gives 5 +
        // 1 = 6.
        Assert.Single(chained.lstCharBase);
        Enter(0, 2);
        Assert.Equal(6, Hero.Cur_Power);
    }

    [Fact]
    public void A_second_key_met_while_the_first_is_flying_is_kept_rather_than_sent_to_the_same_shackle()
    {
        // One shackle and two keys: the first key met is used on the shackle, and the second ends
        // up in LstItem.
        Start(Level(5, T(Spare, F((CharID.CHAIN, 0), (CharID.E_NORMAL, 1)), F((CharID.KEY, 0), (CharID.KEY, 0)))));
        Enter(0, 2);
        Assert.Equal([CharID.KEY], Hero.LstItem);
        Host.RunFor(CharCodition.FLY_TIME + 0.2);
        Assert.True(FloorOf(0, 1).IsUnLock);
    }

    [Fact]
    public void A_bonus_chest_pays_at_once_into_the_inventory_and_the_level_count()
    {
        // The balance is read before the level starts, so the test holds whatever amount the
        // player begins with.
        var coins = Data.PlayerData.GetItemSaveByItemId(ItemID.COIN).amount;
        Start(Level(5, T(Spare, F((CharID.ChestBonus, 0)))));
        DragHeroTo(FloorOf(0, 1));
        // Stops on the step where the balance changes, which leaves the popup near the start of
        // its rise for the measurements below.
        Assert.True(Host.RunUntil(() => Data.PlayerData.GetItemSaveByItemId(ItemID.COIN).amount != coins, 5));
        Assert.Equal(coins + 50, Data.PlayerData.GetItemSaveByItemId(ItemID.COIN).amount);
        Assert.Equal(50, Manager!.coinCollectd.amount);
        var popup = Engine.Scenes.FindActiveObjectOfType<ItemIngamePopup>();
        Assert.NotNull(popup);
        Assert.Equal("+50", popup.txtAmount!.Text);
        Assert.Same(Brim.Art.ArtCatalog.Sprite("icons/item_coin"), popup.imgIcon!.Sprite);
        Assert.True(popup.imgIcon.SceneObject.ActiveInHierarchy);
        var y = popup.Transform.Position.Y;
        Host.RunFor(ItemIngamePopup.RISE_TIME / 2);
        // Halfway through, the popup must have moved but not beyond RISE; after one more full
        // RISE_TIME it must be gone.
        Assert.InRange(popup.Transform.Position.Y - y, 0.1f, ItemIngamePopup.RISE);
        Host.RunFor(ItemIngamePopup.RISE_TIME);
        Assert.False(popup.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_released_over_two_floors_goes_to_the_one_entered_last(bool fromBelow)
    {
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 2)))));
        var upper = FloorOf(0, 0);
        var lower = FloorOf(0, 1);
        // The pointer holds the hero 0.6 above its feet, so the same lift is added to each target
        // to place the feet where the loop wants them.
        var lift = new System.Numerics.Vector2(0f, 0.6f);
        Pointer.Press(Platform.Input.ScriptedPointer.ScreenOf(Hero.Transform.Position + lift));
        Host.Step();
        // The hero's box is 1.2 high above its feet: standing 0.6 below the gap between the floors it touches both.
        var first = fromBelow ? lower : upper;
        var gap = (upper.Transform.Position.Y + lower.Transform.Position.Y) / 2f;
        var x = first.Transform.TransformPoint(LevelTemplates.FloorCenter).X;
        // The first stop centres the hero's box on the first floor's own height, and the second
        // centres it on the gap. The other floor is therefore the one entered last: coming from
        // below, the lower floor is touched first and the upper one must win.
        foreach (var feet in new[] { first.Transform.Position.Y - 0.6f, gap - 0.6f })
        {
            Pointer.MoveTo(Platform.Input.ScriptedPointer.ScreenOf(new System.Numerics.Vector2(x, feet) + lift));
            Host.Step(3);
        }
        Pointer.Release();
        Host.Step();
        Assert.Same(fromBelow ? upper : lower, Hero.Floor);
    }

    [Fact]
    public void A_drag_released_over_nothing_puts_the_hero_back()
    {
        Start(Level(5, T(Spare, F((CharID.E_NORMAL, 1)))));
        var home = Hero.Transform.Position;
        var from = Platform.Input.ScriptedPointer.ScreenOf(home + new System.Numerics.Vector2(0f, 0.6f));
        Pointer.Drag(Host, from, from + new System.Numerics.Vector2(0f, -500f));
        Host.Step();
        Assert.Equal(HeroMain.Status.IDLE, Hero.status);
        Assert.Equal(home, Hero.Transform.Position);
    }
}
