using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// The shared part of the tutorials that point at a button: a pointer with its own canvas that is
/// moved under the button it points at and back under the tutorial when done.
/// </summary>
public abstract class PointerTutorial : Tutorial
{
    public const int POINT_ORDER = 10;

    public Vector2 delta;
    public RectTransform? point;
    /// <summary>The lesson's one line of words; its strip is the label's object.</summary>
    public Label? caption;

    /// <summary>Shows <paramref name="text"/> as the lesson's line, or hides the line for null.</summary>
    protected void Say(string? text)
    {
        if (caption is null) return;
        (caption.Transform.Parent?.SceneObject ?? caption.SceneObject).SetActive(text is not null);
        if (text is not null) caption.Text = text;
    }

    /// <summary>
    /// Puts <see cref="point"/>'s fingertip at <paramref name="offset"/> from the centre of
    /// <paramref name="target"/>, turned by <paramref name="turn"/> degrees, drawn on the tutorial layer.
    /// The hand lies below its fingertip when not turned, so a turn keeps it off the words of the control.
    /// </summary>
    protected void PointAt(Transform target, Vector2 offset = default, float turn = 0f)
    {
        if (point is null) return;
        point.SetParent(target, false);
        point.AnchorMin = point.AnchorMax = new Vector2(0.5f);
        point.AnchoredPosition = offset;
        point.LocalRotation = turn;
        SetPointLayer(SortingLayers.Tutorial, POINT_ORDER);
        point.SceneObject.GetComponent<RigUIBase>()?.SetAnim(0, HandTutorial.ANIM_TAP, true, null);
    }

    /// <summary>Brings <see cref="point"/> back under the tutorial, so it goes when the tutorial goes.</summary>
    protected void PointHome(string layer)
    {
        if (point is null) return;
        point.SetParent(Transform, false);
        point.LocalRotation = 0f;
        SetPointLayer(layer, POINT_ORDER);
    }

    protected void SetPointLayer(string layer, int order)
    {
        if (point?.SceneObject.GetComponent<Canvas>() is not { } canvas) return;
        canvas.OverrideSorting = true;
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
    }

    // A pointer left under a screen's button would outlive the tutorial; it comes home to go with it.
    public override void Withdraw()
    {
        if (point is not null && point.SceneObject.IsAlive() && !ReferenceEquals(point.Parent, Transform))
            point.SetParent(Transform, false);
    }
}
