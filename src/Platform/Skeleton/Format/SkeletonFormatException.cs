namespace Platform.Skeleton.Format;

/// <summary>Thrown while building skeleton data from a file that is readable JSON but does not make a figure.</summary>
public sealed class SkeletonFormatException : Exception
{
    public SkeletonFormatException(string message) : base(message) { }
}
