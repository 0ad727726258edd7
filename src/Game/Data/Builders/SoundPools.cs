using LaneRush.Game.Race;

namespace LaneRush.Game.Data.Builders;

/// <summary>The cue pools of the two sound players as authored: a voice for each clip, and how close together the cue may sound.</summary>
internal static class SoundPools
{
    /// <summary>The race player's pools, every clip made now: a race does not stop to make a crash.</summary>
    public static VoicePool[] ForRace() => Make(SoundData.current.race, deferred: false);

    /// <summary>The menu player's pools: every cue, each made the first time it plays (the player is
    /// built while the game starts, and a cue takes a few milliseconds to make).</summary>
    public static VoicePool[] ForMenu() => Make(SoundData.current.menu, deferred: true);

    private static VoicePool[] Make(SoundData.Pool[] table, bool deferred)
    {
        var pools = new VoicePool[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            var p = table[i];
            // The start-up check has made sure every clip is one the bank makes.
            var clips = deferred
                ? Array.ConvertAll(p.clips, SoundBank.Deferred)
                : Array.ConvertAll(p.clips, static c => SoundBank.Get(c)!);
            if (!deferred)
                foreach (var c in clips) c.LoadAudioData(); // a clip the menu deferred is made now
            pools[i] = new VoicePool { name = p.cue.ToString(), type = p.cue, clips = clips, minInterval = p.minInterval };
        }
        return pools;
    }
}
