using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.UiFramework;

/// <summary>Small screens built the way the game's screen factories build theirs: inactive, with a panel that scales in and out.</summary>
internal static class ScreenBuilders
{
    public const float AnimationSeconds = 0.3f;

    /// <summary>A screen of type <typeparamref name="T"/> whose panel scales in on show and out on hide (or has no animations).</summary>
    public static SceneObject Screen<T>(string name, bool animated = true) where T : FrameBase, new()
    {
        var root = Ui.Create(name);
        var screen = root.AddComponent<T>();
        if (animated)
        {
            var panel = Ui.Create("Panel", root.Transform);
            screen.showAnimation = Animation(panel, Vector2.Zero, Vector2.One);
            screen.hideAnimation = Animation(panel, Vector2.One, Vector2.Zero);
        }
        root.SetActive(false);
        return root;
    }

    private static UIAnimation Animation(SceneObject holder, Vector2 from, Vector2 to)
    {
        var scale = holder.AddComponent(new UIScale { from = from, to = to, duration = AnimationSeconds });
        var animation = holder.AddComponent<UIAnimation>();
        animation.transitions = [scale];
        return animation;
    }

    /// <summary>The panel whose scale the screen's animations move.</summary>
    public static Transform Panel(FrameBase screen) => screen.Transform.GetChild(0);
}
