using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.LevelUi;

/// <summary>The hero's tower grows with every cleared floor, but never into the panel over it.</summary>
public sealed class HeroTowerTests : LevelUiHost
{
    [Theory]
    [InlineData(6, true)]
    [InlineData(2, false)]
    public void Cleared_floors_grow_the_heros_tower_up_to_the_panel_and_no_further(int passed, bool barShown)
    {
        Data.PlayerData.Level = passed;
        Start(Level(50, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 1)))), passed);
        Assert.True(Host.RunUntil(() => Hero.status == HeroMain.Status.IDLE, 10));
        Host.RunFor(0.6);
        Assert.Equal(barShown, Panel.GamepanelWeapon!.obj!.ActiveInHierarchy);
        var hero = Manager!.TowerHero!;
        for (var i = 0; i < 8; i++)
        {
            Tower(0).act_RemoveFloor!.Invoke();
            Host.RunFor(hero.timeRemoveFloor + 0.2);
        }

        Assert.True(hero.LstFloor.Count > 1, "the tower grew");
        Assert.True(hero.LstFloor.Count < 9, "the tower stopped growing");
        var canvas = Panel.GetComponentInParent<Canvas>()!.RootCanvas;
        var ceiling = barShown ? Panel.GamepanelWeapon.obj.Transform : Panel.btn_Tower!.Transform;
        var (min, _) = ((RectTransform)ceiling).CanvasBounds();
        var roof = CameraFraming.RoofTop(hero)!.Value;
        // Screen pixels grow downwards: the roof stands lower on the screen than the box's bottom edge.
        Assert.True(ScriptedPointer.ScreenOf(new Vector2(0f, roof)).Y > canvas.CanvasToScreen(min).Y,
            $"the roof of {hero.LstFloor.Count} floors reaches under the panel");
    }
}
