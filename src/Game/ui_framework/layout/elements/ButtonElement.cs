namespace Kiln.Engine.UI;

/// <summary>A reference to a button.</summary>
[Serializable]
public sealed class ButtonElement : Element<Platform.UI.Button>
{
    public ButtonElement() { }

    public ButtonElement(Platform.UI.Button? target) : base(target) { }
}
