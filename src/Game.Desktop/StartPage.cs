using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

namespace Game.Desktop;

/// <summary>What the window shows until the game's own start scene is wired in: the name on a backdrop.</summary>
public static class StartPage
{
    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5, BackgroundColor = Color.FromHex(0x27324A) });
        _ = cam;
        var canvas = Ui.CreateCanvas(scene, "Canvas");
        var title = Ui.Create("Title", canvas.Transform, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, 200), Vector2.Zero);
        title.AddComponent(new Label { Text = "Brim Towers", FontSize = 110, Bold = true, Color = Color.FromHex(0xFFE7A8) });
    }
}
