using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// How the level's screens reach the services around them. Each call goes to the live manager and,
/// when there is none, answers the way a player would still be served: a rewarded advert counts as not
/// watched, a reward flight lands at once (so the reward is never lost), a scene still changes.
/// </summary>
public static class LevelUiLinks
{
    public static void ShowRewarded(Action<bool> answer, GameEvent evt, string placement)
    {
        if (GameAds.Instance is { } ads) ads.ShowRewarded(answer, evt, placement);
        else answer(false);
    }

    public static void ShowInterstitial(string placement, Action? onCompleted)
    {
        if (GameAds.Instance is { } ads) ads.ShowInterstitial(placement, onCompleted);
        else onCompleted?.Invoke();
    }

    public static void LoadScene(int index)
    {
        if (SceneLoader.Instance is { } loader) loader.LoadSceneAsyn(index, null, null);
        else Engine.Current.Scenes.LoadSceneAsync(index);
    }

    /// <summary>Flies the stack's icons to its counter, then runs <paramref name="landed"/>.</summary>
    public static void Collect(ItemStack stack, Action landed)
    {
        if (CollectionController.Instance is { } effect) effect.GetItem(stack, landed);
        else landed();
    }

    /// <summary>
    /// Flies the stack's icons from <paramref name="from"/> (a part of a screen) to its counter, over the
    /// screen as it is, then runs <paramref name="landed"/>: the screen that pays stays lit while it pays.
    /// </summary>
    public static void CollectFrom(ItemStack stack, Transform from, Action landed)
    {
        if (CollectionController.Instance is not { } effect) { landed(); return; }
        var start = ScreenPoint(from);
        if (stack.itemID == ItemID.KEY && effect.packItemKey is { } keys)
            effect.StartCollection(GamePictures.ItemIcon(ItemID.KEY), start, ScreenPoint(keys), landed);
        else effect.StartCollection(stack, start, landed);
    }

    /// <summary>The point of <paramref name="transform"/> in game-view pixels, through the canvas it sits on.</summary>
    public static Vector2 ScreenPoint(Transform transform)
    {
        var canvas = transform.SceneObject.GetComponentInParent<Canvas>();
        return canvas is null ? transform.Position : canvas.RootCanvas.CanvasToScreen(transform.Position);
    }

    /// <summary>Flies one picture between two screen points, then runs <paramref name="landed"/>.</summary>
    public static void Fly(Sprite? picture, Vector2 fromScreen, Vector2 toScreen, Action landed)
    {
        if (CollectionController.Instance is { } effect) effect.StartCollection(picture, fromScreen, toScreen, landed);
        else landed();
    }

    public static void PlayMusic(Platform.Audio.AudioClip? clip) => SoundManager.Instance?.PlayMusic(clip, 0.5f, false, 0.5f);
}
