using System.Numerics;
using Brim.Art;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>The pictures of the first screens: the splash's morning sky, the home and loading evening, and the game's emblem over them.</summary>
public static class ArtScenesPage
{
    public static void Build(Scene scene)
    {
        var root = ArtFigures.Page(scene, "Art: first screens", 6f, 0x2A2248);
        ArtSprites.Place(root, SceneSprites.SplashBackdrop, new Vector2(-1.45f, -1.2f), 0.5f);
        ArtSprites.Place(root, SceneSprites.HomeBackdrop, new Vector2(1.45f, -1.2f), 0.5f);
        ArtSprites.Place(root, SceneSprites.Emblem, new Vector2(0f, 4.3f), 0.55f, null, 1);
    }
}
