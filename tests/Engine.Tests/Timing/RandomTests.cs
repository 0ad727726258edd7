/*
 * Tests the static Random: the bounds of its ranges, and that equal states or seeds give equal
 * sequences. The host seeds it for each test, which makes the draws repeatable.
 */
namespace LaneRush.Engine.Tests.Timing;

public sealed class RandomTests : IDisposable
{
    private readonly GameHost _host = new(seed: 99, configure: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Int_ranges_exclude_the_maximum_and_float_ranges_include_both_ends()
    {
        var seen = new HashSet<int>();
        // With four possible values, 2000 draws make it practically certain that each turns up.
        for (int i = 0; i < 2000; i++) seen.Add(Random.Range(3, 7));
        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.Order());
        Assert.Equal(5, Random.Range(5, 5));
        for (int i = 0; i < 2000; i++)
        {
            float f = Random.Range(-2f, 2f);
            Assert.InRange(f, -2f, 2f);
            Assert.InRange(Random.value, 0f, 1f);
            Assert.True(Random.insideUnitCircle.sqrMagnitude <= 1f + 1E-5f);
        }
        Assert.Equal(1.5f, Random.Range(1.5f, 1.5f));
    }

    [Fact]
    public void Restoring_a_saved_state_replays_the_sequence_and_seeds_are_repeatable()
    {
        // Moves the generator on first, so the saved state lies inside a sequence and not at its
        // seed.
        Random.Range(0, 100);
        var saved = Random.state;
        var first = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        var firstF = Random.value;
        Random.state = saved;
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray());
        Assert.Equal(firstF, Random.value);

        Random.InitState(7);
        var a = Enumerable.Range(0, 10).Select(_ => Random.value).ToArray();
        // Building a host with seed 7 reseeds the shared generator, so it must match InitState(7).
        using var other = new GameHost(seed: 7, configure: false);
        Assert.Equal(a, Enumerable.Range(0, 10).Select(_ => Random.value).ToArray());
        Assert.NotEqual(a, Enumerable.Range(0, 10).Select(_ => Random.value).ToArray());
    }
}
