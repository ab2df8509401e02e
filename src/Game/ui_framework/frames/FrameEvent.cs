using Kiln.Engine.Events;

namespace Kiln.Engine.UI;

/// <summary>Raised with a frame that was pushed onto or popped off a <see cref="HUD"/>.</summary>
[Serializable]
public sealed class FrameEvent : ValueEvent<Frame>;
