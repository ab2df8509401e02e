namespace Platform.Audio.Synthesis;

/// <summary>A stage that turns one stream of samples into another, sample by sample, keeping its own state.</summary>
public interface ISampleProcessor
{
    /// <summary>Forgets all state, as if no sample had passed yet.</summary>
    void Reset();

    /// <summary>Takes one sample in and gives one out.</summary>
    float Process(float input);
}
