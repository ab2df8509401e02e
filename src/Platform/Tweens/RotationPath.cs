namespace Platform.Tweens;

/// <summary>Which way a rotation tween turns.</summary>
public enum RotationPath
{
    /// <summary>The short way round: never more than half a turn.</summary>
    Shortest,

    /// <summary>Straight from the start angle to the end angle, making every full turn in between.</summary>
    Full,
}
