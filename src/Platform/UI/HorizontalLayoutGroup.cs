namespace Platform.UI;

/// <summary>Lines children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup() : base(horizontal: true) { }

    /// <summary>Give every child the group's inner height.</summary>
    public bool ControlChildHeight { get => ControlChildCross; set => ControlChildCross = value; }
}
