using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Race;

namespace LaneRush.Game.Data;

/// <summary>
/// What the game's sound is made of (data/sounds.json): the engine classes a bike may name and how
/// each fires, the cue pools of the race and menu players (their clips and how close together a cue
/// may sound) and the music tracks (tempo, bars, chords). The sound bank synthesizes from it once a
/// process; it is checked with the other catalogues at start-up, so a bike without an engine, a cue
/// without a pool or a track that cannot loop is a start-up error naming the file and field.
/// </summary>
public static class SoundData
{
    public const string File = "sounds.json";

    /// <summary>The cues the race player must have a pool for: contacts, horns, the whoosh and the results.</summary>
    public static readonly AudioType[] RaceCues =
    {
        AudioType.HIT, AudioType.CRASH, AudioType.SMALL_HORN, AudioType.MEDIUM_HORN, AudioType.BIG_HORN,
        AudioType.NEAR_PASS, AudioType.COIN_COUNTING, AudioType.UI_HIGHSCORE,
    };

    /// <summary>Where a track plays.</summary>
    public enum MusicUse
    {
        Race,
        Menu,
        MiniGame,
    }

    /// <summary>The shape of the file.</summary>
    public sealed class FileData
    {
        public Engine[] engines = [];
        public Pool[] race = [];
        public Pool[] menu = [];
        public Track[] music = [];
    }

    /// <summary>
    /// An engine class: its firing rate at pitch 1, where its firings fall within one turn of the crank
    /// (uneven for a V-twin), the weight of the crank's tone, how far above the firing rate the exhaust
    /// rings, how much each firing rasps, how hard the sound is driven and how dark it is off throttle.
    /// Its loops are "Sounds/Car/" + id + "_off" and "_on".
    /// </summary>
    public sealed class Engine
    {
        public string id = "";
        public float firingHz;
        public float[] offsets = [];
        public float body;
        public float ring;
        public float rasp;
        public float drive;
        public float dark;
    }

    /// <summary>A cue's pool: one voice for each clip, played in turn, no closer together than <see cref="minInterval"/> seconds.</summary>
    public sealed class Pool
    {
        public AudioType cue;
        public float minInterval;
        public string[] clips = [];
    }

    /// <summary>A tune of whole bars: pads hold each bar's chord on its root (minor or major), with bass, arpeggio and drums.</summary>
    public sealed class Track
    {
        public string name = "";
        public MusicUse use;
        public float bpm;
        public int bars;
        public int[] roots = [];
        public bool minor;
        public bool drums;
        public bool arpeggio;
        public int seed;
    }

    /// <summary>The sound of the running context's catalogue.</summary>
    public static FileData current => GameCatalogue.Current.sounds;

    /// <summary>How long a track plays before it loops, in seconds.</summary>
    public static float Seconds(Track t) => t.bars * 4f * 60f / t.bpm;

    /// <summary>
    /// Checks the file, and each bike's engine against it, collecting every fault; the bikes are left
    /// out when their file could not be read.
    /// </summary>
    internal static FileData Load(FileData d, IReadOnlyList<CarData>? bikes, DataLint lint)
    {
        var engineIds = CheckEngines(d.engines, lint);
        CheckPools("$.race", d.race, RaceCues, lint);
        CheckPools("$.menu", d.menu, Enum.GetValues<AudioType>(), lint);
        CheckMusic(d.music, lint);
        if (bikes is not null && engineIds is not null)
            for (int i = 0; i < bikes.Count; i++)
            {
                string? id = bikes[i]?.engineSoundID;
                if (!string.IsNullOrEmpty(id) && !engineIds.Contains(id))
                    lint.Report(GameCatalogue.BikesFile, $"$[{i}].engineSoundID", $"\"{id}\" has no engine in {File}, so there is no \"Sounds/Car/{id}_off\" or \"Sounds/Car/{id}_on\"");
            }
        return d;
    }

    private static HashSet<string>? CheckEngines(Engine[]? engines, DataLint lint)
    {
        if (engines is null || engines.Length == 0)
        {
            Report("$.engines", "holds no engine; every bike needs one");
            return null;
        }
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < engines.Length; i++)
        {
            var e = engines[i];
            string p = $"$.engines[{i}]";
            if (e is null)
            {
                Report(p, "is null");
                continue;
            }
            if (string.IsNullOrEmpty(e.id) || !e.id.All(static ch => ch is (>= 'a' and <= 'z') or (>= '0' and <= '9')))
                Report(p + ".id", $"\"{e.id}\" must be lower-case letters and digits");
            else if (!ids.Add(e.id)) Report(p + ".id", $"\"{e.id}\" is given twice");
            Range(p + ".firingHz", e.firingHz, 20f, 400f);
            if (e.offsets is null || e.offsets.Length is 0 or > 8) Report(p + ".offsets", "needs from 1 to 8 firings a turn");
            else
                for (int j = 0; j < e.offsets.Length; j++)
                    if (!(e.offsets[j] >= 0f && e.offsets[j] < 1f) || (j > 0 && !(e.offsets[j] > e.offsets[j - 1])))
                        Report($"{p}.offsets[{j}]", $"is {Num(e.offsets[j])}; the firings fall within the turn (0 to below 1), each after the one before");
            Range(p + ".body", e.body, 0f, 2f);
            Range(p + ".ring", e.ring, 1f, 6f);
            Range(p + ".rasp", e.rasp, 0f, 1f);
            Range(p + ".drive", e.drive, 1f, 4f);
            Range(p + ".dark", e.dark, 0.05f, 1f);
        }
        return ids;

        void Report(string path, string problem) => lint.Report(File, path, problem);
        void Range(string path, float v, float lo, float hi)
        {
            if (!(v >= lo && v <= hi)) lint.Report(File, path, $"is {Num(v)}; it must be from {Num(lo)} to {Num(hi)}");
        }
    }

    private static void CheckPools(string at, Pool[]? pools, AudioType[] needed, DataLint lint)
    {
        if (pools is null)
        {
            lint.Report(File, at, "needs a list of pools");
            return;
        }
        var seen = new HashSet<AudioType>();
        for (int i = 0; i < pools.Length; i++)
        {
            var p = pools[i];
            string path = $"{at}[{i}]";
            if (p is null)
            {
                lint.Report(File, path, "is null");
                continue;
            }
            if (!seen.Add(p.cue)) lint.Report(File, path + ".cue", $"{p.cue} has a pool already; one a cue");
            if (!(p.minInterval >= 0f && p.minInterval <= 5f)) lint.Report(File, path + ".minInterval", $"is {Num(p.minInterval)}; it must be from 0 to 5 seconds");
            if (p.clips is null || p.clips.Length == 0)
            {
                lint.Report(File, path + ".clips", $"{p.cue} needs at least one clip");
                continue;
            }
            if (p.clips.Length > 8) lint.Report(File, path + ".clips", $"{p.cue} has {p.clips.Length} clips; at most 8 voices a pool");
            for (int c = 0; c < p.clips.Length; c++)
                if (!SoundBank.IsCueClip(p.clips[c]))
                    lint.Report(File, $"{path}.clips[{c}]", $"\"{p.clips[c]}\" is no cue sound the game can make (a cue's name and a voice 0 to 9, as \"HIT_0\")");
        }
        foreach (var cue in needed)
            if (!seen.Contains(cue)) lint.Report(File, at, $"has no pool for {cue}");
    }

    private static void CheckMusic(Track[]? music, DataLint lint)
    {
        if (music is null)
        {
            lint.Report(File, "$.music", "needs a list of tracks");
            return;
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        var uses = new int[Enum.GetValues<MusicUse>().Length];
        for (int i = 0; i < music.Length; i++)
        {
            var t = music[i];
            string p = $"$.music[{i}]";
            if (t is null)
            {
                lint.Report(File, p, "is null");
                continue;
            }
            if (string.IsNullOrEmpty(t.name) || !t.name.StartsWith("MUSIC_", StringComparison.Ordinal))
                lint.Report(File, p + ".name", $"\"{t.name}\" must start with \"MUSIC_\"");
            else if (!names.Add(t.name)) lint.Report(File, p + ".name", $"\"{t.name}\" is given twice");
            if ((int)t.use >= 0 && (int)t.use < uses.Length) uses[(int)t.use]++;
            if (!(t.bpm >= 60f && t.bpm <= 200f)) lint.Report(File, p + ".bpm", $"is {Num(t.bpm)}; it must be from 60 to 200");
            // A loop of whole bars joins on the downbeat; a single bar would repeat too plainly.
            if (t.bars is < 2 or > 64) lint.Report(File, p + ".bars", $"is {t.bars}; a track loops on whole bars, from 2 to 64");
            else if (t.bpm >= 60f && Seconds(t) > 90f) lint.Report(File, p + ".bars", $"{t.bars} bars at {Num(t.bpm)} bpm last {Num(Seconds(t))} s; at most 90");
            if (t.roots is null || t.roots.Length == 0) lint.Report(File, p + ".roots", "needs the root of at least one bar's chord");
            else
                for (int r = 0; r < t.roots.Length; r++)
                    if (t.roots[r] is < 24 or > 72) lint.Report(File, $"{p}.roots[{r}]", $"is {t.roots[r]}; a chord's root is a note from 24 to 72");
        }
        if (uses[(int)MusicUse.Race] == 0) lint.Report(File, "$.music", "has no race track");
        if (uses[(int)MusicUse.Menu] != 1) lint.Report(File, "$.music", $"has {uses[(int)MusicUse.Menu]} menu themes; there must be one");
        if (uses[(int)MusicUse.MiniGame] != 1) lint.Report(File, "$.music", $"has {uses[(int)MusicUse.MiniGame]} mini-game tunes; there must be one");
    }

    private static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
