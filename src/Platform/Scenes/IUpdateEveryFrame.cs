namespace Platform.Scenes;

/// <summary>
/// Declares that a component type overrides <see cref="Component.Update"/>. The engine calls
/// <c>Update</c> only on components that carry this interface, so the thousands of components with no
/// per-frame work cost nothing; a type that overrides <c>Update</c> without it is never updated.
/// The declaration replaces looking the override up at run time, which a natively compiled build cannot do.
/// </summary>
public interface IUpdateEveryFrame;
