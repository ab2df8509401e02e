using Platform.Scenes;
using Platform.UI;

namespace Kiln.Engine.UI;

/// <summary>A button on a tab's own object that toggles the tab; clicking the selected tab leaves none selected.</summary>
public sealed class TabButton : Component
{
    public Tab? tab;
    public Button? button;

    protected override void Awake()
    {
        tab ??= GetComponent<Tab>();
        button ??= GetComponent<Button>();
    }

    protected override void Start()
    {
        if (tab is not null) button?.OnClick.AddListener(tab.Toggle);
    }
}
