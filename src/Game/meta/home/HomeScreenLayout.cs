using System.Numerics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;

/// <summary>
/// The home screen's layout: the evening backdrop with its twinkling stars, the title, the hero on his
/// stage, the play button and level line under him, and a column of round buttons down each side.
/// </summary>
public static class HomeScreenLayout
{
    private const float STAGE_ALPHA = 0.45f;
    private const float LEFT = -400f;
    private const float RIGHT = 400f;

    public static SceneObject Build()
    {
        var (root, home) = MetaUi.Screen<HomeFrame>("HomeFrame", dim: 0f);
        var t = root.Transform;
        // The evening sky, hills and castle behind the hub; the flat night colour only when the art is missing.
        var sky = root.GetComponent<Image>()!;
        sky.Sprite = Brim.Art.ArtCatalog.Sprite(Brim.Art.SceneSprites.HomeBackdrop);
        sky.Color = sky.Sprite is null ? MetaArt.Night : Platform.Graphics.Color.White;

        for (var i = 0; i < 7; i++)
        {
            var star = MetaUi.Picture(name: $"Star{i}", parent: t, sprite: KitArt.Star(UiPalette.Gold),
                size: new Vector2(60f, 60f), at: new Vector2(-300f + 100f * i, 470f + 40f * (i % 3)));
            star.SceneObject.AddComponent(new HomeStar
            {
                disPlay = star.Transform,
                timeDelayStart = 0.3f * i,
                timeDuration = 0.8f,
                timeDelay = 1.5f + 0.4f * (i % 4),
                targetVector = new Vector2(1.2f),
            });
        }
        var title = MetaUi.Panel(name: "TitleBar", parent: t, size: new Vector2(860f, 190f), at: new Vector2(0f, 640f), body: UiPalette.Plum).Transform;
        MetaUi.Text(name: "Title", parent: title, text: "<b>BRIM TOWERS</b>", size: new Vector2(800f, 150f), at: Vector2.Zero, fontSize: 96f).RichText = true;

        // A window onto the evening: the hero stands in front of the castle on the skyline.
        var stagePanel = MetaUi.Panel(name: "Stage", parent: t, size: new Vector2(520f, 620f), at: new Vector2(0f, 80f),
            body: UiPalette.Ink * new Platform.Graphics.Color(1.6f, 1.6f, 1.8f));
        stagePanel.Color = stagePanel.Color.WithAlpha(STAGE_ALPHA);
        var stage = stagePanel.Transform;
        // The card clips the hero, and his moves are ones that stay on his feet: a take-off would leave him in the air.
        stage.SceneObject.AddComponent(new RectMask());
        var figure = MetaPanels.Figure(stage, size: new Vector2(480f, 560f), at: new Vector2(0f, -250f), pixelsPerUnit: 400f);
        figure.SceneObject.AddComponent(new HomeHeroRig
        {
            rig = figure,
            idleAnim = "idle",
            lstAnim = new List<string> { "idle_2", "win", "attack_1", "win_2" },
            timeChange = 4f,
        });

        home.btn_Start = MetaUi.Button(name: "Start", parent: t, caption: "PLAY", size: new Vector2(560f, 190f), at: new Vector2(0f, -600f),
            color: MetaArt.Mint, fontSize: 80f);
        var levelBar = MetaUi.Panel(name: "LevelBar", parent: t, size: new Vector2(420f, 120f), at: new Vector2(0f, -390f), body: UiPalette.Teal).Transform;
        MetaUi.Text(name: "Caption", parent: levelBar, text: "LEVEL", size: new Vector2(180f, 80f), at: new Vector2(-90f, 0f), fontSize: 48f, bold: true);
        home.txt_Level = MetaUi.Text(name: "Level", parent: levelBar, text: "1", size: new Vector2(170f, 90f), at: new Vector2(100f, 0f),
            fontSize: 64f, color: UiPalette.Gold, bold: true);
        home.txt_Level.RichText = true;

        home.btn_DailyReward = MetaUi.RoundButton(name: "Daily", parent: t, caption: "Daily", at: new Vector2(LEFT, 440f), color: UiPalette.Gold, out var dailyDot, icon: "icons/quest_claim_daily");
        home.btn_Quest = MetaUi.RoundButton(name: "Quest", parent: t, caption: "Quests", at: new Vector2(LEFT, 160f), color: UiPalette.Sky, out var questDot, icon: "icons/quest_level");
        home.btn_Spin = MetaUi.RoundButton(name: "Spin", parent: t, caption: "Spin", at: new Vector2(LEFT, -120f), color: UiPalette.Coral, out var spinDot, icon: "ui/wheel");
        home.btn_Skin = MetaUi.RoundButton(name: "Skin", parent: t, caption: "Skins", at: new Vector2(RIGHT, 440f), color: UiPalette.Plum, out var skinDot, icon: "icons/skin_017");
        home.btn_Library = MetaUi.RoundButton(name: "Library", parent: t, caption: "Library", at: new Vector2(RIGHT, 160f), color: UiPalette.Teal, out var libraryDot, icon: "icons/char_e_normal");
        home.btn_LuckyPrize = MetaUi.RoundButton(name: "Lucky", parent: t, caption: "Lucky", at: new Vector2(RIGHT, -120f), color: MetaArt.Mint, out var luckyDot, icon: "ui/prize_box");
        home.btn_LevelBonus = MetaUi.RoundButton(name: "Bonus", parent: t, caption: "Bonus", at: new Vector2(RIGHT, -400f), color: UiPalette.Gold, out var bonusDot, icon: "icons/char_chestbonus");
        home.btn_Setting = MetaUi.RoundButton(name: "Setting", parent: t, caption: "Settings", at: new Vector2(LEFT, -400f), color: MetaArt.Slate, out var settingDot, icon: "ui/gear");
        skinDot.SetActive(false);
        libraryDot.SetActive(false);
        luckyDot.SetActive(false);
        bonusDot.SetActive(false);
        settingDot.SetActive(false);

        Badge<DailyRewardNotify>(dailyDot, (n, d) => n.display = d);
        Badge<QuestNotify>(questDot, (n, d) => n.disPlay = d);
        Badge<SpinNotify>(spinDot, (n, d) => n.disPlay = d);
        home.music = new[] { GameSounds.Get(GameSounds.HomeMusic[0]), GameSounds.Get(GameSounds.HomeMusic[1]) };
        return root;
    }

    /// <summary>Puts a badge component beside its dot: the component stays active while it shows or hides the dot.</summary>
    private static void Badge<T>(SceneObject dot, Action<T, SceneObject> bind) where T : Component, new()
    {
        var holder = Ui.Create(dot.Name + "Badge", dot.Transform.Parent);
        var badge = holder.AddComponent(new T());
        bind(badge, dot);
    }
}
