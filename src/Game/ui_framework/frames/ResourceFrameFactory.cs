namespace Kiln.Engine.UI;

/// <summary>
/// A frame factory that loads each frame type's template from the resource templates, at
/// "<c>folder</c>/<c>TypeName</c>", the first time the type is asked for.
/// </summary>
public sealed class ResourceFrameFactory : FrameFactory
{
    public string folder = "";

    private Dictionary<Type, Frame> templates = new();

    public override void Initialize(Platform.Scenes.Transform? parent, int capacity)
    {
        base.Initialize(parent, capacity);
        templates = new Dictionary<Type, Frame>(capacity);
    }

    public string GetResourcePath<T>() where T : Frame => folder + "/" + typeof(T).Name;

    protected override T? GetTemplate<T>() where T : class
    {
        if (templates.TryGetValue(typeof(T), out var cached)) return (T)cached;
        var template = Engine.Resources.LoadTemplate(GetResourcePath<T>())?.Get<T>();
        if (template is not null) templates[typeof(T)] = template;
        return template;
    }
}
