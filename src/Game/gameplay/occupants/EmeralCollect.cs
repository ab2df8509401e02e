using Platform.Scenes;

/// <summary>An emerald: flies to the game panel when picked up.</summary>
public sealed class EmeralCollect : CharItem
{
    public string soundActive = "";

    public override void Show(int power, FloorBase? floor) => SetUpDefault();

    public override void GetItem(HeroMain hero, Action? callback)
    {
        GamePlayHooks.Sound(soundActive);
        GameServices.Of(Engine).GamePlay.EmeraldFlight?.Invoke(Transform.Position);
        SceneObject.Destroy(SceneObject);
        callback?.Invoke();
    }
}
