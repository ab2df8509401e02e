namespace LevelLab;

/// <summary>A mistake in how the lab was called or in the files it was given; reported as one line.</summary>
public sealed class LabException(string message) : Exception(message);
