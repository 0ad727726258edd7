/*
 * Checks that volume variables fix what is heard without blocking changes to the store, and that
 * the sound check scene logs its phases in order. Both tests boot a store host first, then work
 * through DataController.instance and the host's log.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Race;

public sealed class SoundCheckAndVolumeTests
{
    [Theory]
    [InlineData("0.5", "", 0.5f, -1f, false)]
    [InlineData("0", "1", 0f, 1f, false)]
    [InlineData("2", "", -1f, -1f, true)]
    [InlineData("loud", "0.25", -1f, 0.25f, true)]
    public void The_volume_variables_fix_the_levels_for_the_run_and_write_nothing(string sfx, string music, float heardSfx, float heardMusic, bool logged)
    {
        using var host = StoreHost.Boot();
        // The lookup is replaced before any volume is read below.
        VolumeOverride.environment = name => name == VolumeOverride.SfxVariable ? sfx : name == VolumeOverride.MusicVariable ? music : null;
        var store = DataController.instance;
        float storedSfx = store.sfxVolume, storedMusic = store.musicVolume;
        // An expected level of -1 means the variable gives none, being empty, out of range like 2,
        // or not a number. The store's own level then stays the expected one.
        if (heardSfx >= 0f) storedSfx = heardSfx;
        if (heardMusic >= 0f) storedMusic = heardMusic;
        Assert.Equal(storedSfx, store.sfxVolume);
        Assert.Equal(storedMusic, store.musicVolume);
        Assert.Equal(logged, host.Log.Any(e => e.Message.Contains("is not a volume from 0 to 1", StringComparison.Ordinal)));

        float announced = -1f;
        // Kept in a variable so that the same delegate can be removed from the static event, which
        // would otherwise keep it after this test.
        DataController.sfxVolumeChangedDelegate listen = v => announced = v;
        DataController.sfxVolumeChanged += listen;
        store.sfxVolume = 0.3f;
        DataController.sfxVolumeChanged -= listen;
        // Listeners are told the requested 0.3 even when the getter goes on returning the fixed
        // level, such as 0.5.
        Assert.Equal(0.3f, announced);
        if (heardSfx >= 0f) Assert.Equal(heardSfx, store.sfxVolume); // heard, not kept
        else Assert.Equal(0.3f, store.sfxVolume);
    }

    [Fact]
    public void The_sound_check_rides_through_every_phase_in_order()
    {
        using var host = StoreHost.Boot();
        host.LoadScene(SoundCheckScene.SceneName);
        string[] phases = { "idle", "sfx 0.5", "sfx 0", "full", "crash", "done" };
        Assert.True(host.StepUntil(() => host.Log.Any(e => e.Message.StartsWith("sound-check: done", StringComparison.Ordinal)), 60 * 40));
        var lines = host.Log.Where(e => e.Message.StartsWith("sound-check: ", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(phases.Length, lines.Count);
        // The " at " after the phase name keeps "sfx 0" from also matching the line for "sfx 0.5".
        for (int i = 0; i < phases.Length; i++) Assert.StartsWith("sound-check: " + phases[i] + " at ", lines[i]);
        Assert.Equal(1f, DataController.instance.sfxVolume);
    }
}
