namespace Kiln.Engine.UI;

/// <summary>A reference to a plain text label.</summary>
[Serializable]
public sealed class TextElement : Element<Platform.UI.Label>
{
    public TextElement() { }

    public TextElement(Platform.UI.Label? target) : base(target) { }
}
