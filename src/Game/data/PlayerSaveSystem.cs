using Platform.Core;

/// <summary>
/// Writes the player record at the end of every frame that changed it, after every update, late update,
/// destruction and scene switch of the frame, so whatever the frame did is in the one write.
/// It holds no reference to the data manager: it asks for the running one each frame.
/// </summary>
public sealed class PlayerSaveSystem : IEngineSystem
{
    private PlayerSaveSystem() { }

    public EnginePhase Phase => EnginePhase.EndOfFrame;

    /// <summary>Adds the system to <paramref name="engine"/> unless it is there already.</summary>
    public static void InstallIn(Engine engine)
    {
        if (engine.GetSystem<PlayerSaveSystem>() is null) engine.AddSystem(new PlayerSaveSystem());
    }

    public void Run(Engine engine)
    {
        if (DataManager.HasInstance) DataManager.Instance!.SaveIfDirty();
    }
}
