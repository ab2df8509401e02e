using Kiln.Engine.Events;
using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>A component that shows one model; setting the model tells the view first, then the listeners.</summary>
public abstract class View<T> : Component
{
    [Serializable]
    public sealed class ViewEvent : ValueEvent<T>;

    protected T? model;
    public ViewEvent onModelChanged = new();

    public T? Model => model;
    public ViewEvent OnModelChanged => onModelChanged;

    public void SetModel(T model)
    {
        this.model = model;
        OnModelChange(model);
        onModelChanged.Invoke(model);
    }

    public abstract void Show();

    public virtual void SetActive(bool active) => SceneObject.SetActive(active);

    protected virtual void OnModelChange(T model) { }
}
