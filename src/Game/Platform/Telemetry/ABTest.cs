namespace LaneRush.Game.Platform.Telemetry;

/// <summary>
/// An A/B test of the analytics module: the device draws one number from 0 to 1 per test name, once,
/// and keeps it under "abr_" + name; whether it takes part and its group follow from that number and
/// <see cref="Percent"/> alone.
/// </summary>
public sealed class ABTest
{
    public const string KeyPrefix = "abr_";

    public float Percent { get; set; }
    public string Name { get; set; }
    public int GroupCount { get; set; }

    public float randomNumberCache;

    // The tests draw from a generator of their own, so a draw never moves the game's random sequence.
    private static Random.State? _generator;

    static ABTest() => StaticState.Register(static () => _generator = null);

    public ABTest(float percent, string name, int groupCount)
    {
        Percent = percent;
        Name = name;
        GroupCount = groupCount;
        randomNumberCache = -1f;
    }

    public float RandomNumber
    {
        get
        {
            if (randomNumberCache >= 0f) return randomNumberCache;
            randomNumberCache = PlayerPrefs.GetFloat(KeyPrefix + Name, -1f);
            if (randomNumberCache < 0f)
            {
                randomNumberCache = Draw();
                PlayerPrefs.SetFloat(KeyPrefix + Name, randomNumberCache);
            }
            return randomNumberCache;
        }
    }

    public bool IsInTest => RandomNumber < Percent;

    public int GroupID
    {
        get
        {
            float r = RandomNumber;
            return r < Percent ? (int)MathF.Ceiling(r / Percent * (float)GroupCount) : 0;
        }
    }

    private static float Draw()
    {
        var game = Random.state;
        if (_generator is { } own) Random.state = own;
        else Random.InitState(Guid.NewGuid().GetHashCode());
        float v = Random.value;
        _generator = Random.state;
        Random.state = game;
        return v;
    }
}
