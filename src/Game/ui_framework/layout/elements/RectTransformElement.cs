namespace Kiln.Engine.UI;

/// <summary>A reference to a rectangle transform.</summary>
[Serializable]
public sealed class RectTransformElement : Element<Platform.UI.RectTransform>
{
    public RectTransformElement() { }

    public RectTransformElement(Platform.UI.RectTransform? target) : base(target) { }
}
