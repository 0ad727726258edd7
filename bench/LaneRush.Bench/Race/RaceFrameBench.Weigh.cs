using System.Diagnostics;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Bench.Race;

public static partial class RaceFrameBench
{
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec { public long sec, nsec; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec ts);

    /// <summary>The processor time this thread has used, in milliseconds.</summary>
    private static double ThreadCpuMs()
    {
        ClockGetTime(3, out var ts);
        return ts.sec * 1000.0 + ts.nsec / 1e6;
    }

    /// <summary>One change to the race's picture, made for a round and taken back after it.</summary>
    private readonly record struct Trial(string Name, Action Apply, Action Undo);

    /// <summary>
    /// What each part of the race's picture costs the frame (--weigh): rounds with everything shown
    /// alternate with rounds with one part hidden (the traffic, its opaque and its see-through parts,
    /// the scenery, the lamps' glows, the road, the bike and rider, the mirrors, the weather's
    /// particles, the HUD) or, last, with the mirrors' pictures at a fixed 256 pixels square instead of
    /// their glass's size on the screen; so each
    /// side sees the same load. Each line prints the medians of both sides: the frame, the processor
    /// time of the game's thread (where a software renderer also shades the vertices and sets up the
    /// triangles) and of the other threads (where it fills the pixels), with the draws and triangles of
    /// the first round's last frames. <c>--trials mirrors,hud</c> keeps the trials whose names hold one
    /// of the words. With LP_NUM_THREADS=0 Mesa's software renderer fills the pixels on the game's
    /// thread too, so its time is the whole of the frame's work, which a loaded machine moves less.
    /// </summary>
    private static void Weigh(EngineLoop loop, FramePacer pacer, RaylibBackend window, int rounds, int frames, string[] args)
    {
        static List<Component> Renderers(Func<MeshRenderer, bool> take)
        {
            var found = new List<Component>();
            foreach (var r in LaneRush.Engine.Object.FindObjectsOfType<MeshRenderer>())
                if (r.enabled && take(r)) found.Add(r);
            return found;
        }
        static bool Named(MeshRenderer r, string prefix) => r.gameObject.name.StartsWith(prefix, StringComparison.Ordinal);
        static void Show(List<Component> parts, bool on)
        {
            foreach (var p in parts)
            {
                if (p is MirrorView m) m.gameObject.SetActive(on);
                else if (p is Renderer r) r.enabled = on;
                else if (p is Behaviour b) b.enabled = on;
            }
        }
        Trial Hide(string name, Func<List<Component>> find)
        {
            List<Component> parts = [];
            return new Trial("hide " + name, () => { parts = find(); Show(parts, false); }, () => Show(parts, true));
        }
        var bike = GameController.carController;
        bool Mine(MeshRenderer r) => bike is not null && (r.GetComponentInParent<CarController>() == bike || r.GetComponentInParent<RiderController>() is { } rc && rc.GetComponentInParent<CarController>() == bike);
        var all = new List<Trial>
        {
            Hide("traffic", () => Renderers(static r => r.GetComponentInParent<AIController>() is not null)),
            Hide("traffic-opaque", () => Renderers(static r => r.GetComponentInParent<AIController>() is not null && !r.sharedMaterial!.transparent)),
            Hide("traffic-see", () => Renderers(static r => r.GetComponentInParent<AIController>() is not null && r.sharedMaterial!.transparent)),
            Hide("scenery", () => Renderers(static r => Named(r, "scenery_"))),
            Hide("glows", () => Renderers(static r => Named(r, "glow_") || Named(r, "lamps_"))),
            Hide("road", () => Renderers(static r => Named(r, "road_"))),
            Hide("bike", () => Renderers(r => Mine(r) && r.GetComponent<MirrorView>() is null)),
            Hide("mirrors", () => [.. LaneRush.Engine.Object.FindObjectsOfType<MirrorView>()]),
            Hide("particles", () => [.. LaneRush.Engine.Object.FindObjectsOfType<ParticleSystemRenderer>().Where(static p => p.enabled)]),
            Hide("hud", () => [.. LaneRush.Engine.Object.FindObjectsOfType<Canvas>().Where(static c => c.enabled)]),
            new Trial("mirrors at 256", () => MirrorSize(256), () => MirrorSize(0)),
        };
        static void MirrorSize(int size)
        {
            foreach (var m in LaneRush.Engine.Object.FindObjectsOfType<MirrorView>())
            {
                m.m_TextureSize = size;
                m.gameObject.SetActive(false);
                m.gameObject.SetActive(true);
            }
        }
        string? only = Text(args, "--trials");
        var trials = only is null ? all : all.Where(t => only.Split(',').Any(o => t.Name.Contains(o, StringComparison.Ordinal))).ToList();
        var sw = new Stopwatch();
        var self = Process.GetCurrentProcess();
        (double ms, double main, double total) Round()
        {
            for (int i = 0; i < 10; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
            self.Refresh();
            var cpu0 = self.TotalProcessorTime;
            double before = ThreadCpuMs();
            sw.Restart();
            for (int i = 0; i < frames; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
            double ms = sw.Elapsed.TotalMilliseconds / frames;
            double main = (ThreadCpuMs() - before) / frames;
            self.Refresh();
            return (ms, main, (self.TotalProcessorTime - cpu0).TotalMilliseconds / frames);
        }
        foreach (var t in trials)
        {
            var a = new List<(double, double, double)>();
            var b = new List<(double, double, double)>();
            for (int r = 0; r < rounds; r++)
            {
                a.Add(Round());
                var sa = RaylibRenderer.LastFrame;
                t.Apply();
                b.Add(Round());
                var sb = RaylibRenderer.LastFrame;
                t.Undo();
                if (r == 0) Console.WriteLine($"    draws {sa.Draws} -> {sb.Draws}, triangles {sa.Triangles} -> {sb.Triangles}");
            }
            double M(List<(double, double, double)> l, int k) => BenchArgs.Median(l.Select(x => k == 0 ? x.Item1 : k == 1 ? x.Item2 : x.Item3 - x.Item2).ToList());
            Console.WriteLine(FormattableString.Invariant(
                $"  {t.Name,-22}: frame {M(a, 0):F2} -> {M(b, 0):F2} ms, main thread {M(a, 1):F2} -> {M(b, 1):F2} ms, other threads {M(a, 2):F1} -> {M(b, 2):F1} ms (load {LoadAverage()})"));
        }
    }
}
