/*
 * Builds the home hub: backdrop, twinkling stars, title, the hero on a see-through stage, the play
 * button and two columns of round buttons. The builder fills the HomeFrame's fields, and the frame
 * works with these parts afterwards. Every round button comes with a notification dot; three dots
 * are driven by badge components made through Badge, and the other five are switched off here. The
 * stars run by themselves through HomeStar.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

public static partial class MetaScreens
{
    /// <summary>
    /// Opacity of the hero's stage, low enough for the backdrop to show through the panel.
    /// </summary>
    private const float HOME_STAGE_ALPHA = 0.45f;

    private static SceneObject BuildHome()
    {
        var (root, home) = MetaUi.Screen<HomeFrame>("HomeFrame", dim: 0f);
        var t = root.Transform;
        // The evening sky, hills and castle behind the hub; the flat night colour only when the art is missing.
        var sky = root.GetComponent<Image>()!;
        sky.Sprite = Brim.Art.ArtCatalog.Sprite(Brim.Art.SceneSprites.HomeBackdrop);
        // White leaves the sprite's own colours unchanged, where any other colour would tint it.
        sky.Color = sky.Sprite is null ? MetaArt.Night : Platform.Graphics.Color.White;

        for (var i = 0; i < 7; i++)
        {
            // The heights repeat every three stars, so the row zigzags: star 4 stands at x 100, y
            // 510.
            var star = MetaUi.Picture($"Star{i}", t, MetaArt.Star(MetaArt.Gold), new Vector2(60f, 60f), new Vector2(-300f + 100f * i, 470f + 40f * (i % 3)));
            // The differing delays keep the stars out of step. HomeStar waits timeDelayStart in
            // every cycle and shrinks in half of timeDuration, so star 0 repeats after 0 + 0.8 +
            // 0.4 + 1.5 = 2.7 seconds and star 5 after 1.5 + 0.8 + 0.4 + 1.9 = 4.6.
            star.SceneObject.AddComponent(new HomeStar { disPlay = star.Transform, timeDelayStart = 0.3f * i, timeDuration = 0.8f, timeDelay = 1.5f + 0.4f * (i % 4), targetVector = new Vector2(1.2f) });
        }
        var title = MetaUi.Panel("TitleBar", t, new Vector2(860f, 190f), new Vector2(0f, 640f), MetaArt.Plum).Transform;
        MetaUi.Text("Title", title, "<b>BRIM TOWERS</b>", new Vector2(800f, 150f), Vector2.Zero, 96f).RichText = true;

        // A window onto the evening: the hero stands in front of the castle on the skyline.
        var stagePanel = MetaUi.Panel("Stage", t, new Vector2(520f, 620f), new Vector2(0f, 80f), MetaArt.Ink * new Platform.Graphics.Color(1.6f, 1.6f, 1.8f));
        // Only the opacity changes; the panel keeps the colour it was built with.
        stagePanel.Color = stagePanel.Color.WithAlpha(HOME_STAGE_ALPHA);
        var stage = stagePanel.Transform;
        // The card clips the hero, and his moves are ones that stay on his feet: a take-off would leave him in the air.
        stage.SceneObject.AddComponent(new RectMask());
        var figure = MetaPanels.Figure(stage, new Vector2(480f, 560f), new Vector2(0f, -250f), 400f);
        // The names must match animations of the figure's rig. The idle one is given apart from
        // the list of moves.
        figure.SceneObject.AddComponent(new HomeHeroRig { rig = figure, idleAnim = "idle", lstAnim = new List<string> { "idle_2", "win", "attack_1", "win_2" }, timeChange = 4f });

        home.btn_Start = MetaUi.Button("Start", t, "PLAY", new Vector2(560f, 190f), new Vector2(0f, -600f), MetaArt.Mint, 80f);
        var levelBar = MetaUi.Panel("LevelBar", t, new Vector2(420f, 120f), new Vector2(0f, -390f), MetaArt.Teal).Transform;
        MetaUi.Text("Caption", levelBar, "LEVEL", new Vector2(180f, 80f), new Vector2(-90f, 0f), 48f, bold: true);
        home.txt_Level = MetaUi.Text("Level", levelBar, "1", new Vector2(170f, 90f), new Vector2(100f, 0f), 64f, MetaArt.Gold, true);
        // Lets the level text carry markup tags, as the title does.
        home.txt_Level.RichText = true;

        // The round buttons form two columns at x -400 and 400, with rows 280 apart at 440, 160,
        // -120 and -400. Each call also hands back its dot, which is dealt with below.
        home.btn_DailyReward = MetaUi.RoundButton("Daily", t, "Daily", new Vector2(-400f, 440f), MetaArt.Gold, out var dailyDot, icon: "icons/quest_claim_daily");
        home.btn_Quest = MetaUi.RoundButton("Quest", t, "Quests", new Vector2(-400f, 160f), MetaArt.Sky, out var questDot, icon: "icons/quest_level");
        home.btn_Spin = MetaUi.RoundButton("Spin", t, "Spin", new Vector2(-400f, -120f), MetaArt.Coral, out var spinDot, icon: "ui/wheel");
        home.btn_Skin = MetaUi.RoundButton("Skin", t, "Skins", new Vector2(400f, 440f), MetaArt.Plum, out var skinDot, icon: "icons/skin_017");
        home.btn_Library = MetaUi.RoundButton("Library", t, "Library", new Vector2(400f, 160f), MetaArt.Teal, out var libraryDot, icon: "icons/char_e_normal");
        home.btn_LuckyPrize = MetaUi.RoundButton("Lucky", t, "Lucky", new Vector2(400f, -120f), MetaArt.Mint, out var luckyDot, icon: "ui/prize_box");
        home.btn_LevelBonus = MetaUi.RoundButton("Bonus", t, "Bonus", new Vector2(400f, -400f), MetaArt.Gold, out var bonusDot, icon: "icons/char_chestbonus");
        home.btn_Setting = MetaUi.RoundButton("Setting", t, "Settings", new Vector2(-400f, -400f), MetaArt.Slate, out var settingDot, icon: "ui/gear");
        // These five dots have no badge component to control them, so they are hidden once here
        // and would otherwise stay lit.
        skinDot.SetActive(false);
        libraryDot.SetActive(false);
        luckyDot.SetActive(false);
        bonusDot.SetActive(false);
        settingDot.SetActive(false);

        // The binding is a lambda because the notify classes share no common field: this one is
        // called display, the next two disPlay.
        Badge<DailyRewardNotify>(dailyDot, (n, d) => n.display = d);
        Badge<QuestNotify>(questDot, (n, d) => n.disPlay = d);
        Badge<SpinNotify>(spinDot, (n, d) => n.disPlay = d);
        // Keeps the order of GameSounds.HomeMusic, and needs at least two entries there.
        home.music = new[] { GameSounds.Get(GameSounds.HomeMusic[0]), GameSounds.Get(GameSounds.HomeMusic[1]) };
        return root;
    }

    /// <summary>Puts a badge component beside its dot: the component stays active while it shows or hides the dot.</summary>
    private static void Badge<T>(SceneObject dot, Action<T, SceneObject> bind) where T : Component, new()
    {
        // Created as the dot's sibling. As a child it would be deactivated together with the dot
        // and could not show it again.
        var holder = Ui.Create(dot.Name + "Badge", dot.Transform.Parent);
        var badge = holder.AddComponent(new T());
        // The dot is bound after AddComponent returns, so the badge's field is still unset while
        // the component is being added.
        bind(badge, dot);
    }
}
