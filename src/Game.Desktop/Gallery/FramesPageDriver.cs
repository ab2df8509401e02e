/*
 * Drives the three parts of the frames page from the real-time clock, each on its own schedule and
 * each skipped while its property is null.
 */
using Kiln.Engine.UI;
using Platform.Scenes;

namespace Game.Desktop.Gallery;

/// <summary>Keeps the frames page moving: pushes a card every second up to three then pops them, turns the ring, and changes tab.</summary>
public sealed class FramesPageDriver : Component, IUpdateEveryFrame
{
    public HUD? Hud { get; set; }
    public RoundLayoutGroup? Ring { get; set; }
    public TabController? Tabs { get; set; }

    private float _nextCard = 0.2f;
    private float _nextTab = 1.5f;
    /// <summary>
    /// Counts pushes over the whole run and is not reset, so the card types keep rotating from one
    /// stack to the next.
    /// </summary>
    private int _pushed;
    private bool _popping;

    protected override void Update()
    {
        var t = (float)Time.RealTime;
        if (Ring is not null) Ring.RotateAngle = t * 20f;
        if (Hud is not null && t >= _nextCard)
        {
            _nextCard = t + 1f;
            StepStack(Hud);
        }
        if (Tabs is not null && t >= _nextTab)
        {
            _nextTab = t + 1.5f;
            var selected = 0;
            // When no tab reports itself selected this stays at 0, and the change goes to tab 1.
            for (var i = 0; i < Tabs.TabCount; i++) if (Tabs.GetTabByIndex(i)!.IsSelected) selected = i;
            Tabs.ChangeTab((selected + 1) % Tabs.TabCount, false);
        }
    }

    private void StepStack(HUD hud)
    {
        if (_popping)
        {
            hud.Pop();
            _popping = hud.Count > 0;
            return;
        }
        switch (_pushed % 3)
        {
            case 0: hud.Push<FramesPage.CardFrame>(); break;
            case 1: hud.Push<FramesPage.MintCard>(); break;
            default: hud.Push<FramesPage.RoseCard>(); break;
        }
        _pushed++;
        // Reaching three cards turns the next steps into pops, one a second, until the stack is
        // empty and pushing resumes.
        _popping = hud.Count >= 3;
    }
}
