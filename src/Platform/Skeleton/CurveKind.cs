/*
 * Selects the branch by which Curve.Apply shapes progress between keys.
 */
namespace Platform.Skeleton;

public enum CurveKind
{
    Linear,
    Stepped,
    Bezier,
}
