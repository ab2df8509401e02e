namespace Platform.Core;

/// <summary>A facility that takes part in every frame at a fixed phase (input, tweens, particles…).</summary>
public interface IEngineSystem
{
    EnginePhase Phase { get; }

    void Run(Engine engine);
}
