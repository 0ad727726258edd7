namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The advert side's own random numbers (xorshift32). Adverts never draw from the engine's
/// generator, whose sequence a recorded duel replays.
/// </summary>
internal sealed class AdDice
{
    private uint _s;

    public AdDice(uint start) => _s = start == 0 ? 0x9E3779B9u : start;

    private uint Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        return _s;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value() => (Next() >> 8) / 16777216f;

    /// <summary>A whole number from min to max, both included.</summary>
    public int Between(int min, int max) => max <= min ? min : min + (int)(Next() % (uint)(max - min + 1));

    public float Range(float min, float max) => min + (max - min) * Value();
}
