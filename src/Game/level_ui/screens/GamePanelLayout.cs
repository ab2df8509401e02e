using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;
using static UiParts;

/// <summary>
/// Lays out the game panel: the title bar with home and replay at its ends, castle and skip beneath it,
/// the warning frame and sign, the key row and, under the castle, the weapon bar.
/// </summary>
public static class GamePanelLayout
{
    public const int KEY_SLOTS = 6;

    /// <param name="weapons">The weapons the bar may offer.</param>
    public static SceneObject Build(IReadOnlyList<Weapon> weapons)
    {
        var root = Ui.Create("GamePanel");
        Ui.Rect(root).Stretch();
        var panel = root.AddComponent<GamePanel>();
        var t = root.Transform;

        // The warnings are only a flash over the level: a press through them still takes hold of the hero.
        var border = Fill("WarningBorder", t);
        border.AddComponent(new Image { Sprite = LevelUiArt.WarningFrame(), Type = ImageType.Sliced, RaycastTarget = false });
        border.SetActive(false);
        panel.warning_Border = border;
        var center = Box("WarningCenter", t, Middle, new Vector2(300, 300), new Vector2(0, 260));
        center.AddComponent(new Image { Sprite = LevelUiArt.WarningSign(), PreserveAspect = true, Color = Color.White.WithAlpha(0.9f), RaycastTarget = false });
        center.SetActive(false);
        panel.warning_Center = center;

        var bar = Box("TitleBar", t, Top, new Vector2(1020, 150), new Vector2(0, -30));
        bar.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Plum, Color.FromHex(0x3C2A5A)), Type = ImageType.Sliced });
        panel.icon = Picture(bar.Transform, "Icon", KitArt.Key(), new Vector2(0.5f, 0f), new Vector2(56, 56), new Vector2(0, -6));
        var title = Text(bar.Transform, "Description", "", 46, UiPalette.Cream);
        // The round buttons stand 90 to 210 units in from each end of the bar; the caption keeps clear of them.
        Ui.Rect(title.SceneObject).Set(Vector2.Zero, Vector2.One, Middle, new Vector2(-450, -30), Vector2.Zero);
        title.AutoSize = true;
        title.MaxSize = 50;
        title.MinSize = 24;
        panel.txt_Description = title;
        panel.btn_Home = RoundButton(bar.Transform, "btn_Home", LevelUiArt.Home(), UiPalette.Sky, new Vector2(0f, 0.5f), 120, new Vector2(90, 0));
        panel.btn_Replay = RoundButton(bar.Transform, "btn_Replay", LevelUiArt.Replay(), UiPalette.Teal, new Vector2(1f, 0.5f), 120, new Vector2(-90, 0));

        // Skip sits between the two counters, so nothing of the panel reaches lower than the counters over
        // the enemy towers; the castle stands under the coin counter, in the sky over the hero's tower.
        panel.btn_Tower = RoundButton(t, "btn_Tower", LevelUiArt.Castle(), UiPalette.Gold, new Vector2(0f, 1f), 110, new Vector2(100, -310));
        var skip = PillButton(t, "btn_Skip", "SKIP", UiPalette.Coral, new Vector2(0.5f, 1f), new Vector2(280, 96), new Vector2(0, -200), LevelUiArt.Skip());
        AdBadge(skip.Transform);
        panel.btn_Skip = skip;

        BuildKeyRow(panel, t);
        BuildNotice(t);
        panel.gamepanelWeapon = BuildWeaponBar(t, weapons);
        root.SetActive(false);
        return root;
    }

    private static void BuildKeyRow(GamePanel panel, Transform t)
    {
        var row = Box("KeyRow", t, Top, new Vector2(KEY_SLOTS * 110 + 40, 130), new Vector2(0, -500));
        row.AddComponent(new Image { Sprite = KitArt.Panel(Color.FromHex(0x2C3454), Color.FromHex(0x121626)), Type = ImageType.Sliced, Color = Color.White.WithAlpha(0.85f) });
        panel.listEmeral = new SceneObject[KEY_SLOTS];
        for (var i = 0; i < KEY_SLOTS; i++)
        {
            var slot = Box("Slot" + i, row.Transform, new Vector2(0f, 0.5f), new Vector2(96), new Vector2(75 + i * 110, 0));
            var key = Ui.Create("Key", slot.Transform, Middle, Middle, Middle, new Vector2(96), Vector2.Zero);
            key.AddComponent(new Image { Sprite = KitArt.Key(), PreserveAspect = true });
            panel.listEmeral[i] = key;
        }
        row.SetActive(false);
        panel.emeralObj = row;
    }

    // The level's own notice line. Should a notice line that outlives scenes exist, this copy is the
    // second one and removes its own object (never the panel's).
    private static void BuildNotice(Transform t)
    {
        var holder = Box("Notice", t, Middle, new Vector2(1000, 110), new Vector2(0, -200));
        NoticeLayer.Line(holder, 56f);
    }

    private static GamePanelWeapon BuildWeaponBar(Transform t, IReadOnlyList<Weapon> weapons)
    {
        // Under the castle button and the key row that flashes in, in the sky over the hero's tower: low
        // down it would hide the hero.
        var holder = Box("WeaponBar", t, new Vector2(0f, 1f), new Vector2(240, 240), new Vector2(30, -580));
        var bar = holder.AddComponent(new GamePanelWeapon());
        for (var i = 0; i < weapons.Count; i++) bar.lstWeapon.Add(weapons[i]);
        var obj = Fill("Bar", holder.Transform);
        obj.AddComponent(new Image { Sprite = KitArt.Panel(UiPalette.Teal, Color.FromHex(0x126E66)), Type = ImageType.Sliced });
        var button = obj.AddComponent(new Button());
        bar.btnWeapon = button;
        bar.icon = Picture(obj.Transform, "Icon", LevelUiArt.Sword(), Middle, new Vector2(130), new Vector2(0, 26));
        var caption = Box("Caption", obj.Transform, Bottom, new Vector2(220, 60), new Vector2(0, 14), Bottom);
        caption.AddComponent(new Label { Text = "POWER x2", FontSize = 34, Bold = true, Color = UiPalette.Cream, Wrap = false, AutoSize = true, MaxSize = 34, MinSize = 20 });
        AdBadge(obj.Transform);
        bar.obj = obj;
        return bar;
    }
}
