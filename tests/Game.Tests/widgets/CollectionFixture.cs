/*
 * Builds the scene the collection tests share and offers ways to inspect it. The constructor
 * registers two empty scenes, places the counters and dim layer on the overlay, fills in the
 * controller while it is still detached, then attaches it and runs one frame. Icons are made
 * through a template that calls MakeIcon, and tests find them again as children of the controller.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Widgets;

/// <summary>
/// The overlay that survives scene changes: the coin and key counters (each with a pulse), a dimming
/// layer and the collection controller, whose icons fly in 0.5 s.
/// </summary>
public class CollectionFixture : WidgetFixture
{
    public static readonly Vector2 HomeCoin = new(-300f, -80f);
    public static readonly Vector2 GameCoin = new(-300f, -200f);
    public static readonly Vector2 HomeKey = new(300f, -80f);
    public static readonly Vector2 GameKey = new(300f, -200f);

    public CollectionFixture()
    {
        Engine.Scenes.Register(1, "Home", _ => { });
        Engine.Scenes.Register(2, "Game", _ => { });
        // Without this the counters and controller would not outlive the scene loads that the
        // tests perform.
        Overlay.SceneObject.KeepAcrossScenes();
        Coins = MakeCounter("Coins", HomeCoin);
        Keys = MakeCounter("Keys", HomeKey);
        Dim = Ui.Create("Dim", Overlay.Transform);

        var obj = Ui.Create("Collection");
        // The controller refers to the counters and the dim layer, so those have to exist first.
        Controller = obj.AddComponent(new CollectionController
        {
            collecItemPref = new Template("Collection/Icon", MakeIcon),
            packItem = Coins.Transform,
            packItemKey = Keys.Transform,
            fRandom = 20f,
            backGround = Dim,
            coinAmount = Ui.Rect(Coins.SceneObject),
            keyAmount = Ui.Rect(Keys.SceneObject),
            posHome = HomeCoin,
            posHomeKey = HomeKey,
            posGame = GameCoin,
            posGameKey = GameKey,
        });
        SceneObject.Attach(obj, Overlay.Transform);
        Host.Step();
    }

    public CollectionController Controller { get; }
    public CollectionPack Coins { get; }
    public CollectionPack Keys { get; }
    public SceneObject Dim { get; }

    /// <summary>
    /// Covers idle icons as well as active ones, in child order, and passes over children without a
    /// CollectionItem.
    /// </summary>
    public List<CollectionItem> Icons()
    {
        var list = new List<CollectionItem>();
        for (var i = 0; i < Controller.Transform.ChildCount; i++)
            if (Controller.Transform.GetChild(i).SceneObject.GetComponent<CollectionItem>() is { } item) list.Add(item);
        return list;
    }

    /// <summary>
    /// Active is what counts as flying, so an icon still at scale 0 and waiting for its pop is
    /// included.
    /// </summary>
    public List<CollectionItem> Flying() => Icons().Where(i => i.SceneObject.ActiveSelf).ToList();

    private CollectionPack MakeCounter(string name, Vector2 at)
    {
        // Both anchors are the same point, so the position is a plain offset from it and can be
        // compared directly with the home and game constants.
        var obj = Ui.Create(name, Overlay.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(200f, 80f), at);
        return obj.AddComponent(new CollectionPack());
    }

    /// <summary>The pop-up sound of icons made from now on.</summary>
    public Platform.Audio.AudioClip? PopSound { get; set; }

    private SceneObject MakeIcon()
    {
        var obj = Ui.Create("Icon");
        var img = obj.AddComponent(new Image());
        // The 0.5 s flight time is built into the tests' timing sums. PopSound is read at this
        // moment, so icons that already exist keep the sound they were made with.
        obj.AddComponent(new CollectionItem { img = img, timeTarget = 0.5f, audioClip = PopSound });
        return obj;
    }
}
