/*
 * Builds the win, lose and bonus-offer screens in code as object trees that LevelUiScreens
 * registers as templates. Each public method makes a stretched root, adds the frame component,
 * lays a dim and a card over it, and stores the controls it creates in that component's fields.
 * The root is returned inactive with those fields already filled. Texts such as "x0" are
 * placeholders: WinPanel.OnShow and XReward write the real amounts, and both attach their button
 * listeners in their own Start.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;
using Brim.Art;
using static UiParts;

/// <summary>Lays out the win screen with its multiplier bar, the lose screen and the bonus-level offer.</summary>
public static class ResultLayouts
{
    /// <summary>
    /// Time of one pass, not of the round trip: XReward plays it as a yoyo, so there and back takes
    /// 2.4 seconds.
    /// </summary>
    public const float SWEEP_SECONDS = 1.2f;

    // The result cards stand small and low, just above the banner, leaving the upper view to the hero
    // whom the closing zoom frames there; under a light dim his win pose or his fall stays readable.
    public const float CARD_SCALE = 0.85f;
    /// <summary>
    /// Applied inside the shrunk holder, so on screen the shift is 0.85 of this, about -211.
    /// </summary>
    public const float WIN_CARD_Y = -248f;
    /// <summary>
    /// 30 lower than the win card, half of the 60 units by which this card is shorter. For cards
    /// placed by their centres both lower edges then meet at -748.
    /// </summary>
    public const float LOSE_CARD_Y = -278f;
    public const float RESULT_DIM = 0.35f;

    /// <summary>
    /// Runs parallel to XReward.MULTIPLIERS, so equal multipliers share a colour and the gold one
    /// marks x5. BuildMultiplier reads seven entries by index.
    /// </summary>
    private static readonly Color[] SegmentColors =
    {
        UiPalette.Sky, UiPalette.Teal, LevelUiArt.Leaf, UiPalette.Gold, LevelUiArt.Leaf, UiPalette.Teal, UiPalette.Sky,
    };

    /// <summary>
    /// The music is only stored here; WinPanel.OnShow starts it.
    /// </summary>
    public static SceneObject BuildWin(AudioClip? music)
    {
        var root = Ui.Create("WinPanel");
        Ui.Rect(root).Stretch();
        var win = root.AddComponent<WinPanel>();
        win.audioClip = music;
        Dim(root.Transform, RESULT_DIM);
        var card = Card(Shrunk(root.Transform), "VICTORY!", LevelUiArt.Leaf, new Vector2(940, 1000), WIN_CARD_Y);
        PopIn(win, card);

        var haul = Box("Haul", card, Top, new Vector2(600, 130), new Vector2(0, -150));
        Picture(haul.Transform, "Coin", KitArt.Coin(), new Vector2(0f, 0.5f), new Vector2(120), new Vector2(130, 0));
        var amount = Text(haul.Transform, "texRewardAmount", "x0", 80, UiPalette.Gold);
        // Stretched over the 600-wide row, less 200 and moved 90 to the right, which leaves the
        // left end to the coin.
        Ui.Rect(amount.SceneObject).Set(Vector2.Zero, Vector2.One, Middle, new Vector2(-200, 0), new Vector2(90, 0));
        win.texRewardAmount = amount;

        win.bonusPanel = BuildMultiplier(card);

        var next = Box("btnNext", card, Bottom, new Vector2(420, 90), new Vector2(0, 60), Bottom);
        var nextLabel = next.AddComponent(new Label { Text = "No, thanks", FontSize = 44, Color = UiPalette.Cream, RaycastTarget = true, Wrap = false });
        // The label is the button's only graphic, hence its RaycastTarget: without it there would
        // be nothing to press.
        next.AddComponent(new Button { TargetGraphic = nextLabel });
        win.btnNext = next.GetComponent<Button>();
        win.btnHome = RoundButton(card, "btnHome", LevelUiArt.Home(), UiPalette.Sky, new Vector2(0f, 0f), 120, new Vector2(100, 100));
        root.SetActive(false);
        return root;
    }

    // A full-screen holder scaled towards the bottom edge: its card keeps its own layout, only smaller.
    private static Transform Shrunk(Transform root)
    {
        var holder = Fill("Cards", root);
        // The pivot decides where the scaling pulls to. From the centre, the lower edge would rise
        // by 7.5% of the height.
        Ui.Rect(holder).Pivot = Bottom;
        holder.Transform.LocalScale = new Vector2(CARD_SCALE);
        return holder.Transform;
    }

    /// <summary>
    /// The count of seven is shared with XReward.MULTIPLIERS, XReward.Segment and SegmentColors; a
    /// change to one needs the others changed too.
    /// </summary>
    private static XReward BuildMultiplier(Transform card)
    {
        var holder = Box("XReward", card, Middle, new Vector2(840, 560), new Vector2(0, -40));
        var x = holder.AddComponent(new XReward { timeLoop = SWEEP_SECONDS });
        var track = Box("Track", holder.Transform, Top, new Vector2(770, 90), new Vector2(0, -130));
        // 110 units a slot, matching the equal sevenths of XReward.Segment: a slider value of 0.5
        // gives index 3, whose slot runs from 330 to 440 around the track's middle at 385.
        var w = 770f / 7f;
        // The index must be the segment's own, since XReward.UpdateText enlarges the label whose
        // index equals the segment under the cursor.
        x.txt_X = new Label[7];
        for (var i = 0; i < 7; i++)
        {
            // Centred on their slots, so the seven segments span the track the cursor sweeps, and a chosen
            // tag grows in place.
            var seg = Box("Segment" + i, track.Transform, new Vector2(0f, 0.5f), new Vector2(w - 6, 80), new Vector2(w * (i + 0.5f), 0), Middle);
            seg.AddComponent(new Image { Sprite = LevelUiArt.Segment(SegmentColors[i]), Type = ImageType.Sliced });
            var tag = Box("X" + i, track.Transform, new Vector2(0f, 1f), new Vector2(w, 50), new Vector2(w * (i + 0.5f), 44), Middle);
            x.txt_X[i] = tag.AddComponent(new Label { Text = "x" + XReward.MULTIPLIERS[i], FontSize = 40, Bold = true, Color = Color.White, Wrap = false });
        }
        var sliderObj = Fill("Slider", track.Transform);
        // Not for the player to drag: the sweep of XReward sets the value, and the multiplier is
        // read back from it.
        var slider = sliderObj.AddComponent(new Slider { Interactable = false });
        var area = Fill("HandleArea", sliderObj.Transform);
        var handle = Box("Handle", area.Transform, new Vector2(0f, 0.5f), new Vector2(40, 10), Vector2.Zero);
        handle.AddComponent(new Image { Sprite = LevelUiArt.Cursor(), Type = ImageType.Sliced });
        slider.HandleRect = Ui.Rect(handle);
        x.slider = slider;

        var coins = Box("Coins", holder.Transform, Middle, new Vector2(500, 110), new Vector2(0, -20));
        Picture(coins.Transform, "Coin", KitArt.Coin(), new Vector2(0f, 0.5f), new Vector2(96), new Vector2(70, 0));
        var txtXCoin = Text(coins.Transform, "txtXCoin", "0", 72, UiPalette.Cream);
        Ui.Rect(txtXCoin.SceneObject).Set(Vector2.Zero, Vector2.One, Middle, new Vector2(-140, 0), new Vector2(70, 0));
        x.txtXCoin = txtXCoin;

        var select = PillButton(holder.Transform, "btnSelect", "CLAIM", LevelUiArt.Leaf, Bottom, new Vector2(480, 140), new Vector2(0, 40));
        // With the pivot on the lower edge, the 40 is the gap between button and holder.
        Ui.Rect(select.SceneObject).Pivot = Bottom;
        x.btnSelect = select;
        // Kept so that XReward.Show can hide the badge on the levels that give the multiplier
        // without an advert.
        x.iconAds = AdBadge(select.Transform);
        return x;
    }

    public static SceneObject BuildLose(AudioClip? music)
    {
        var root = Ui.Create("LosePanel");
        Ui.Rect(root).Stretch();
        var lose = root.AddComponent<LosePanel>();
        lose.audioClip = music;
        Dim(root.Transform, RESULT_DIM);
        var card = Card(Shrunk(root.Transform), "DEFEATED", UiPalette.Coral, new Vector2(860, 940), LOSE_CARD_Y);
        PopIn(lose, card);
        Picture(card, "Sign", LevelUiArt.DefeatSign(), Top, new Vector2(200, 180), new Vector2(0, -170));
        lose.btnSkip = PillButton(card, "btnSkip", "SKIP LEVEL", UiPalette.Gold, Middle, new Vector2(600, 140), new Vector2(0, 20), LevelUiArt.Skip());
        // No reference to this badge is handed to the panel, unlike the one on the win screen's
        // claim button.
        AdBadge(lose.btnSkip.Transform);
        lose.btnReplay = PillButton(card, "btnReplay", "REPLAY", UiPalette.Teal, Middle, new Vector2(600, 140), new Vector2(0, -160), LevelUiArt.Replay());
        lose.btnHome = RoundButton(card, "btnHome", LevelUiArt.Home(), UiPalette.Sky, Bottom, 120, new Vector2(0, 90));
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Belongs to the home scene, so the card keeps its full size and default height, and the dim
    /// its default strength.
    /// </summary>
    public static SceneObject BuildLevelBonus()
    {
        var root = Ui.Create("LevelBonusFrame");
        Ui.Rect(root).Stretch();
        var frame = root.AddComponent<LevelBonusFrame>();
        Dim(root.Transform);
        var card = Card(root.Transform, "BONUS LEVEL", UiPalette.Gold, new Vector2(860, 720));
        PopIn(frame, card);
        var line = Text(card, "Goal", "Open every chest for coins!", 46, UiPalette.Cream);
        // Anchored along the card's top edge: 780 wide (860 less 80), 200 high, starting 130 below
        // the top.
        Ui.Rect(line.SceneObject).Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Top, new Vector2(-80, 200), new Vector2(0, -130));
        line.Wrap = true;
        frame.btnPlay = PillButton(card, "btnPlay", "PLAY", LevelUiArt.Leaf, Bottom, new Vector2(460, 150), new Vector2(0, 170));
        AdBadge(frame.btnPlay.Transform);
        var close = CloseButton(card, "btn_Close", Vector2.One, new Vector2(-10, -10));
        // Added last because it needs both the button and the frame it belongs to.
        close.SceneObject.AddComponent(new ButtonClose { btn_Close = close, frame = frame });
        root.SetActive(false);
        return root;
    }
}
