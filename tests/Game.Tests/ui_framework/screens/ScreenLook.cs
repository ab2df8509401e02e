/*
 * Turns a screen into lines of text so that two runs can be compared line by line, as the
 * kept-screens test does. The public Write handles a missing screen and otherwise starts a
 * recursive walk over the object tree; Describe adds a line for each component, and N formats the
 * numbers. Order and wording must be the same from run to run, because any difference counts as a
 * mismatch.
 */
using System.Globalization;
using Platform.Scenes;
using Platform.Skeleton;
using Platform.UI;

namespace Game.Tests.UiFramework.Screens;

/// <summary>
/// What a screen shows and answers to, one line per object: its path, active flags and placement, and each
/// component's kind and state as far as it can be seen from outside (texts, pictures, colours, a button's
/// listeners, a figure's skin and animation, a lifted control's canvas).
/// </summary>
public static class ScreenLook
{
    /// <summary>
    /// A null or destroyed screen yields a single "none" line, so its absence shows up in the
    /// comparison instead of throwing.
    /// </summary>
    public static void Write(List<string> into, string moment, Component? screen)
    {
        if (screen is null || !screen.IsAlive())
        {
            into.Add(moment + ": none");
            return;
        }
        Write(into, moment + ": " + screen.SceneObject.Name, screen.SceneObject);
    }

    /// <summary>
    /// Writes the object, then its components, then its children in sibling order, so a changed
    /// order of components or children shows as a difference. The path grows on the way down, as in
    /// "home later: Root/Panel".
    /// </summary>
    private static void Write(List<string> into, string path, SceneObject obj)
    {
        var t = obj.Transform;
        var line = $"{path} {(obj.ActiveSelf ? "on" : "off")}/{(obj.ActiveInHierarchy ? "shown" : "hidden")} at {N(t.LocalPosition.X)},{N(t.LocalPosition.Y)} turn {N(t.LocalRotation)} scale {N(t.LocalScale.X)},{N(t.LocalScale.Y)}";
        if (t is RectTransform rect) line += $" size {N(rect.Size.X)},{N(rect.Size.Y)}";
        into.Add(line);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) into.Add(path + " | " + Describe(components[i]));
        for (var i = 0; i < t.ChildCount; i++) Write(into, path + "/" + t.GetChild(i).SceneObject.Name, t.GetChild(i).SceneObject);
    }

    /// <summary>
    /// The checks are independent, not alternatives, so a component collects the text of every kind
    /// it belongs to: an Image that is a Graphic gets both its colour and its sprites.
    /// </summary>
    private static string Describe(Component c)
    {
        var text = $"{c.GetType().Name} {(c.Enabled ? "enabled" : "disabled")}{(c.IsActiveAndEnabled ? " running" : "")}{(c.IsDestroyPending ? " going" : "")}";
        if (c is Graphic g) text += $" colour {N(g.Color.R)},{N(g.Color.G)},{N(g.Color.B)},{N(g.Color.A)}";
        if (c is Image image) text += $" sprite {image.Sprite?.Name} over {image.OverrideSprite?.Name}";
        if (c is Label label) text += $" text '{label.Text}'";
        if (c is Selectable selectable) text += $" interactable {selectable.Interactable} pressed {selectable.IsPressed}";
        if (c is Button button) text += $" listeners {button.OnClick.ListenerCount}";
        if (c is Canvas canvas) text += $" sorting {canvas.OverrideSorting} {canvas.SortingLayer} {canvas.SortingOrder}";
        if (c is CanvasSkeleton figure)
        {
            var track = figure.AnimationState?.GetCurrent(0);
            // With no current track the names are left blank and the time reads -1, which keeps it
            // apart from a track at its start, 0.
            text += $" skin {figure.Skeleton?.Skin?.Name} playing {track?.Animation.Name} at {N(track?.TrackTime ?? -1f)} from {track?.MixingFrom?.Animation.Name}";
        }
        if (c is SpinArrow arrow) text += $" over {arrow.viewCol?.SceneObject.Name}";
        if (c is SpinFrame spin) text += $" turning {spin.isWheel} free {spin.canGetFree}";
        if (c is GamePanelWeapon bar) text += $" offers {bar.weapon?.Icon}";
        return text;
    }

    /// <summary>
    /// Keeps at most three decimals, so 0.12345 becomes "0.123" and 2 stays "2". The invariant
    /// culture keeps the decimal point the same on any machine.
    /// </summary>
    private static string N(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
