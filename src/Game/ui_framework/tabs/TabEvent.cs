using Kiln.Engine.Events;

namespace Kiln.Engine.UI;

/// <summary>Raised with a tab whose selection was set, or that became the selected tab.</summary>
[Serializable]
public sealed class TabEvent : ValueEvent<Tab>;
