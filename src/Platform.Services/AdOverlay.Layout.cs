/*
 * Builds the advert's object tree once, then sets it back to its starting state before each
 * showing. Open calls Build only when there is no closed advert of the same kind to reuse, and
 * calls Arm every time, after Kind and Duration are set, because both methods depend on them.
 * Build stores the progress image, countdown label and close button that the per-frame update
 * changes later. Presses are passed on to Click and Close, which decide whether they count.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Services;

/// <summary>The look of the house advert: a dimmed backdrop, a card for one of our own pretend games, a countdown, a progress bar and a close button.</summary>
public sealed partial class AdOverlay
{
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.09f, 0.94f);
    private static readonly Color CardSky = Color.FromHex(0x7FC8E8);
    private static readonly Color CardMeadow = Color.FromHex(0x6DBE5A);
    private static readonly Color Pebble = Color.FromHex(0xE9E2D0);
    private static readonly Color Ink = Color.FromHex(0x1E2433);
    private static readonly Color Accent = Color.FromHex(0xF2A03D);

    /// <summary>
    /// Caps the prepared countdown texts at 121 entries (0 to 120), however long Duration is.
    /// </summary>
    private const float MaxPrebuiltSeconds = 120f;

    private Image _progress = null!;

    /// <summary>
    /// Text chosen by Kind is fixed here for the overlay's whole life, which holds because Open
    /// reuses an overlay only for the same kind.
    /// </summary>
    private void Build(Transform root)
    {
        var backdrop = Ui.Create("Backdrop", root);
        Ui.Rect(backdrop).Stretch();
        backdrop.AddComponent(new Image { Color = Backdrop });

        var card = Ui.Create("Card", root, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0.5f, 0.5f), V(880, 1240), V(0, 20));
        var cardImage = card.AddComponent(new Image { Color = CardSky });
        Card = card.AddComponent(new Button { TargetGraphic = cardImage, Feedback = PressFeedback.None });
        Card.OnClick.AddListener(Click);

        var meadow = Ui.Create("Meadow", card.Transform, V(0, 0), V(1, 0.42f), V(0.5f, 0), V(0, 0), V(0, 0));
        meadow.AddComponent(new Image { Color = CardMeadow, RaycastTarget = false });
        for (var i = 0; i < 5; i++)
        {
            // Sizes shrink from 120×80 to 64×44 from left to right, and every second pebble sits
            // 90 units lower.
            var pebble = Ui.Create("Pebble", card.Transform, V(0.5f, 0.42f), V(0.5f, 0.42f), V(0.5f, 0.5f), V(120 - i * 14, 80 - i * 9), V(-300 + i * 150, -60 - (i % 2) * 90));
            pebble.AddComponent(new Image { Color = Pebble, RaycastTarget = false });
        }

        AddText(card.Transform, "Title", "Pebble Garden", 96, true, V(0.5f, 1), V(0, -170), V(800, 150));
        AddText(card.Transform, "Tagline", "Grow a garden one pebble at a time.", 50, false, V(0.5f, 1), V(0, -300), V(800, 120));
        AddText(card.Transform, "Tag", Kind == AdKind.Rewarded ? "Watch to the end to earn your reward" : "House advert", 40, false, V(0.5f, 1), V(0, -420), V(800, 80));

        var play = Ui.Create("Install", card.Transform, V(0.5f, 0), V(0.5f, 0), V(0.5f, 0.5f), V(520, 140), V(0, 190));
        // Has no button of its own and takes no raycasts, so the card remains what reports the
        // click.
        play.AddComponent(new Image { Color = Accent, RaycastTarget = false });
        AddText(play.Transform, "Label", "Play free", 60, true, V(0.5f, 0.5f), V(0, 0), V(500, 120));

        var bar = Ui.Create("ProgressBack", root, V(0.5f, 0), V(0.5f, 0), V(0.5f, 0), V(880, 24), V(0, 220));
        bar.AddComponent(new Image { Color = Ink.WithAlpha(0.6f), RaycastTarget = false });
        var fill = Ui.Create("Progress", bar.Transform);
        Ui.Rect(fill).Stretch();
        _progress = fill.AddComponent(new Image { Color = Accent, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false });

        CountdownLabel = AddText(root, "Countdown", "", 48, true, V(0.5f, 0), V(0, 140), V(880, 90));
        CountdownLabel.Color = Color.White;

        var close = Ui.Create("Close", root, V(1, 1), V(1, 1), V(1, 1), V(130, 130), V(-40, -60));
        var closeImage = close.AddComponent(new Image { Color = Color.White });
        CloseButton = close.AddComponent(new Button { TargetGraphic = closeImage });
        CloseButton.OnClick.AddListener(CloseFromButton);
        AddText(close.Transform, "X", "X", 70, true, V(0.5f, 0.5f), V(0, 0), V(120, 120));
    }

    // What one showing starts from; a reused advert must look exactly as a newly built one.
    private void Arm()
    {
        // Other kinds are enabled by OnCountdownEnded when Elapsed crosses Duration; with a zero
        // Duration that crossing never happens, so the button must start enabled.
        CloseButton.Interactable = Kind == AdKind.Rewarded || Duration <= 0f;
        _progress.FillAmount = 0f;
        // No remaining second is negative, so -1 forces ShowCountdown below to rewrite a reused
        // label.
        _shownSecond = -1;
        // The usual countdowns are a few seconds; a longer one builds its later texts as it reaches them.
        var texts = (int)MathF.Min(MathF.Ceiling(Duration), MaxPrebuiltSeconds) + 1;
        // Indexed by seconds left: a Duration of 4.2 rounds up to 5 and gives six texts, 0 being
        // the ended one. Comparing lengths is enough, since the texts otherwise depend only on
        // Kind.
        if (_countdownTexts.Length != texts)
        {
            _countdownTexts = new string[texts];
            for (var s = 0; s < texts; s++) _countdownTexts[s] = CountdownText(s);
        }
        ShowCountdown();
    }

    /// <summary>
    /// Discards Close's answer; a press before closing is allowed changes nothing.
    /// </summary>
    private void CloseFromButton() => Close();

    private static Label AddText(Transform parent, string name, string text, float size, bool bold, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var obj = Ui.Create(name, parent, anchor, anchor, V(0.5f, 0.5f), box, position);
        return obj.AddComponent(new Label { Text = text, FontSize = size, Bold = bold, Color = Ink });
    }
}
