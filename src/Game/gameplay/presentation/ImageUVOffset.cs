using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>Scrolls a screen image's picture; the image gets a material of its own so others sharing it stay still.</summary>
public sealed class ImageUVOffset : Component, IUpdateEveryFrame
{
    public Vector2 speed;
    public Image? render;
    public Material? material;

    protected override void Awake() => render ??= GetComponent<Image>();

    protected override void Start()
    {
        if (render is null) return;
        var shared = render.Material;
        material = new Material { Color = shared?.Color ?? Color.White, TextureOffset = shared?.TextureOffset ?? Vector2.Zero };
        render.Material = material;
    }

    protected override void Update()
    {
        if (material is not null) material.TextureOffset += speed * Time.DeltaTime;
    }
}
