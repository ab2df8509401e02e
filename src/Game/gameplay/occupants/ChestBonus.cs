/*
 * Handles the pickup of a reward chest. GetItem starts the opening animation, raises a popup, then
 * credits the reward without waiting for the animation. The local Opened step ends the pickup by
 * destroying the chest and calling the caller back; it runs as the animation's completion, or
 * directly when there is no rig.
 */
using Platform.Scenes;

/// <summary>A bonus chest: opens slowly, pays its reward at once into the inventory and the level's coin count.</summary>
public sealed class ChestBonus : CharItem
{
    public const float OPEN_TIME_SCALE = 0.25f;

    public RigBase? rig;
    public string win = "";
    public string beforWin = "";
    public string soundActive = "";
    public Template? itemIngamePopup;
    public ItemStack reward = new(ItemID.COIN, 0);

    public override void Show(int power, FloorBase? floor) => SetUpDefault();

    public override void SetUpDefault()
    {
        base.SetUpDefault();
        rig?.DOAnimIDLE(0, true, null);
    }

    public override void GetItem(HeroMain hero, Action? callback)
    {
        GamePlayHooks.Sound(soundActive);
        var obj = SceneObject;
        void Opened()
        {
            rig?.SetAnim(0, beforWin, false);
            SceneObject.Destroy(obj);
            callback?.Invoke();
        }
        if (rig is not null) rig.SetAnim(0, win, false, Opened, null, OPEN_TIME_SCALE);
        // A template already set on the chest wins over the loaded one. If neither exists, the
        // notice is skipped and the reward is still paid.
        itemIngamePopup ??= Engine.Resources.TryLoadTemplate(LevelTemplates.ItemPopup);
        var popup = itemIngamePopup?.Instantiate<ItemIngamePopup>();
        if (popup is not null)
        {
            popup.Transform.Position = Transform.Position;
            popup.Show(reward);
            popup.Push();
        }
        if (DataManager.HasInstance) DataManager.Instance!.PlayerData.AddItem(new ItemStack(reward.itemID, reward.amount));
        if (GamePlayManager.HasInstance) GamePlayManager.Instance!.coinCollectd.amount += reward.amount;
        // Kept last because Opened destroys the chest, whose position the popup reads above.
        if (rig is null) Opened();
    }
}
