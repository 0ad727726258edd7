using LaneRush.Game.Race;

namespace LaneRush.Game.Data.Builders;

/// <summary>The cue pools of the two sound players: how many voices each cue has and how close together it may sound.</summary>
// LATER(sound): the pools, engines and music tracks as authored data (sounds.json) checked at start.
internal static class SoundPools
{
    private static readonly (AudioType type, int voices, float minInterval)[] Race =
    {
        (AudioType.HIT, 3, 0.05f),
        (AudioType.CRASH, 2, 0.5f),
        (AudioType.SMALL_HORN, 1, 0.3f),
        (AudioType.MEDIUM_HORN, 1, 0.4f),
        (AudioType.BIG_HORN, 1, 0.6f),
        (AudioType.NEAR_PASS, 3, 0.12f),
        (AudioType.COIN_COUNTING, 3, 0.05f),
        (AudioType.UI_HIGHSCORE, 1, 0.5f),
    };

    /// <summary>The race player's pools.</summary>
    public static VoicePool[] ForRace() => Make(Race);

    /// <summary>The menu player's pools: every cue.</summary>
    public static VoicePool[] ForMenu()
    {
        var all = Enum.GetValues<AudioType>();
        var table = new (AudioType, int, float)[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var t = all[i];
            int voices = t is AudioType.UI_CLICK or AudioType.UI_BACK or AudioType.COIN_COUNTING or AudioType.NEAR_PASS or AudioType.HIT ? 3 : t is AudioType.CRASH ? 2 : 1;
            float gap = t switch
            {
                AudioType.COIN_COUNTING_LONG or AudioType.AUDIENCE_WIN or AudioType.AUDIENCE_LOSE => 0.5f,
                _ => 0.03f,
            };
            table[i] = (t, voices, gap);
        }
        return Make(table);
    }

    private static VoicePool[] Make((AudioType type, int voices, float minInterval)[] table)
    {
        var pools = new VoicePool[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            var (type, voices, gap) = table[i];
            var clips = new AudioClip[voices];
            // One-voice cues share a clip; the crash's and the whoosh's voices each sound different.
            for (int v = 0; v < voices; v++) clips[v] = SoundBank.Get(type + "_" + (UsesVariations(type) ? v : 0))!;
            pools[i] = new VoicePool { name = type.ToString(), type = type, clips = clips, minInterval = gap };
        }
        return pools;
    }

    private static bool UsesVariations(AudioType t) => t is AudioType.NEAR_PASS or AudioType.CRASH or AudioType.HIT or AudioType.UI_CLICK or AudioType.UI_BACK;
}
