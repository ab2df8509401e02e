/*
 * Lays out the interface sprites at fixed, hand-set positions, in bands from the top of the page
 * to the bottom. Nothing is computed from sprite sizes, so moving or resizing one piece means
 * checking its neighbours and whatever is laid over it by hand.
 */
using System.Numerics;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>
/// The interface kit at reference-screen scale (the page shows the 1080×1920 reference at 100 pixels a unit):
/// panels, the four buttons, counters, stars, locks, badge, bars, switches, multiplier segments, the spin
/// wheel with its arrow, the prize box and lid, rating stars, loading pieces, advert frames and item icons.
/// </summary>
public static class ArtKitPage
{
    public static void Build(Scene scene)
    {
        // 9.6 is half of 1920 / 100, so the view reaches from -9.6 to 9.6 upwards and, at 1080
        // wide, from -5.4 to 5.4 across.
        var root = ArtFigures.Page(scene, "Art: interface kit", 9.6f, 0x6A8AC8);
        ArtSprites.Place(root, "ui/panel", new Vector2(-2.6f, 7f), 1f, new Vector2(4.6f, 3.4f));
        ArtSprites.Place(root, "ui/panel_header", new Vector2(-2.6f, 8.5f), 1f, new Vector2(3.6f, 1.1f), 1);
        ArtSprites.Place(root, "ui/panel_dark", new Vector2(2.6f, 7f), 1f, new Vector2(4.6f, 3.4f));
        ArtSprites.Place(root, "ui/counter_coin", new Vector2(1.5f, 7.8f), 1f, null, 1);
        ArtSprites.Place(root, "ui/counter_key", new Vector2(1.5f, 6.5f), 1f, null, 1);
        ArtSprites.Place(root, "ui/badge", new Vector2(3.9f, 8.2f), 1f, null, 1);
        ArtSprites.Place(root, "ui/button_primary", new Vector2(-4f, 4.9f), 0.62f, null, 1);
        ArtSprites.Place(root, "ui/button_secondary", new Vector2(-1.6f, 4.9f), 0.62f, null, 1);
        ArtSprites.Place(root, "ui/button_warm", new Vector2(0.8f, 4.9f), 0.62f, null, 1);
        ArtSprites.Place(root, "ui/button_disabled", new Vector2(-4f, 6.1f), 0.62f, null, 1);
        ArtSprites.Place(root, "ui/button_round", new Vector2(3f, 4.9f), 0.8f, null, 1);
        ArtSprites.Place(root, "ui/button_close", new Vector2(4.6f, 4.9f), 0.8f, null, 2);

        string[] row = ["ui/star", "ui/star_empty", "ui/lock", "ui/rating_star", "ui/rating_star_empty", "ui/switch_on", "ui/switch_off"];
        // Seven sprites run from -4.4 to 4.3, which stays inside the 5.4 limit; an eighth at this
        // step would be centred at 5.75, outside it.
        for (var i = 0; i < row.Length; i++) ArtSprites.Place(root, row[i], new Vector2(-4.4f + i * 1.45f, 3.2f), 0.8f);
        ArtSprites.Place(root, "ui/progress_back", new Vector2(-2.6f, 1.8f), 1f, new Vector2(4.4f, 0.6f));
        // Measured from their centres, the back's left edge is at -4.8 and the fill's at -4.75, so
        // the bar seems to fill from the left. A new fill width needs a new x as well.
        ArtSprites.Place(root, "ui/progress_fill", new Vector2(-3.4f, 1.8f), 1f, new Vector2(2.7f, 0.46f), 1);
        // Sprite names count from 1 while i counts from 0. The centres run from 0.6 to 4.6, which
        // puts the pointer below, at 2.6, over the third segment.
        for (var i = 0; i < 5; i++) ArtSprites.Place(root, $"ui/multiplier_segment_{i + 1}", new Vector2(0.6f + i * 1.0f, 1.8f), 0.85f);
        ArtSprites.Place(root, "ui/multiplier_pointer", new Vector2(2.6f, 2.55f), 0.8f, null, 1);

        ArtSprites.Place(root, "ui/wheel", new Vector2(-2.6f, -1.6f), 0.55f);
        // Shares the wheel's x so that it points at the middle; move the two together.
        ArtSprites.Place(root, "ui/wheel_arrow", new Vector2(-2.6f, 0.55f), 0.7f, null, 1);
        ArtSprites.Place(root, "ui/prize_box", new Vector2(2.6f, -2f), 1f);
        ArtSprites.Place(root, "ui/prize_lid", new Vector2(2.6f, -0.4f), 1f, null, 1);
        ArtSprites.Place(root, "ui/power_badge", new Vector2(2.6f, 0.9f), 1f);

        ArtSprites.Place(root, "ui/loading_backdrop", new Vector2(-4.1f, -5.6f), 0.4f);
        ArtSprites.Place(root, "ui/loading_bar_back", new Vector2(-1.4f, -5.6f), 1f, new Vector2(2.6f, 0.6f));
        // Both left edges lie at -2.7 (-1.4 - 1.3 and -1.9 - 0.8), so this fill also starts where
        // its back does.
        ArtSprites.Place(root, "ui/loading_bar_fill", new Vector2(-1.9f, -5.6f), 1f, new Vector2(1.6f, 0.45f), 1);
        ArtSprites.Place(root, "ui/ad_frame", new Vector2(1.8f, -5f), 1f, new Vector2(2f, 2f));
        ArtSprites.Place(root, "ui/ad_frame_rewarded", new Vector2(4.1f, -5f), 1f, new Vector2(2f, 2f));
        // Same position as the plain advert frame, so the play sign lands in its middle.
        ArtSprites.Place(root, "ui/ad_play", new Vector2(1.8f, -5f), 1f, null, 1);
        ArtSprites.Place(root, "ui/ad_banner", new Vector2(-1.2f, -6.6f), 1f, new Vector2(7.6f, 0.7f));

        string[] icons = ["icons/item_coin", "icons/item_key", "icons/item_remove_ads", "icons/item_unlock_skins", "icons/quest_claim_daily", "icons/quest_level", "icons/quest_login",
            "icons/quest_own_skin", "icons/quest_passlevel_500", "icons/quest_questchar", "icons/quest_watchads", "icons/world_field", "icons/world_forest"];
        // Rows of seven: icon 7 starts the second row at x -4.5, y -9.3. The thirteen names leave
        // one place free; a third row would be at -10.7, below the visible edge at -9.6.
        for (var i = 0; i < icons.Length; i++) ArtSprites.Place(root, icons[i], new Vector2(-4.5f + (i % 7) * 1.5f, -7.9f - (i / 7) * 1.4f), 0.52f);
    }
}
