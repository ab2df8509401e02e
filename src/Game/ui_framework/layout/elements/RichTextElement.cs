namespace Kiln.Engine.UI;

/// <summary>A reference to a rich text label.</summary>
[Serializable]
public sealed class RichTextElement : Element<Platform.UI.Label>
{
    public RichTextElement() { }

    public RichTextElement(Platform.UI.Label? target) : base(target) { }
}
