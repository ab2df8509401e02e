namespace Kiln.Engine;

/// <summary>The engine framework's application flag and quit request.</summary>
public static class GameManager
{
    /// <summary>False until <see cref="Initialize"/> is first called in the running engine; never goes back.</summary>
    public static bool Initialized => global::GameServices.CurrentOrNull?.Initialized ?? false;

    public static void Initialize()
    {
        if (global::GameServices.CurrentOrNull is { Initialized: false } services) services.Initialized = true;
    }

    /// <summary>Asks the running application to close after the current frame.</summary>
    public static void Quit() => Platform.Core.Engine.CurrentOrNull?.Application.Quit();
}
