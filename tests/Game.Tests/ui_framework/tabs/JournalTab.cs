using Kiln.Engine.UI;

namespace Game.Tests.UiFramework.Tabs;

/// <summary>A page that journals its shows and hides beside the base behaviour.</summary>
public sealed class JournalTab : Tab
{
    public List<string>? Journal;

    public override void OnShow()
    {
        Journal?.Add("show " + index);
        base.OnShow();
    }

    public override void OnHide()
    {
        Journal?.Add("hide " + index);
        base.OnHide();
    }
}
