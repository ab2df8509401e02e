using System.Numerics;
using Platform.Graphics;
using Platform.Scheduling;
using Platform.Tweens;
using Platform.UI;

public sealed partial class GamePanel
{
    public const float KEY_FLIGHT_SECONDS = 1f;
    public const float KEY_ROW_SECONDS = 3f;
    public const string COMING_SOON = "Coming soon!";

    public void GoHome()
    {
        GameAds.Instance?.ShowInterstitial("Back_Home", null);
        LevelUiLinks.LoadScene(GameScene.ByIndex.Home);
    }

    public void ButtonReplay() => GamePlayManager.Instance?.Replay();

    public void ButtonSkipLevel()
    {
        var evt = GameEvent.Create("rewarded_video").Add("placement", "skiplevel");
        LevelUiLinks.ShowRewarded(success =>
        {
            if (success) GamePlayManager.Instance?.SkipLevel();
        }, evt, "Game");
    }

    public void ButtonCastleFrame() => TextNotify.Show(COMING_SOON);

    /// <summary>
    /// Shows the row of keys with the new key flying in from <paramref name="pos"/>, a point of the level's
    /// world, and hides the row three seconds later. A second call while the row waits repositions it; the
    /// first call's end still hides it.
    /// </summary>
    public void IeShowEmeral2(Vector2 pos) => this.StartRoutine(ShowKeyRow(pos));

    private IEnumerator<object?> ShowKeyRow(Vector2 pos)
    {
        emeralObj?.SetActive(true);
        if (listEmeral.Length > 0)
        {
            var k = DataManager.Instance?.PlayerData.GetItemSaveByItemId(ItemID.KEY).amount ?? 0;
            // More keys than slots: the last slot stands for the newest key rather than reading past the row.
            k = Math.Clamp(k, 0, listEmeral.Length - 1);
            var slot = listEmeral[k].Transform;
            slot.Position = WorldToPanel(pos, slot.Position);
            for (var i = 0; i < listEmeral.Length; i++) listEmeral[i].SetActive(i < k + 1);
            slot.MoveLocalTo(Vector2.Zero, KEY_FLIGHT_SECONDS).SetLink(this);
        }
        yield return Wait.Seconds(KEY_ROW_SECONDS);
        emeralObj?.SetActive(false);
    }

    // The level's world and the panel's canvas are different spaces: the point goes through the screen.
    private Vector2 WorldToPanel(Vector2 world, Vector2 fallback)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (Camera.Main is not { } cam || canvas is null) return fallback;
        return canvas.RootCanvas.ScreenToCanvas(cam.WorldToScreenPoint(world));
    }
}
