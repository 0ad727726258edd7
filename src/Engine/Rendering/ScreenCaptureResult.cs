namespace LaneRush.Engine;

/// <summary>What became of one picture asked for: written to <paramref name="path"/>, or not, and why.</summary>
/// <param name="path">The full path the picture was to be written to.</param>
/// <param name="saved">The file holds the whole picture.</param>
/// <param name="reason">Why it was not written; null when it was.</param>
public readonly record struct ScreenCaptureResult(string path, bool saved, string? reason);
