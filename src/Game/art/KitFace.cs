using Platform.Graphics;
using Platform.Scenes;

namespace Brim.Art;

/// <summary>
/// The colour of the face a kit button, tag or ribbon was drawn with, kept beside the drawn picture so
/// the labels placed on it can be checked against it.
/// </summary>
public sealed class KitFace : Component
{
    public Color Face;
}
