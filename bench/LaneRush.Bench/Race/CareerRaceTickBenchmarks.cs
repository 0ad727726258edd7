using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// One second (60 headless ticks) of a career race against five rivals on its traffic, with the
/// career HUD ranking the six racers every tick and redrawing their rows, progress points and the
/// cursor over the rival just ahead, against the same ride with the career HUD switched off. The
/// HUD should allocate only when a label's text changes: at most 256 B a tick. The race is made
/// long enough that nobody finishes while it is timed, and the first rival is kept just ahead of
/// the player so its cursor is projected every tick; a timed race's countdown never runs out.
/// </summary>
[MemoryDiagnoser]
public class CareerRaceTickBenchmarks
{
    private GameHost _host = null!;
    private RacingUIController _hud = null!;

    [Params(false, true)]
    public bool RacingHud;

    /// <summary>A plain race, or a timed one whose countdown label changes every tick.</summary>
    [Params(RaceType.Normal, RaceType.Timed)]
    public RaceType Mode;

    [GlobalSetup]
    public void Setup()
    {
        GameSetup.InstallTestHooks();
        _host = new GameHost();
        var store = DataController.Create();
        store.selectedGameType = GameType.Racing;
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        var racing = RacingController.getOrCreate();
        racing.currentRacingType = RacingType.NormalRacing;
        racing.currentMapId = Array.FindIndex(racing.maps, static m => m.levelType == RaceScreensPreview.RivalsMap);
        racing.currentMap.currentRaceId = RaceScreensPreview.RivalsRace;
        var race = racing.currentRace!;
        race.distance = 1_000_000f;
        race.raceMode = Mode;
        race.time = 100_000f;
        ApplicationController.currentLevelType = RaceScreensPreview.RivalsMap;
        ApplicationController.currentWeatherType = race.weatherType;
        ApplicationController.currentLaneType = WayType.Oneway;
        _host.LoadScene(RaceScene.Name);
        _host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null, 60 * 20);
        _host.PressKey(KeyCode.UpArrow);
        _host.Step(120);
        _hud = RacingUIController.instance!;
        if (_hud.racerCursors is not { Length: 6 }) throw new InvalidOperationException("the race has not six racers");
        RaceTick();
        // The cursor is what the benchmark draws over the rival: it must be shown.
        if (_hud.racerCursors[1].cursorGroup is not { alpha: > 0f }) throw new InvalidOperationException("the first rival's cursor is not shown");
        _hud.enabled = RacingHud;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The same ticks timed by the ticking thread's processor time rather than the wall clock, which a
    /// busy machine stretches (the process's other threads, compiling or making music, are left out):
    /// each case rides --rounds rounds (9) of --ticks ticks (600) after a warm-up of 1,200 ticks (6,000 for
    /// the first, while the compiler still works on the race's code) and
    /// prints the median and the fastest round in microseconds a tick.
    /// </summary>
    public static int RunCpu(string[] args)
    {
        // LATER(perf): a tick of this race should cost at most 30 us. It runs some 670,000 instructions
        // on the ticking thread (760,000 before the rider read its frame once a pose, the layout pass
        // visited only its fitters and groups and the rest of that round; callgrind with every method
        // fully compiled, ticks 660 to 1,860 of --trace) and 50-100 us of processor time on a machine
        // loaded 15-70. What is left is spread: the six riders' limbs (a fifth: world arithmetic a part
        // at a time; posed in the bike's own frame most of a pose would stand still, but the parts'
        // last bits would change), the vehicles' AI and looks (a fifth: 82 pooled vehicles, the wheels'
        // visibility tests over every camera, children marked moved), the pointer pass (a tenth), the
        // behaviours' dispatch (a tenth: some 365 entries a tick, most parked or inactive) and the
        // twelve mirrors' view checks.
        int rounds = Math.Max(1, BenchArgs.Int(args, "--rounds", 9)), ticks = Math.Max(60, BenchArgs.Int(args, "--ticks", 600)) / 60 * 60;
        bool sources = args.Contains("--sources");
        if (args.Contains("--trace")) return PrintTrace(ticks);
        bool first = true;
        foreach (bool hud in new[] { false, true })
            foreach (var mode in new[] { RaceType.Normal, RaceType.Timed })
            {
                var b = new CareerRaceTickBenchmarks { RacingHud = hud, Mode = mode };
                b.Setup();
                // The process's first case also waits for the compiler to finish the race's code.
                for (int i = 0, warm = first ? 100 : 20; i < warm; i++) b.RaceTick();
                first = false;
                var us = new double[rounds];
                for (int r = 0; r < rounds; r++)
                {
                    double start = ThreadCpuMicroseconds();
                    for (int i = 0; i < ticks / 60; i++) b.RaceTick();
                    us[r] = (ThreadCpuMicroseconds() - start) / ticks;
                }
                if (sources && hud && mode == RaceType.Normal) PrintSources(b, ticks);
                b.Cleanup();
                Array.Sort(us);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"career race tick: HUD {(hud ? "on " : "off")} {mode,-6} {us[rounds / 2],6:0.0} us of processor time a tick (median of {rounds} rounds of {ticks} ticks; fastest {us[0]:0.0})"));
            }
        return 0;
    }

    // Where the ticks of the HUD-on plain race go, by behaviour and engine system: the probe's own
    // stopwatch adds a little to each, so these add up to more than the untimed tick.
    private static void PrintSources(CareerRaceTickBenchmarks b, int ticks)
    {
        var probe = new AllocationProbe();
        b._host.Context.AllocationProbe = probe;
        for (int i = 0; i < ticks / 60; i++) b.RaceTick();
        b._host.Context.AllocationProbe = null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"career race tick: HUD on  Normal, where {ticks} ticks go (us a tick):"));
        foreach (var (source, ms) in probe.Times.Take(16))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {ms * 1000.0 / ticks,7:0.0}  {source}"));
    }

    /// <summary>
    /// Rides the HUD-on plain race for --ticks ticks and prints one hash of the whole scene's state
    /// after each second (every object's place, turn, size, world place and activation, every UI
    /// rectangle's rectangle, every
    /// behaviour's switch, the race's clock and the bike's speed): a change that should keep the ride
    /// the same must print the same lines as the build before it.
    /// </summary>
    private static int PrintTrace(int ticks)
    {
        var b = new CareerRaceTickBenchmarks { RacingHud = true, Mode = RaceType.Normal };
        b.Setup();
        ulong all = 14695981039346656037ul;
        for (int second = 1; second <= ticks / 60; second++)
        {
            b.RaceTick();
            ulong h = StateHash(b._host.Context);
            all = (all ^ h) * 1099511628211ul;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"career race trace: second {second,3} state {h:x16}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"career race trace: {ticks} ticks, all seconds {all:x16}"));
        b.Cleanup();
        return 0;
    }

    private static ulong StateHash(EngineContext context)
    {
        ulong h = 14695981039346656037ul;
        void Mix(float v) => h = (h ^ (uint)BitConverter.SingleToInt32Bits(v)) * 1099511628211ul;
        void Mix3(Vector3 v) { Mix(v.x); Mix(v.y); Mix(v.z); }
        foreach (var go in context.Objects.All)
        {
            if (go.destroyed) continue;
            var t = go.transform;
            Mix3(t.localPosition);
            var q = t.localRotation;
            Mix(q.x); Mix(q.y); Mix(q.z); Mix(q.w);
            Mix3(t.localScale);
            Mix3(t.position);
            Mix(go.activeSelf ? 1f : 0f);
            if (t is RectTransform rt)
            {
                var r = rt.rect;
                Mix(r.x); Mix(r.y); Mix(r.width); Mix(r.height);
                Mix(rt.anchoredPosition.x); Mix(rt.anchoredPosition.y);
            }
            foreach (var c in go.components)
                if (c is Behaviour be) Mix(be.enabled ? 1f : 0f);
                else if (c is Renderer r) Mix(r.enabled ? 1f : 0f);
        }
        Mix(Time.time);
        if (GameController.carController is { } bike) Mix(bike.currentSpeed);
        return h;
    }

    private struct TimeSpec
    {
        public long seconds, nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's processor time (Linux; the process's elsewhere).</summary>
    private static double ThreadCpuMicroseconds()
    {
        const int ThreadCpuClock = 3;
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0) return t.seconds * 1e6 + t.nanoseconds / 1e3;
        return Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds * 1000.0;
    }

    [Benchmark(OperationsPerInvoke = 60)]
    public void RaceTick()
    {
        for (int i = 0; i < 60; i++)
        {
            if (GameController.carController is { } bike && _hud.racerCursors![1].aiController is { } rival)
            {
                var p = rival.transform.position;
                rival.transform.position = new Vector3(p.x, p.y, bike.transform.position.z + 60f);
            }
            _host.Step();
        }
    }
}
