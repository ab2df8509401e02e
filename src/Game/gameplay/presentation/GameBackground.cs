using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>The level backdrop, stretched over four screen widths and fitted to the camera's height, its ground at the base of the towers' bottom floors.</summary>
public sealed class GameBackground : Component
{
    public SpriteRenderer? background;
    public SpriteRenderer? topGround;
    public SpriteRenderer? bottomGround;

    protected override void OnEnable() => Resize();

    /// <summary>
    /// Makes whichever of the sky, top ground and bottom ground is missing. A level shows one backdrop of
    /// five, so each makes its pieces only when first shown rather than with the scene.
    /// </summary>
    public void MakePieces()
    {
        background ??= Piece("Background");
        topGround ??= Piece("TopGround");
        bottomGround ??= Piece("BottomGround");
    }

    private SpriteRenderer Piece(string name)
    {
        var r = SceneObject.Create(name, Transform).AddComponent<SpriteRenderer>();
        r.DrawMode = SpriteDrawMode.Sliced;
        return r;
    }

    public void Resize()
    {
        var s = CameraInGame.targetCameraSize;
        var main = Camera.Main;
        if (s < 0f) s = main?.OrthographicSize ?? 5f;
        var aspect = main?.Aspect ?? (float)Display.DefaultWidth / Display.DefaultHeight;
        var h = 2f * s;
        var w = h * aspect;
        var b = GetSpriteUnitSize(background?.Sprite).Y;
        var t = GetSpriteUnitSize(topGround?.Sprite).Y;
        // The ground's top edge meets the base of the towers' bottom floors; the bottom ground fills
        // everything under the top ground, well past the bottom of the view.
        var ground = GamePlayManager.TOWER_TRANS_Y + LevelTemplates.GroundLine;
        if (background is not null)
        {
            background.Size = new Vector2(4f * w, b);
            background.Transform.LocalScale = new Vector2(1f, b > 0f ? h / b : 1f);
            background.Transform.Position = new Vector2(1.5f * w, 0f);
        }
        if (topGround is not null)
        {
            topGround.Size = new Vector2(4f * w, t);
            topGround.Transform.Position = new Vector2(1.5f * w, ground - 0.5f * t);
        }
        if (bottomGround is not null)
        {
            var top = ground - t;
            var bottom = -2f * s;
            bottomGround.Size = new Vector2(4f * w, MathF.Max(0f, top - bottom));
            bottomGround.Transform.Position = new Vector2(1.5f * w, 0.5f * (top + bottom));
        }
    }

    /// <summary>A picture's size in world units, (0, 0) when there is none.</summary>
    public static Vector2 GetSpriteUnitSize(Sprite? sprite) => sprite?.UnitSize ?? Vector2.Zero;
}
