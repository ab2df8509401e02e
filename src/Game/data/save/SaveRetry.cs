using Platform.Scenes;

/// <summary>
/// Lives beside the data manager and tries a failed save again every few seconds of real time, until the
/// disk takes it. It adds no saves of its own: once a write has worked it does nothing.
/// </summary>
public sealed class SaveRetry : Component, IUpdateEveryFrame
{
    /// <summary>Seconds of real time between tries while saving fails.</summary>
    public const double RETRY_SECONDS = 5.0;

    private DataManager? _data;
    private double _nextTry = double.NaN;

    protected override void Awake() => _data = SceneObject.GetComponent<DataManager>();

    protected override void Update()
    {
        if (_data is null || _data.SaveProblem is null)
        {
            _nextTry = double.NaN;
            return;
        }
        var now = Time.RealTime;
        if (double.IsNaN(_nextTry)) _nextTry = now + RETRY_SECONDS;
        if (now < _nextTry) return;
        _nextTry = now + RETRY_SECONDS;
        _data.SaveData();
    }
}
