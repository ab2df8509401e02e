using Platform.Scenes;

namespace Kiln.Engine.Utilities;

/// <summary>Keeps its whole object (from the top-level ancestor down) alive across scene changes.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Awake() => SceneObject.KeepAcrossScenes();
}
