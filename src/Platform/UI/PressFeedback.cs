namespace Platform.UI;

/// <summary>How a control shows that it is held down.</summary>
public enum PressFeedback
{
    None,
    /// <summary>The control shrinks a little while held.</summary>
    Scale,
    /// <summary>The target graphic darkens while held.</summary>
    Tint,
}
