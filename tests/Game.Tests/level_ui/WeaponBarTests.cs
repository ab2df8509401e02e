/*
 * Follows the weapon offer from its button through a rewarded advert to the hero's hand. A watched
 * advert hides the bar and sends an icon flying through the CollectionController; power and weapon
 * are granted when it lands, not when the advert closes. The cases therefore wait out
 * FlightSeconds before reading the hero. Refusals, such as a busy hero or an unwatched advert,
 * show up in the shared notice line.
 */
using System.Numerics;
using Platform.UI;

namespace Game.Tests.LevelUi;

/// <summary>The weapon bar: when it shows, what it offers, and the weapon granted for a watched advert.</summary>
public sealed class WeaponBarTests : LevelUiHost
{
    private static readonly LevelData TwoEnemies = Level(35, T(F((CharID.E_NORMAL, 1)), F((CharID.E_NORMAL, 500))));

    private GamePanelWeapon Bar => Panel.GamepanelWeapon!;

    /// <summary>
    /// The level number counts from zero, so 4 is the fifth level and 3 the fourth.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_bar_shows_from_the_fifth_level_on(int passed, bool shown)
    {
        Data.PlayerData.Level = passed;
        Start(TwoEnemies, passed);
        Assert.Equal(shown, Bar.obj!.ActiveSelf);
        Assert.NotEmpty(Bar.lstWeapon);
        Assert.Contains(Bar.weapon!, Bar.lstWeapon);
    }

    /// <summary>
    /// The gain is the level's starting power of 35, not a doubling: 60 becomes 95, not 120.
    /// </summary>
    [Theory]
    [InlineData(35, 70)]
    [InlineData(60, 95)]
    public void A_watched_advert_flies_the_weapon_to_the_hero_who_gains_its_starting_power_again(int now, int after)
    {
        StartAds();
        Data.PlayerData.Level = 6;
        Start(TwoEnemies, 6);
        Hero.Cur_Power = now;
        // The offer is remembered before the click, so the weapon in the hero's hand can be
        // compared with the one that was shown.
        var offered = Bar.weapon!;
        Click(Bar.BtnWeapon!);
        Assert.Equal("ButtonWeapon", Assert.Single(Logged("rewarded_video")).GetProperty("params").GetProperty("placement").GetString());
        Assert.Equal(now, Hero.Cur_Power);
        FinishAdvert(watched: true);
        Assert.False(Bar.obj!.ActiveSelf);
        // The bar is gone but the power has not changed yet, because the weapon is still in
        // flight.
        Assert.Equal(now, Hero.Cur_Power);
        Host.RunFor(FlightSeconds + 1);
        Assert.Equal(after, Hero.Cur_Power);
        // IsLeftHarnd decides which of the hero's two weapon slots receives the weapon.
        Assert.Equal(offered.CharID, offered.IsLeftHarnd ? Hero.Weapon_II : Hero.Weapon);
    }

    [Fact]
    public void The_weapon_flies_out_of_its_button_not_in_from_the_edge()
    {
        StartAds();
        Data.PlayerData.Level = 6;
        Start(TwoEnemies, 6);
        Click(Bar.BtnWeapon!);
        FinishAdvert(watched: true);
        // A single step lets the icon appear while it is still near its starting point.
        Host.Step();
        var controller = CollectionController.Instance!;
        var flying = new List<CollectionItem>();
        controller.SceneObject.GetComponentsInChildren(flying);
        var icon = Assert.Single(flying);
        // The middle of the button's picture, carried from the panel's canvas to the flight's overlay.
        var (min, max) = ((RectTransform)Bar.icon!.Transform).CanvasBounds();
        var panel = Bar.GetComponentInParent<Canvas>()!.RootCanvas;
        var overlay = controller.GetComponentInParent<Canvas>()!.RootCanvas;
        // The bar and the flying icon live on different canvases, so the point goes through screen
        // pixels to reach the overlay's units.
        var button = overlay.ScreenToCanvas(panel.CanvasToScreen((min + max) * 0.5f));
        // It pops up within the controller's scatter around that point.
        Assert.InRange(Vector2.Distance(icon.Transform.Position, button), 0f, controller.fRandom * MathF.Sqrt(2f) + 0.5f);
    }

    [Fact]
    public void An_advert_not_watched_grants_nothing_and_says_so()
    {
        StartAds();
        Data.PlayerData.Level = 6;
        Start(TwoEnemies, 6);
        Click(Bar.BtnWeapon!);
        FinishAdvert(watched: false);
        // Two seconds are longer than a flight, so a weapon granted by mistake would have arrived
        // by now.
        Host.RunFor(2);
        Assert.Equal(GamePanelWeapon.ADS_NOT_READY, Notice.Text);
        Assert.Equal(35, Hero.Cur_Power);
        Assert.True(Bar.obj!.ActiveSelf);
        Assert.Equal(CharID.NONE, Hero.Weapon);
    }

    [Theory]
    [InlineData(HeroMain.Status.ACTION)]
    [InlineData(HeroMain.Status.WIN)]
    public void A_busy_hero_gets_no_offer_and_no_advert_is_asked_for(HeroMain.Status status)
    {
        StartAds();
        Data.PlayerData.Level = 6;
        Start(TwoEnemies, 6);
        // The status is forced after the start, so the refusal comes from the click itself. No
        // advert opens and no request is logged.
        Hero.status = status;
        Click(Bar.BtnWeapon!);
        Assert.Equal(GamePanelWeapon.HERO_BUSY, Notice.Text);
        Assert.False(AdvertOnScreen);
        Assert.Empty(Logged("rewarded_video"));
    }

    [Fact]
    public void A_replay_keeps_the_bar_hidden_and_the_next_level_offers_again()
    {
        StartAds();
        Data.PlayerData.Level = 6;
        Start(TwoEnemies, 6);
        Click(Bar.BtnWeapon!);
        FinishAdvert(watched: true);
        Host.RunFor(FlightSeconds + 1);
        // A replay stays on the same level, where the offer has been used up; moving on to the
        // next level brings it back.
        Manager!.Replay();
        Host.Step();
        Assert.False(Bar.obj!.ActiveSelf);
        Manager.SkipLevel();
        Host.Step();
        Assert.True(Bar.obj.ActiveSelf);
    }
}
