using Platform.Core;
using Platform.Timing;

/// <summary>The calendar as the game sees it: the running engine's wall clock, or the machine's outside a game loop.</summary>
public static class WallClock
{
    private static readonly IWallClock System = new SystemWallClock();

    private static IWallClock Clock => Engine.CurrentOrNull?.Clock ?? System;

    /// <summary>Local date and time.</summary>
    public static DateTime Now => Clock.Now;

    /// <summary>Today's local date at midnight.</summary>
    public static DateTime Today => Clock.Now.Date;
}
