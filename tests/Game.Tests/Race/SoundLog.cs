using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Race;

/// <summary>The cues heard, read back from the engine's log of clips started: a pool's clips are named
/// after their cue and voice ("HIT_0"), so the log says which cue sounded, oldest first.</summary>
internal static class SoundLog
{
    public static List<AudioType> Cues
    {
        get
        {
            var cues = new List<AudioType>();
            foreach (var p in AudioSystem.Current.played)
            {
                int cut = p.clip.LastIndexOf('_');
                if (cut > 0 && int.TryParse(p.clip.AsSpan(cut + 1), out _) && Enum.TryParse(p.clip[..cut], out AudioType cue)) cues.Add(cue);
            }
            return cues;
        }
    }

    public static void Clear() => AudioSystem.Current.ClearLog();

    /// <summary>A pool's last play starts at 0, so a cue in the clock's first interval is dropped:
    /// steps past the longest interval of the interface cues.</summary>
    public static void PastFirstInterval(GameHost host) => host.StepSeconds(0.1f);
}
