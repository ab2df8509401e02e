namespace Kiln.Engine.UI;

// How the frame looks to the stack and the drawing pass: its place, opacity, input and drawing order.
public partial class Frame
{
    public bool IsOnTop => hud is not null && hud.IsTop(this);

    public float Alpha
    {
        get => canvasGroup?.Alpha ?? 1f;
        set { if (canvasGroup is not null) canvasGroup.Alpha = value; }
    }

    public bool Interactable
    {
        get => canvasGroup?.Interactable ?? true;
        set { if (canvasGroup is not null) canvasGroup.Interactable = value; }
    }

    public bool BlocksRaycasts
    {
        get => canvasGroup?.BlocksRaycasts ?? true;
        set { if (canvasGroup is not null) canvasGroup.BlocksRaycasts = value; }
    }

    public int SortingOrder
    {
        get => canvas?.SortingOrder ?? 0;
        set { if (canvas is not null) canvas.SortingOrder = value; }
    }
}
