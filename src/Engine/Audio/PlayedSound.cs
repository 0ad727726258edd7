namespace LaneRush.Engine;

/// <summary>A sound that was started: when (unscaled seconds), by which source, which clip, at what level.</summary>
public readonly record struct PlayedSound(float time, string source, string clip, float volume, bool oneShot);
