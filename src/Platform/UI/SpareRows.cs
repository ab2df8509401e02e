using Platform.Core;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// The rows a list leaves behind when it is destroyed (with its scene, most often), kept hidden in the scene
/// that survives scene changes. The next list that asks for a row of the same template takes one of these
/// before it builds a new one, so a screen built again after a scene change does not build its rows again.
/// </summary>
public sealed class SpareRows : IEngineExtension<SpareRows>
{
    private readonly Engine _engine;
    private readonly Dictionary<Template, List<ListRow>> _byTemplate = new();
    private SceneObject? _holder;

    private SpareRows(Engine engine) => _engine = engine;

    public static SpareRows Create(Engine engine) => new(engine);

    /// <summary>The rows of <paramref name="template"/> waiting here.</summary>
    public int CountOf(Template template) => _byTemplate.TryGetValue(template, out var rows) ? rows.Count : 0;

    /// <summary>Takes <paramref name="row"/> in, hidden, unless the engine is closing or the row is gone.</summary>
    internal void Keep(ListRow row)
    {
        if (row.RowTemplate is not { } template || !row.SceneObject.IsAlive()) return;
        var holder = Holder();
        if (holder is null) return;
        row.SceneObject.SetActive(false);
        row.Transform.SetParent(holder.Transform, false);
        if (!_byTemplate.TryGetValue(template, out var rows)) _byTemplate[template] = rows = new List<ListRow>();
        rows.Add(row);
    }

    /// <summary>A kept row of <paramref name="template"/>, moved under <paramref name="content"/> and still hidden, or none.</summary>
    internal ListRow? Take(Template template, Transform content)
    {
        if (!_byTemplate.TryGetValue(template, out var rows)) return null;
        while (rows.Count > 0)
        {
            var row = rows[^1];
            rows.RemoveAt(rows.Count - 1);
            if (!row.SceneObject.IsAlive()) continue;
            row.Transform.SetParent(content, false);
            return row;
        }
        return null;
    }

    private SceneObject? Holder()
    {
        if (_holder.IsAlive()) return _holder;
        var persistent = _engine.Scenes.PersistentScene;
        if (!persistent.IsLive) return null;
        _holder = Ui.Create("SpareRows");
        _holder.SetActive(false);
        persistent.Add(_holder);
        return _holder;
    }
}
