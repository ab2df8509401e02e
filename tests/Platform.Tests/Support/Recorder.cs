using Platform.Scenes;

namespace Platform.Tests.Support;

/// <summary>A component that writes each callback it receives into a shared journal.</summary>
public sealed class Recorder : Component, IUpdateEveryFrame, ILateUpdateEveryFrame
{
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "r";
    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add(Label + ".awake");
    protected internal override void OnEnable() => Journal.Add(Label + ".enable");
    protected internal override void Start() => Journal.Add(Label + ".start");
    protected internal override void Update() { Journal.Add(Label + ".update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate() => Journal.Add(Label + ".late");
    protected internal override void OnDisable() => Journal.Add(Label + ".disable");
    protected internal override void OnDestroy() => Journal.Add(Label + ".destroy");
}
