/*
 * Checks that a duel is repeatable: the same seeded check scene is ridden in two fresh hosts, one
 * after the other, and the digests taken after each tick are compared in order.
 */
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes.Duel;

public sealed class DuelDeterminismTests
{
    /// <summary>The duel check ridden for 60 s of ticks in a fresh host: the digest after every tick.</summary>
    private static List<ulong> Ride(out int vehicles)
    {
        using var host = new GameHost(seed: 4242);
        host.LoadScene(DuelCheckScene.SceneName);
        host.Step();
        var check = Object.FindObjectOfType<DuelCheck>()!;
        var digests = new List<ulong>();
        for (int i = 0; i < 60 * 60 && !raceEndOpen(); i++)
        {
            host.Step();
            digests.Add(check.digest);
        }
        // Without a multiplayer traffic controller the count is 0, which the check for 24 vehicles
        // turns into a failure.
        vehicles = (TrafficController.instance as MultiPlayerTrafficController)?.aiControllers.Count ?? 0;
        Assert.Empty(host.Errors);
        return digests;
    }

    private static bool raceEndOpen() => Game.Modes.MultiPlayerUIController.isOpen;

    [Fact]
    public void Two_hosts_riding_one_duel_with_one_seed_and_input_see_the_rival_and_every_vehicle_bit_identical_each_tick()
    {
        var first = Ride(out int n1);
        var second = Ride(out int n2);
        Assert.Equal(24, n1);
        Assert.Equal(n1, n2);
        // Two rides that both stopped early would also match, so more than 2400 ticks are
        // required.
        Assert.True(first.Count > 60 * 40, "the check rode less than 40 s");
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++) Assert.True(first[i] == second[i], $"tick {i} differs");
        // A digest that stayed constant would pass the comparison above, so over half of the
        // values must be distinct.
        Assert.True(first.Distinct().Count() > first.Count / 2, "the digest hardly moved");
    }
}
