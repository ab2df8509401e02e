// The one owner of the machine clock: everything else asks IWallClock.
#pragma warning disable RS0030
namespace Platform.Timing;

/// <summary>The machine's own clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
