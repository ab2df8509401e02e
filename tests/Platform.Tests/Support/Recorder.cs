/*
 * Turns lifecycle and frame callbacks into text entries of the form Label.event, so that a test
 * can check their order by comparing lists.
 */
using Platform.Scenes;

namespace Platform.Tests.Support;

/// <summary>A component that writes each callback it receives into a shared journal.</summary>
public sealed class Recorder : Component, IUpdateEveryFrame, ILateUpdateEveryFrame
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";
    public Action? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add(Label + ".awake");
    protected override void OnEnable() => Journal.Add(Label + ".enable");
    protected override void Start() => Journal.Add(Label + ".start");
    /// <summary>
    /// The entry is written before OnUpdate runs, so the update is on record even if the action
    /// throws, and anything the action journals comes after it.
    /// </summary>
    protected override void Update() { Journal.Add(Label + ".update"); OnUpdate?.Invoke(); }
    protected override void LateUpdate() => Journal.Add(Label + ".late");
    protected override void OnDisable() => Journal.Add(Label + ".disable");
    protected override void OnDestroy() => Journal.Add(Label + ".destroy");
}
