/*
 * Loads the boot scene in a headless host and follows it up to the race scene, checking what is
 * gone after the load and what lives on.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

public sealed class BootSequenceTests
{
    [Fact]
    public void Boot_creates_the_store_shows_the_name_and_hands_over_to_a_ride_after_two_seconds()
    {
        using var host = new GameHost();
        // The switch is static and is set before the scene loads, so that the boot is allowed to
        // move on to the race.
        BootSequence.handOver = true;
        host.LoadScene(GameSetup.BootScene);
        Assert.True(Object.IsAlive(DataController.instance));
        Assert.NotNull(GameObject.Find("BootCanvas/logo"));

        // Stops a tenth of a second short of the delay to show that the hand-over doesn't come
        // early; the wait below shows that it does come.
        host.StepSeconds(BootSequence.Delay - 0.1f);
        Assert.Equal(GameSetup.BootScene, SceneManager.GetActiveScene().name);

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == BootSequence.RaceScene, 30));
        host.Step(5);
        Assert.Null(GameObject.Find("BootCanvas")); // the boot screen does not survive the load
        Assert.True(Object.IsAlive(DataController.instance)); // the store does
        Assert.DoesNotContain(host.Errors, e => e.Type == LogType.Exception);
    }
}
