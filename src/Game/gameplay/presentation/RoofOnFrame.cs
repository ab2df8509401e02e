using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>Keeps a tower's roof standing on the top edge of its frame while the frame grows and shrinks.</summary>
public sealed class RoofOnFrame : Component, ILateUpdateEveryFrame
{
    public SpriteRenderer? frame;

    /// <summary>How far the roof sinks into the frame's top edge, so no gap shows.</summary>
    public float overlap = 0.1f;

    protected override void LateUpdate() => Follow();

    protected override void OnEnable() => Follow();

    public void Follow()
    {
        if (frame is null) return;
        var (min, size) = frame.LocalBounds;
        Transform.LocalPosition = new Vector2(min.X + size.X * 0.5f, min.Y + size.Y - overlap);
    }
}
