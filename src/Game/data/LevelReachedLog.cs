using Platform.Core;
using Platform.Diagnostics;

/// <summary>
/// Logs "[DATA] Level reached: N" when the player's level has risen, at the start of the frame after
/// the one that raised it. By then that frame has ended and its end-of-frame save has run, so a process
/// that printed the line holds level N on disk: the crash tool reads these lines to check exactly that.
/// </summary>
public sealed class LevelReachedLog : IEngineSystem
{
    private int _lastLevel = -1;

    private LevelReachedLog() { }

    public EnginePhase Phase => EnginePhase.BeforeUpdate;

    /// <summary>Adds the log to <paramref name="engine"/> unless it is there already.</summary>
    public static void InstallIn(Engine engine)
    {
        if (engine.GetSystem<LevelReachedLog>() is null) engine.AddSystem(new LevelReachedLog());
    }

    public void Run(Engine engine)
    {
        if (!DataManager.HasInstance || DataManager.Instance!.playerData is not { } player) return;
        var level = player.Level;
        if (level == _lastLevel) return;
        var risen = _lastLevel >= 0 && level > _lastLevel;
        _lastLevel = level;
        if (risen) Log.Info($"[DATA] Level reached: {level}");
    }
}
