namespace Platform.UI;

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public VerticalLayoutGroup() : base(horizontal: false) { }

    /// <summary>Give every child the group's inner width.</summary>
    public bool ControlChildWidth { get => ControlChildCross; set => ControlChildCross = value; }
}
