using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>A casual run's pickups chime and sparkle as the bike takes them, and both play out whole
/// although the pickup leaves the road at once.</summary>
public sealed class CasualPickupSoundTests
{
    private static GameObject OnTheBike(ContactRig rig, GameObject template)
    {
        var prop = Object.Instantiate(template);
        prop.transform.position = rig.bike.transform.position;
        prop.SetActive(true);
        return prop;
    }

    private static List<string> Played() => AudioSystem.Current.played.Select(static p => p.clip).ToList();

    public static TheoryData<string, string> Pickups => new()
    {
        { "coin", SoundBank.CoinChime },
        { "god", SoundBank.GodTone },
        { "station", SoundBank.PumpBell },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void Taking_a_pickup_plays_its_sound_once_and_a_sparkle_that_outlives_the_pickup(string pickup, string clip)
    {
        using var rig = new ContactRig(GameType.Relaxation);
        rig.Ride(20f);
        rig.host.StepSeconds(0.2f);
        SoundLog.Clear();
        var template = pickup switch
        {
            "coin" => rig.traffic.coinObj!,
            "god" => rig.traffic.godObj!,
            _ => Resources.Load<GameObject>(RaceAssets.PetrolStationPath)!,
        };
        var prop = OnTheBike(rig, template);
        var mod = prop.GetComponent<CrashMod>()!;
        rig.host.Step();

        Assert.Equal([clip], Played().Where(static c => c.StartsWith("PICKUP_", StringComparison.Ordinal)));
        var sound = mod.lastSound!;
        var sparkle = mod.lastEffect!;
        Assert.True(sound.isPlaying);
        Assert.Equal(DataController.instance.sfxVolume, sound.volume);
        // The prop's own sound and sparkle stay still: only the copies play.
        Assert.False(mod.ObjAudio!.isPlaying);
        Assert.Equal(0, mod.ObjEffect!.particleCount);

        // Overlapping for a few more frames sounds nothing more.
        rig.host.Step(3);
        Assert.Single(Played(), clip);

        // The coin is put away after its second and the power-up destroyed at once; the burst and the
        // sound carry on without them, then are cleared.
        if (pickup == "god") Assert.False(prop.IsAlive());
        rig.host.StepSeconds(0.3f);
        Assert.True(sparkle.IsAlive() && sparkle.particleCount > 0, "the sparkle died with the pickup");
        Assert.True(sound.isPlaying, "the sound was cut short");
        Assert.True(rig.host.StepUntil(() => !sparkle.IsAlive(), 120), "the sparkle never ends");
        Assert.True(rig.host.StepUntil(() => !Object.IsAlive(sound), 120), "the sound's copy is never cleared");
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void The_pickup_sounds_are_a_bright_chime_a_rising_tone_and_a_two_ring_bell()
    {
        using var host = new GameHost();
        static float[] Samples(string name)
        {
            var c = SoundBank.Get(name)!;
            var d = new float[c.samples];
            c.GetData(d, 0);
            return d;
        }
        static double Crossings(float[] d, int from, int to)
        {
            int n = 0;
            for (int i = from + 1; i < to; i++) if ((d[i - 1] < 0f) != (d[i] < 0f)) n++;
            return n * 0.5 * AudioSynth.SampleRate / (to - from);
        }
        static double Rms(float[] d, int from, int to)
        {
            double s = 0;
            for (int i = from; i < to; i++) s += d[i] * d[i];
            return Math.Sqrt(s / (to - from));
        }
        int ms(float s) => (int)(s * AudioSynth.SampleRate);

        var chime = Samples(SoundBank.CoinChime);
        Assert.InRange(chime.Length, ms(0.4f), ms(0.7f));
        Assert.True(Crossings(chime, ms(0.1f), ms(0.3f)) > 2000, "the coin chime is not bright");

        var god = Samples(SoundBank.GodTone);
        Assert.InRange(god.Length, ms(0.7f), ms(1.1f));
        // It swells in, then climbs.
        Assert.True(Rms(god, 0, ms(0.05f)) < Rms(god, ms(0.2f), ms(0.3f)));
        Assert.True(Crossings(god, ms(0.6f), ms(0.8f)) > Crossings(god, ms(0.05f), ms(0.25f)));

        // Two rings: loud at each strike, quieter just before the second.
        var bell = Samples(SoundBank.PumpBell);
        double first = Rms(bell, 0, ms(0.05f)), gap = Rms(bell, ms(0.26f), ms(0.31f)), second = Rms(bell, ms(0.32f), ms(0.37f));
        Assert.True(second > 1.5 * gap && first > second, $"rings {first:0.000}, {gap:0.000}, {second:0.000}");
    }
}
