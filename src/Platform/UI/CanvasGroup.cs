namespace Platform.UI;

/// <summary>Sets opacity and input for a whole interface subtree at once (fading panels, disabled screens).</summary>
public sealed class CanvasGroup : Scenes.Component, Graphics.IColored
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into everything below, 0..1.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, controls below do not react (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Opacity tweens see the group as a colour whose alpha is <see cref="Alpha"/>.</summary>
    Graphics.Color Graphics.IColored.Color
    {
        get => Graphics.Color.White.WithAlpha(_alpha);
        set => Alpha = value.A;
    }
}
