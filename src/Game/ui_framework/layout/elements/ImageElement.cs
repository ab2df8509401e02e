namespace Kiln.Engine.UI;

/// <summary>A reference to an image.</summary>
[Serializable]
public sealed class ImageElement : Element<Platform.UI.Image>
{
    public ImageElement() { }

    public ImageElement(Platform.UI.Image? target) : base(target) { }
}
