namespace Platform.Tweens;

/// <summary>One key of a <see cref="Curve"/>: the value at a time and the slopes arriving at and leaving it.</summary>
/// <param name="Time">Where the key sits on the curve's time axis.</param>
/// <param name="Value">The curve's value at <paramref name="Time"/>.</param>
/// <param name="InTangent">Slope of the segment arriving at this key (an infinite slope makes that segment a step).</param>
/// <param name="OutTangent">Slope of the segment leaving this key (an infinite slope makes that segment a step).</param>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
