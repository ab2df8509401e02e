using Platform.Diagnostics;
using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// Makes frames from templates and keeps the hidden ones for reuse. A frame is either handed out
/// (<c>releases</c>) or waiting to be handed out again (<c>collectes</c>), never both; the factory never
/// destroys a frame.
/// </summary>
public abstract class FrameFactory : Component
{
    public Transform? root;

    protected List<Frame> releases = new();
    protected List<Frame> collectes = new();

    public virtual void Initialize(Transform? parent, int capacity)
    {
        root = parent;
        releases = new List<Frame>(capacity);
        collectes = new List<Frame>(capacity);
    }

    public T? Spawn<T>() where T : Frame
    {
        for (var i = 0; i < collectes.Count; i++)
        {
            if (collectes[i] is not T reused) continue;
            collectes.RemoveAt(i);
            releases.Add(reused);
            return reused;
        }
        var template = GetTemplate<T>();
        if (template is null) return null;
        var copy = SceneObject.Instantiate(template.SceneObject, root)?.GetComponent<T>();
        if (copy is null)
        {
            Log.Error($"Frame template '{template.SceneObject.Name}' gave no {typeof(T).Name}.");
            return null;
        }
        releases.Add(copy);
        return copy;
    }

    public void Recycle(Frame frame)
    {
        releases.Remove(frame);
        if (!collectes.Contains(frame)) collectes.Add(frame);
    }

    public bool ContainsReleased(Frame frame) => releases.Contains(frame);

    public bool ContainsCollected(Frame frame) => collectes.Contains(frame);

    public List<Frame> GetAllReleased() => releases;

    public List<Frame> GetAllCollected() => collectes;

    /// <summary>The template a new <typeparamref name="T"/> is copied from, or none.</summary>
    protected abstract T? GetTemplate<T>() where T : Frame;
}
