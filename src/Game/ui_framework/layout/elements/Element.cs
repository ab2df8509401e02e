namespace Kiln.Engine.UI;

/// <summary>A serializable reference to one interface piece; setters on it do nothing while it has no target.</summary>
[Serializable]
public abstract class Element<T> : IElement<T> where T : class
{
    public T? target;

    protected Element() { }

    protected Element(T? target) => this.target = target;

    public T? Target => target;
}
