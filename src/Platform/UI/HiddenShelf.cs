using Platform.Core;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Interface pieces kept hidden, under one holder in the scene that survives scene changes, until the next
/// asker for a piece made from the same template takes one instead of building another. The last kept of a
/// template is taken first. Nothing is kept while the surviving scene is closing.
/// </summary>
/// <typeparam name="TTemplate">What a piece was made from; compared by reference.</typeparam>
/// <typeparam name="TPiece">The component standing for a kept piece.</typeparam>
public sealed class HiddenShelf<TTemplate, TPiece> where TTemplate : class where TPiece : Component
{
    private readonly Engine _engine;
    private readonly string _holderName;
    private readonly Dictionary<TTemplate, List<TPiece>> _byTemplate = new(ReferenceEqualityComparer.Instance);
    private SceneObject? _holder;
    private int _count;

    /// <param name="holderName">The name of the hidden object the pieces wait under.</param>
    public HiddenShelf(Engine engine, string holderName)
    {
        _engine = engine;
        _holderName = holderName;
    }

    /// <summary>The pieces waiting here, of every template.</summary>
    public int Count => _count;

    /// <summary>The pieces of <paramref name="template"/> waiting here.</summary>
    public int CountOf(TTemplate template) => _byTemplate.TryGetValue(template, out var pieces) ? pieces.Count : 0;

    /// <summary>Takes <paramref name="piece"/> in, hidden, unless it is gone or the surviving scene is closing.</summary>
    public void Keep(TTemplate template, TPiece piece)
    {
        if (!piece.IsAlive()) return;
        var holder = Holder();
        if (holder is null) return;
        piece.SceneObject.SetActive(false);
        piece.Transform.SetParent(holder.Transform, false);
        if (!_byTemplate.TryGetValue(template, out var pieces)) _byTemplate[template] = pieces = new List<TPiece>();
        pieces.Add(piece);
        _count++;
    }

    /// <summary>A kept piece of <paramref name="template"/>, moved under <paramref name="parent"/> and still hidden, or none.</summary>
    public TPiece? Take(TTemplate template, Transform? parent)
    {
        if (!_byTemplate.TryGetValue(template, out var pieces)) return null;
        while (pieces.Count > 0)
        {
            var piece = pieces[^1];
            pieces.RemoveAt(pieces.Count - 1);
            _count--;
            if (!piece.IsAlive()) continue;
            piece.Transform.SetParent(parent, false);
            return piece;
        }
        return null;
    }

    private SceneObject? Holder()
    {
        if (_holder.IsAlive()) return _holder;
        var persistent = _engine.Scenes.PersistentScene;
        if (!persistent.IsLive) return null;
        _holder = Ui.Create(_holderName);
        _holder.SetActive(false);
        persistent.Add(_holder);
        return _holder;
    }
}
