using Platform.Scenes;

namespace Kiln.Engine.UI;

/// <summary>
/// Keeps at most one of its tabs selected: when one is selected, every other is deselected (and hides)
/// before <see cref="OnTabChanged"/> is raised. When nothing was listed at authoring time it takes every
/// tab among its children, in hierarchy order; it prepares and listens to its tabs when it wakes.
/// </summary>
public class TabController : Component
{
    public int defaultTab;
    public Tab[] tabs = [];
    public TabEvent onTabChanged = new();

    private readonly List<Tab> _found = new();
    private Action<Tab>? _onStateChanged;

    public int TabCount => tabs.Length;
    public TabEvent OnTabChanged => onTabChanged;

    protected override void Awake()
    {
        if (tabs.Length == 0)
        {
            SceneObject.GetComponentsInChildren(_found, true);
            tabs = _found.ToArray();
            _found.Clear();
        }
        Initialize();
    }

    public void Initialize()
    {
        _onStateChanged ??= OnStateChanged;
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            if (tab is null) continue;
            tab.Initialize();
            // Listening twice would deselect twice; a second Initialize only re-prepares the tabs.
            tab.OnStateChanged.RemoveListener(_onStateChanged);
            tab.OnStateChanged.AddListener(_onStateChanged);
        }
    }

    public Tab[] GetTabs() => tabs;

    public Tab? GetTabByIndex(int index) => index >= 0 && index < tabs.Length ? tabs[index] : null;

    public void ChangeTab(int index, bool force) => ChangeTab(GetTabByIndex(index), force);

    public void ChangeTab(Tab? tab, bool force) => tab?.SetState(true, force);

    public void ChangeToDefault() => ChangeTab(defaultTab, true);

    protected virtual void OnStateChanged(Tab tab)
    {
        if (tab is null || !tab.IsSelected) return;
        for (var i = 0; i < tabs.Length; i++)
        {
            var other = tabs[i];
            if (other is not null && !ReferenceEquals(other, tab)) other.SetState(false, false);
        }
        onTabChanged.Invoke(tab);
    }
}
