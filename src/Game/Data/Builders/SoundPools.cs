using LaneRush.Game.Race;

namespace LaneRush.Game.Data.Builders;

/// <summary>The cue pools of the two sound players as authored: a voice for each clip, and how close together the cue may sound.</summary>
internal static class SoundPools
{
    /// <summary>The race player's pools.</summary>
    public static VoicePool[] ForRace() => Make(SoundData.current.race);

    /// <summary>The menu player's pools: every cue.</summary>
    public static VoicePool[] ForMenu() => Make(SoundData.current.menu);

    private static VoicePool[] Make(SoundData.Pool[] table)
    {
        var pools = new VoicePool[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            var p = table[i];
            // The start-up check has made sure every clip is one the bank makes.
            var clips = Array.ConvertAll(p.clips, static c => SoundBank.Get(c)!);
            pools[i] = new VoicePool { name = p.cue.ToString(), type = p.cue, clips = clips, minInterval = p.minInterval };
        }
        return pools;
    }
}
