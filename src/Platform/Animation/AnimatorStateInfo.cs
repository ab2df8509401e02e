namespace Platform.Animation;

/// <summary>What a layer is playing: the state, its normalised time and its length.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState? State, float NormalizedTime)
{
    /// <summary>The state's name, or none when the layer plays nothing.</summary>
    public string? Name => State?.Name;

    public int NameHash => State?.NameHash ?? 0;

    public float Length => State?.Length ?? 0f;

    /// <summary>True when the state is called <paramref name="name"/>.</summary>
    public bool IsName(string name) => State is not null && State.Name == name;
}
