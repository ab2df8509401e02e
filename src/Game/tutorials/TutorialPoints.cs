using Platform.Scenes;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

/// <summary>
/// Where the tutorial hand points in the level: world points one unit above the hero or a floor of the
/// first enemy tower, carried through the screen onto the tutorial canvas.
/// </summary>
public static class TutorialPoints
{
    private static readonly Vector2 Up = new(0f, 1f);

    public static Vector2? Hero()
    {
        var hero = GamePlayManager.Instance?.Hero;
        return hero.IsAlive() ? hero!.Transform.Position + Up : null;
    }

    /// <summary>
    /// Floor <paramref name="index"/>'s stand point, or the middle of the floor's picture when
    /// <paramref name="standPoint"/> is false. The floor object's own point is the picture's right end
    /// (the tower lines its floors up there), which on the last tower stands off the screen's edge.
    /// </summary>
    public static Vector2? Floor(int index, bool standPoint)
    {
        var manager = GamePlayManager.Instance;
        if (manager is null || manager.lstTowerEnemy.Count == 0) return null;
        var floor = manager.lstTowerEnemy[0].GetFloorByIndex(index);
        if (!floor.IsAlive()) return null;
        return (standPoint ? floor!.Transform.TransformPoint(floor.HeroPosition) : PictureMiddle(floor!)) + Up;
    }

    public static Vector2 PictureMiddle(FloorBase floor) => floor.boundFloor?.Transform.Position ?? floor.Transform.Position;

    /// <summary>A world point as a point of <paramref name="canvas"/>'s root canvas; unchanged without a camera.</summary>
    public static Vector2 ToCanvas(Canvas? canvas, Vector2 world)
    {
        if (canvas is null || Camera.Main is not { } cam) return world;
        return canvas.RootCanvas.ScreenToCanvas(cam.WorldToScreenPoint(world));
    }
}
