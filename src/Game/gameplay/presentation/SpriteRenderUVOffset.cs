using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

/// <summary>Scrolls a world sprite's picture (clouds, water) by moving its material's texture offset.</summary>
public sealed class SpriteRenderUVOffset : Component, IUpdateEveryFrame
{
    public Vector2 speed;
    public SpriteRenderer? render;
    public Material? material;

    protected override void Awake() => render ??= GetComponent<SpriteRenderer>();

    protected override void Start() => material = render?.Material;

    protected override void Update()
    {
        if (material is not null) material.TextureOffset += speed * Time.DeltaTime;
    }
}
