namespace Kiln.Engine.UI;

/// <summary>
/// Read access to an element's target. It is covariant so one setter written for every component
/// (or every graphic) serves every element kind and hands back the element's own type for chaining.
/// </summary>
public interface IElement<out T> where T : class
{
    T? Target { get; }
}
