/*
 * Covers a tower's layout and the chain that starts when a hero leaves an emptied floor: the enemy
 * tower is BUILDING while the floor goes, turns IDLE, and then the hero's tower gains a floor at
 * its foot. Floor lists run from top to bottom, so index 0 is the highest. Tests either play the
 * chain by dragging or set it off directly through HeroComeOut or the status field.
 */
namespace Game.Tests.Gameplay;

/// <summary>Tower geometry, rebuilding, removing a floor (the hero's tower grows) and waiting for a building tower.</summary>
public sealed class TowerTests : LevelHost
{
    private static readonly (CharID, int)[] Weak = F((CharID.E_NORMAL, 1));

    [Fact]
    public void Floors_stand_record_zero_on_top_and_a_second_show_rebuilds_rather_than_adds()
    {
        Start(Level(5, T(Weak, Weak, Weak)));
        var tower = Tower(0);
        var h = tower.HightFloor;
        Assert.Equal(LevelTemplates.FloorSize.Y + LevelTemplates.FloorSpace, h, 4);
        float[] ys = [.. tower.LstFloor.Select(f => f.Transform.LocalPosition.Y)];
        // Three floors stand at two, one and no floor heights above startHight, matching list
        // order.
        Assert.Equal([tower.startHight + 2 * h, tower.startHight + h, tower.startHight], ys);
        var frame = tower.FrameSize.Y;
        Assert.Equal(tower.root_SizeTower.Y + tower.hightOffset + 3 * h, frame, 4);

        // Shown again with its own data, the tower must end with the same three floors and frame
        // height, not six floors.
        tower.Show(0, tower.lstFloorData);
        Host.Step(2);
        Assert.Equal(3, tower.LstFloor.Count);
        // One child of the tower is not a floor and is left out of the count.
        Assert.Equal(3, tower.Transform.ChildCount - 1);
        Assert.Equal(frame, tower.FrameSize.Y, 4);
    }

    [Fact]
    public void Removing_the_middle_floor_drops_the_ones_above_shrinks_the_frame_and_grows_the_hero_tower()
    {
        Start(Level(50, T(Weak, Weak, Weak)));
        var tower = Tower(0);
        var h = tower.HightFloor;
        var top = tower.LstFloor[0];
        var middle = (FloorEnemy)tower.LstFloor[1];
        var bottom = tower.LstFloor[2];
        var frame = tower.FrameSize.Y;
        var heroFloors = Manager!.TowerHero!.LstFloor.Count;
        var removed = 0;
        var wired = tower.act_RemoveFloor;
        // Wraps the callback already wired instead of replacing it, because the hero's tower grows
        // through it.
        tower.act_RemoveFloor = () => { removed++; wired?.Invoke(); };

        // Emptying the list by hand stands for a won fight; the floor then counts as cleared when
        // the hero leaves.
        middle.lstCharBase.Clear();
        middle.HeroComeOut();
        Assert.Equal(TowerCS.Status.BUILDING, tower.STT);
        Host.RunFor(tower.timeRemoveFloor + 0.1);

        Assert.Equal(TowerCS.Status.IDLE, tower.STT);
        Assert.Equal([top, bottom], tower.LstFloor);
        Assert.Equal(tower.startHight + h, top.Transform.LocalPosition.Y, 3);
        Assert.Equal(tower.startHight, bottom.Transform.LocalPosition.Y, 3);
        Assert.Equal(frame - h, tower.FrameSize.Y, 3);
        Assert.Equal(1, removed);

        // The hero's tower starts growing after the removal and takes its own time, hence a second
        // wait.
        Host.RunFor(Manager.TowerHero.timeRemoveFloor + 0.1);
        var hero = Manager.TowerHero;
        Assert.Equal(heroFloors + 1, hero.LstFloor.Count);
        // The new floor goes in at the bottom, the end of the list, and lifts the old one by one
        // height. It carries no FloorData.
        Assert.Equal(hero.startHight, hero.LstFloor[^1].Transform.LocalPosition.Y, 3);
        Assert.Equal(hero.startHight + hero.HightFloor, hero.LstFloor[0].Transform.LocalPosition.Y, 3);
        Assert.Null(hero.LstFloor[^1].FloorData);
    }

    [Fact]
    public void A_hero_entering_a_building_tower_meets_nobody_until_it_is_idle()
    {
        Start(Level(50, T(Weak, Weak)));
        var tower = Tower(0);
        var met = 0;
        // A QuestEvent is taken as the sign that the hero has met someone on the floor.
        void Seen(EventKey.QuestEvent e) => met++;
        Brim.Base.Events.EventDispatcher.AddListener<EventKey.QuestEvent>(Seen);
        try
        {
            // A long build: the hero waits well past its half second.
            tower.status = TowerCS.Status.BUILDING;
            DragHeroTo(FloorOf(0, 1));
            Host.RunFor(3);
            Assert.Equal(0, met);
            Assert.Equal(HeroMain.Status.ACTION, Hero.status);
            // Only the status changes here, so the meeting that follows within a second was
            // waiting on it.
            tower.status = TowerCS.Status.IDLE;
            Host.RunFor(1);
            Assert.Equal(1, met);
        }
        finally { Brim.Base.Events.EventDispatcher.RemoveListener<EventKey.QuestEvent>(Seen); }
    }

    [Fact]
    public void Leaving_an_emptied_floor_removes_it_and_the_floor_index_lookup_answers_none_past_the_end()
    {
        Start(Level(50, T(Weak, Weak, Weak)));
        DragHeroTo(FloorOf(0, 2));
        Assert.True(UntilSettled());
        // Moving on is what removes floor 2; winning the fight there leaves it standing.
        DragHeroTo(FloorOf(0, 1));
        // The enemy floor goes first, then the hero's tower grows.
        Host.RunFor(2 * Tower(0).timeRemoveFloor + 0.2);
        Assert.Equal(2, Tower(0).LstFloor.Count);
        Assert.NotNull(Tower(0).GetFloorByIndex(1));
        // Two floors remain, so index 2 is just past the end and gives null instead of throwing.
        Assert.Null(Tower(0).GetFloorByIndex(2));
        Assert.Equal(2, Manager!.TowerHero!.LstFloor.Count);
    }
}
