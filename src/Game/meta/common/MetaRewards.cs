using System.Numerics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// How the meta screens pay a reward: the reward flies to its counter and only then reaches the
/// inventory, with a "coin_earn" report naming the screen that paid it. When no flight can be shown
/// (no collection effect in the run) the reward is paid at once, so a reward is never lost.
/// </summary>
public static class MetaRewards
{
    /// <summary>Flies <paramref name="reward"/> from a screen point, then adds it and reports it for <paramref name="position"/>.</summary>
    public static void Collect(ItemStack reward, Vector2 screenPoint, string position, Action? then = null)
    {
        var pay = Payment(reward, reward.amount, position, then);
        if (CollectionController.HasInstance) CollectionController.Instance!.StartCollection(reward, screenPoint, pay);
        else pay();
    }

    /// <summary>Flies <paramref name="reward"/> from the middle of the screen, then adds it and reports <paramref name="reportedAmount"/>.</summary>
    public static void CollectFromMiddle(ItemStack reward, int reportedAmount, string position, Action? then = null)
    {
        var pay = Payment(reward, reportedAmount, position, then);
        if (CollectionController.HasInstance) CollectionController.Instance!.GetItem(reward, pay);
        else pay();
    }

    /// <summary>The point of <paramref name="transform"/> in game-view pixels, through the canvas it sits on.</summary>
    public static Vector2 ScreenPoint(Transform transform)
    {
        var canvas = transform.SceneObject.GetComponentInParent<Canvas>();
        return canvas is null ? transform.Position : canvas.RootCanvas.CanvasToScreen(transform.Position);
    }

    /// <summary>Adds <paramref name="reward"/> to the player's inventory and reports it, without a flight.</summary>
    public static void Pay(ItemStack reward, int reportedAmount, string position)
    {
        if (!DataManager.HasInstance) return;
        DataManager.Instance!.PlayerData.AddItem(reward);
        GameAnalytics.LogEvent(GameAnalytics.Reused("coin_earn").Add("value", reportedAmount).Add("position", position));
    }

    private static Action Payment(ItemStack reward, int reportedAmount, string position, Action? then = null) => () =>
    {
        Pay(reward, reportedAmount, position);
        then?.Invoke();
    };
}
