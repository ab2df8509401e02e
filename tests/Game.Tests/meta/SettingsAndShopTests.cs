/*
 * Exercises the settings, rating and shop screens with components built by hand. The settings
 * switches read and write SoundManager, which must be started before the screen is shown. The
 * rating panel is driven through its five stars and confirm button, and the shop through simulated
 * adverts that pay coins.
 */
using System.Numerics;

namespace Game.Tests.Meta;

public class SettingsAndShopTests : MetaFixture
{
    /// <summary>
    /// Knob positions for the two states; the tests read a switch's state from where its knob
    /// stands.
    /// </summary>
    private static readonly Vector2 On = new(40f, 0f);
    private static readonly Vector2 Off = new(-40f, 0f);

    private SliderAuto MakeSwitch(string name) =>
        Add(name, new SliderAuto { transPoint = Child(name + "Knob").Transform, onPosition = On, offPosition = Off, objStatus = MakeGroup(name + "Look", 2), objSttBg = MakeGroup(name + "Bg", 2) });

    private SoundManager StartSound()
    {
        var sound = Add("SoundManager", new SoundManager { musicAudioSource = Engine.Audio.Music, soundAudioSource = Engine.Audio.Effects });
        Host.Step();
        return sound;
    }

    [Fact]
    public void Settings_show_the_stored_switches_and_a_click_changes_the_setting()
    {
        var sound = StartSound();
        // Changed before the screen opens, so the music switch has to show the manager's value and
        // not a default.
        sound.MusicEnabled = false;
        var screen = Add("Settings", new SettingFrame { sli_Music = MakeSwitch("Music"), sli_Sound = MakeSwitch("Sound"), sli_Vibra = MakeSwitch("Vibra"), txt_Version = MakeLabel("Version") });
        Host.Step();

        screen.OnShow(null, true);
        Assert.Equal(Off, screen.sli_Music!.transPoint!.LocalPosition);
        // The first look object belongs to the on state and the second to off.
        Assert.Equal(new[] { false, true }, Shown(screen.sli_Music.objStatus!));
        Assert.Equal(On, screen.sli_Sound!.transPoint!.LocalPosition);
        Assert.Equal("Version " + Engine.Application.Version, screen.txt_Version!.Text);

        screen.sli_Music.OnClick();
        screen.sli_Vibra!.OnClick();

        Assert.True(sound.MusicEnabled);
        Assert.False(sound.VibrateEnabled);
        // The knob is checked without running a frame, so a click has to move it immediately.
        Assert.Equal(On, screen.sli_Music.transPoint.LocalPosition);
        // Writes the settings out explicitly; the next check looks for the exact compact JSON text
        // in the stored string.
        sound.SaveData();
        Assert.Contains("\"VibrateEnabled\":false", Engine.Settings.GetString(SoundManager.SETTING_SAVE));
    }

    private RatePanel MakeRating()
    {
        var panel = Add("Rate", new RatePanel { btn_Rate = MakeButton("Confirm") });
        // Star indexes run from 1 to 5 while list positions start at 0, so lstRateStar[4] is the
        // fifth star.
        for (var i = 1; i <= 5; i++)
            panel.lstRateStar.Add(Add($"Star{i}", new RateStar { index = i, activeStar = Child($"Lit{i}") }));
        Host.Step();
        panel.OnShow(null, true);
        return panel;
    }

    private static bool[] Lit(RatePanel panel) => panel.lstRateStar.Select(s => s.activeStar!.ActiveSelf).ToArray();

    [Fact]
    public void Choosing_a_lower_star_unlights_the_higher_ones_without_popping_the_rest_again()
    {
        var panel = MakeRating();
        Assert.False(panel.btn_Rate!.Interactable);

        panel.lstRateStar[4].OnSelect();
        // Gives the stars time to finish popping to full size before the lower choice is made.
        Host.RunFor(0.3);
        panel.lstRateStar[1].OnSelect();

        Assert.Equal(new[] { true, true, false, false, false }, Lit(panel));
        // Checked right after the second choice with no frame between: a star that popped again
        // would not be at full scale.
        Assert.Equal(Vector2.One, panel.lstRateStar[0].activeStar!.Transform.LocalScale);
        Assert.True(panel.btn_Rate.Interactable);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Confirming_thanks_only_a_low_rating_and_closes_the_panel(int stars, bool thanked)
    {
        var notice = Add("Notice", new TextNotify { txt_Notify = MakeLabel("NoticeText") });
        var panel = MakeRating();
        Host.Step();

        panel.OnSelect(stars);
        panel.OnRate();

        // Requires the notice to be both visible and carrying the thanks text. Three stars is
        // thanked, four is not.
        Assert.Equal(thanked, notice.txt_Notify!.SceneObject.ActiveSelf && notice.txt_Notify.Text == RatePanel.THANKS);
        Assert.False(panel.SceneObject.ActiveSelf);

        // Opening the panel again must forget the old choice and lock the confirm button.
        panel.OnShow(null, true);
        Assert.All(Lit(panel), Assert.False);
        Assert.False(panel.btn_Rate!.Interactable);
    }

    [Fact]
    public void Each_watched_shop_advert_pays_the_pack_after_its_flight()
    {
        StartAds();
        var shop = Add("Shop", new ShopFrame { rewardAds = new ItemStack(ItemID.COIN, 250) });
        Host.Step();
        var coins = Amount(ItemID.COIN);

        shop.AddCoin();
        FinishAdvert(watched: true);
        shop.AddCoin();
        FinishAdvert(watched: true);
        // The third advert is skipped, so it must neither pay nor log an event.
        shop.AddCoin();
        FinishAdvert(watched: false);

        // Two watched adverts at 250 each make 500.
        Assert.Equal(coins + 500, Amount(ItemID.COIN));
        Assert.Equal(2, CoinEarnEvents("shop_panel"));
    }
}
