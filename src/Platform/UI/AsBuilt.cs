using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// What a piece of interface looked like when it was first shown: which objects and components it had, each
/// object's active flag and placement, each component's enabled flag, each graphic's colour, each picture's
/// sprites, each label's text, each button's listeners and interactable flag. <see cref="Restore"/> puts all of
/// that back and drops what others hung on the piece since (an object parented under it, a component added to
/// it, a listener added to one of its buttons), for a piece kept hidden and shown again as a newly built one.
/// What components keep in their own fields is theirs to set back.
/// </summary>
public sealed class AsBuilt
{
    private readonly SceneObject _root;
    private readonly List<ObjectState> _objects = new();
    private readonly List<ComponentState> _components = new();
    private readonly HashSet<SceneObject> _members = new(ReferenceEqualityComparer.Instance);

    private AsBuilt(SceneObject root) => _root = root;

    /// <summary>Takes down how <paramref name="root"/> and everything below it stand now.</summary>
    public static AsBuilt Of(SceneObject root)
    {
        var shape = new AsBuilt(root);
        shape.Take(root);
        return shape;
    }

    private void Take(SceneObject obj)
    {
        _members.Add(obj);
        var first = _components.Count;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) _components.Add(ComponentState.Of(components[i]));
        _objects.Add(new ObjectState(obj, first, _components.Count - first));
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Take(t.GetChild(i).SceneObject);
    }

    /// <summary>
    /// Puts the piece back as it was taken down. Call it while the piece is hidden: nothing wakes or is enabled
    /// during it. The root's own active flag is left to whoever shows the piece.
    /// </summary>
    public void Restore()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var state = _objects[i];
            var obj = state.Object;
            if (obj.IsDestroyed) continue;
            DropStrangers(obj, state);
            // Flags first: a control made interactable again paints its graphic, which the looks then overwrite.
            for (var c = 0; c < state.ComponentCount; c++) _components[state.FirstComponent + c].RestoreFlags();
            for (var c = 0; c < state.ComponentCount; c++) _components[state.FirstComponent + c].RestoreLooks();
            state.RestorePlacement();
            if (!ReferenceEquals(obj, _root)) obj.SetActive(state.ActiveSelf);
        }
    }

    private void DropStrangers(SceneObject obj, in ObjectState state)
    {
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (_members.Contains(child)) continue;
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (IsMember(component, state)) continue;
            component.Enabled = false;
            Component.Destroy(component);
        }
    }

    private bool IsMember(Component component, in ObjectState state)
    {
        for (var c = 0; c < state.ComponentCount; c++)
            if (ReferenceEquals(_components[state.FirstComponent + c].Component, component)) return true;
        return false;
    }

    private readonly struct ObjectState
    {
        public readonly SceneObject Object;
        public readonly int FirstComponent;
        public readonly int ComponentCount;
        public readonly bool ActiveSelf;
        private readonly Vector2 _position;
        private readonly float _rotation;
        private readonly Vector2 _scale;
        private readonly Vector2 _anchorMin;
        private readonly Vector2 _anchorMax;
        private readonly Vector2 _pivot;
        private readonly Vector2 _sizeDelta;

        public ObjectState(SceneObject obj, int firstComponent, int componentCount)
        {
            Object = obj;
            FirstComponent = firstComponent;
            ComponentCount = componentCount;
            ActiveSelf = obj.ActiveSelf;
            var t = obj.Transform;
            _rotation = t.LocalRotation;
            _scale = t.LocalScale;
            if (t is RectTransform rect)
            {
                _anchorMin = rect.AnchorMin;
                _anchorMax = rect.AnchorMax;
                _pivot = rect.Pivot;
                _sizeDelta = rect.SizeDelta;
                _position = rect.AnchoredPosition;
            }
            else
            {
                _anchorMin = _anchorMax = _pivot = _sizeDelta = default;
                _position = t.LocalPosition;
            }
        }

        public void RestorePlacement()
        {
            var t = Object.Transform;
            if (t is RectTransform rect) rect.Set(_anchorMin, _anchorMax, _pivot, _sizeDelta, _position);
            else t.LocalPosition = _position;
            t.LocalRotation = _rotation;
            t.LocalScale = _scale;
        }
    }

    private readonly struct ComponentState
    {
        public readonly Component Component;
        private readonly bool _enabled;
        private readonly bool _interactable;
        private readonly int _listeners;
        private readonly Color _color;
        private readonly Sprite? _sprite;
        private readonly Sprite? _overrideSprite;
        private readonly string? _text;

        private ComponentState(Component component, bool enabled, bool interactable, int listeners, Color color, Sprite? sprite, Sprite? overrideSprite, string? text)
        {
            Component = component;
            _enabled = enabled;
            _interactable = interactable;
            _listeners = listeners;
            _color = color;
            _sprite = sprite;
            _overrideSprite = overrideSprite;
            _text = text;
        }

        public static ComponentState Of(Component c) => new(
            c,
            c.Enabled,
            c is Selectable { Interactable: true },
            c is Button button ? button.OnClick.ListenerCount : 0,
            c is Graphic graphic ? graphic.Color : default,
            (c as Image)?.Sprite,
            (c as Image)?.OverrideSprite,
            (c as Label)?.Text);

        public void RestoreFlags()
        {
            var c = Component;
            if (c.IsDestroyed) return;
            c.Enabled = _enabled;
            if (c is Selectable selectable) selectable.Interactable = _interactable;
            if (c is Button button) button.OnClick.RemoveListenersAfter(_listeners);
        }

        public void RestoreLooks()
        {
            var c = Component;
            if (c.IsDestroyed) return;
            if (c is Graphic graphic) graphic.Color = _color;
            if (c is Image image)
            {
                image.Sprite = _sprite;
                image.OverrideSprite = _overrideSprite;
            }
            if (c is Label label) label.Text = _text;
        }
    }
}
