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
    private readonly HiddenShelf<Template, ListRow> _shelf;

    private SpareRows(Engine engine) => _shelf = new HiddenShelf<Template, ListRow>(engine, "SpareRows");

    public static SpareRows Create(Engine engine) => new(engine);

    /// <summary>The rows of <paramref name="template"/> waiting here.</summary>
    public int CountOf(Template template) => _shelf.CountOf(template);

    /// <summary>Takes <paramref name="row"/> in, hidden, unless the engine is closing or the row is gone.</summary>
    internal void Keep(ListRow row)
    {
        if (row.RowTemplate is { } template) _shelf.Keep(template, row);
    }

    /// <summary>A kept row of <paramref name="template"/>, moved under <paramref name="content"/> and still hidden, or none.</summary>
    internal ListRow? Take(Template template, Transform content) => _shelf.Take(template, content);
}
