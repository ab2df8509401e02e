namespace Platform.Scenes;

/// <summary>
/// Declares that a component type overrides <see cref="Component.LateUpdate"/>; the engine calls
/// <c>LateUpdate</c> only on components that carry it (see <see cref="IUpdateEveryFrame"/>).
/// </summary>
public interface ILateUpdateEveryFrame;
