using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A canvas with a 600×1000 scroll view whose viewport's top-left corner is at canvas (100, 1500).</summary>
public abstract class ScrollListFixture : UiFixture
{
    protected ScrollListFixture()
    {
        Canvas = NewCanvas();
        var view = Ui.Create("list", Canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(0, 1), new Vector2(600, 1000), new Vector2(100, 1500));
        view.AddComponent(new Image { Color = Platform.Graphics.Color.Clear });
        view.AddComponent(new RectMask());
        var content = Ui.Create("content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 3000), Vector2.Zero);
        Scroll = view.AddComponent(new ScrollView { Viewport = Ui.Rect(view), Content = Ui.Rect(content) });
    }

    protected Canvas Canvas { get; }
    protected ScrollView Scroll { get; }

    /// <summary>A canvas point inside the viewport, <paramref name="down"/> units below its top edge.</summary>
    protected Vector2 InView(float down) => Screen(Canvas, new Vector2(400, 1500 - down));
}
