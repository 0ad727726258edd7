namespace LaneRush.Game.Platform.Duel;

/// <summary>
/// The duel service's own small generator (splitmix64), apart from the engine's, so picking an
/// opponent or riding a shipped run never moves the race's random state.
/// </summary>
public sealed class DuelDice
{
    private ulong _state;

    public DuelDice(long seed) => _state = unchecked((ulong)seed);

    public ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A whole number in [0, <paramref name="count"/>).</summary>
    public int Next(int count) => count <= 0 ? 0 : (int)(NextULong() % (ulong)count);
}
