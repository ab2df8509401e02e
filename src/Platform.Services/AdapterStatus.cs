namespace Platform.Services;

/// <summary>One mediation adapter's state after the app-open SDK initialised.</summary>
public readonly record struct AdapterStatus(string Name, bool IsReady, string Description);
