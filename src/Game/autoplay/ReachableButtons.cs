using System.Numerics;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

/// <summary>
/// Which buttons a press would really reach: a button counts when it is on screen, accepts presses and
/// the interface's own hit test at its middle lands on it, so a button under another screen, an advert
/// or a lesson's backdrop never does. The generic way out of an unknown screen is chosen here too.
/// </summary>
public sealed class ReachableButtons
{
    // Ways out, best first: what closes or declines, then what accepts and goes on.
    private static readonly string[] ExitWords = { "close", "nothanks", "back", "ok", "claim", "next", "continue", "confirm", "home" };

    private readonly Engine _engine;
    private readonly List<Button> _scratch = new(16);

    public ReachableButtons(Engine engine) => _engine = engine;

    /// <summary>Whether a tap at the middle of <paramref name="button"/> would press it.</summary>
    public bool CanPress(Button? button)
    {
        if (button is null || !button.IsAlive() || !button.SceneObject.ActiveInHierarchy || !button.IsInteractable()) return false;
        if (button.GetComponentInParent<Canvas>() is null) return false;
        var ui = UiSystem.For(_engine);
        var hit = ui.Raycast(ScreenPointOf(button));
        return hit is not null && ReferenceEquals(UiSystem.FindHandler<IPointerClickHandler>(hit.SceneObject), button);
    }

    /// <summary>Fills <paramref name="into"/> with the buttons under <paramref name="root"/> a press would reach, in hierarchy order.</summary>
    public void Collect(SceneObject root, List<Button> into)
    {
        into.Clear();
        _scratch.Clear();
        root.GetComponentsInChildren(_scratch);
        for (var i = 0; i < _scratch.Count; i++)
            if (CanPress(_scratch[i])) into.Add(_scratch[i]);
    }

    /// <summary>
    /// The best way out among <paramref name="buttons"/>: a screen's own close button first, then the
    /// first button whose name reads like close, no-thanks, back, ok, claim, next, continue, confirm or home.
    /// </summary>
    public static Button? Exit(List<Button> buttons)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].SceneObject.GetComponent<ButtonClose>() is not null) return buttons[i];
        for (var w = 0; w < ExitWords.Length; w++)
            for (var i = 0; i < buttons.Count; i++)
                if (NameReads(buttons[i].SceneObject.Name, ExitWords[w])) return buttons[i];
        return null;
    }

    /// <summary>The game-view pixel in the middle of <paramref name="button"/>.</summary>
    public static Vector2 ScreenPointOf(Button button)
    {
        var (min, max) = Ui.Rect(button.SceneObject).CanvasBounds();
        var canvas = button.GetComponentInParent<Canvas>()!.RootCanvas;
        return canvas.CanvasToScreen((min + max) * 0.5f);
    }

    // "btn_Close", "NoThanks" and "BtnClose" all read as their word: case and separators do not matter.
    private static bool NameReads(string name, string word)
    {
        for (var start = 0; start < name.Length; start++)
        {
            var n = 0;
            for (var i = start; i < name.Length && n < word.Length; i++)
            {
                var c = name[i];
                if (c is '_' or ' ' or '-') continue;
                if (char.ToLowerInvariant(c) != word[n]) break;
                n++;
            }
            if (n == word.Length) return true;
        }
        return false;
    }
}
