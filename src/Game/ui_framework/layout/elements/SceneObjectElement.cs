namespace Kiln.Engine.UI;

/// <summary>A reference to a scene object.</summary>
[Serializable]
public sealed class SceneObjectElement : Element<Platform.Scenes.SceneObject>
{
    public SceneObjectElement() { }

    public SceneObjectElement(Platform.Scenes.SceneObject? target) : base(target) { }
}
