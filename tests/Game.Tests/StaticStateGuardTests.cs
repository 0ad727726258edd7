using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests;

/// <summary>
/// Every static field of the game, after a race in one host, is back at its start value in the next
/// host: the value a fresh process has, read from an untouched copy of the game loaded on its own.
/// A field that fails here needs its reset registered with <see cref="StaticState"/> (or, for an
/// instance, to live in <see cref="InstanceSlot{T}"/>); only true caches carry [ProcessCache].
/// </summary>
public sealed class StaticStateGuardTests
{
    private static readonly Assembly GameAssembly = typeof(GameSetup).Assembly;

    [Fact]
    public void A_new_host_sees_every_game_static_at_its_start_value_after_a_race()
    {
        var start = PristineValues();

        using (var host = new GameHost())
        {
            // Boot hands over to the menus and they to a ride: the store, the hub, the popup, the
            // menus, the loading screen and the race all run.
            LoaderController.handOver = true;
            host.LoadScene(GameSetup.BootScene);
            Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 60 * 5), "no menus after the boot");
            host.Step(10);
            RaceStart.startCareerRace();
            Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == RaceScene.Name && GameController.gameStatus == GameStatus.STARTING, 60 * 20), "no ride after the menus");
            Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
            host.PressKey(KeyCode.UpArrow);
            host.PressKey(KeyCode.RightArrow);
            host.StepSeconds(2f);
            host.PressKey(KeyCode.LeftShift);
            host.PressKey(KeyCode.Space);
            host.StepSeconds(1f);
            host.ReleaseKey(KeyCode.RightArrow);
            host.StepSeconds(0.5f);
            Assert.DoesNotContain(host.Errors, e => e.Type == LogType.Exception);

            var moved = Differences(start);
            // The guard proves nothing unless the race moved the state it checks.
            foreach (var field in new[] { "GameController.selfScore", "GameController.carController", "ApplicationController.didInitExecute", "InputController.nitroPressed" })
                Assert.True(moved.Exists(m => m.StartsWith(field + ":", StringComparison.Ordinal)), $"the race left {field} as it was; moved:\n" + string.Join("\n", moved));
        }

        // Unconfigured: the test assembly's own configuration turns the boot's hand-over off.
        using var fresh = new GameHost(configure: false);
        var left = Differences(start);
        Assert.True(left.Count == 0, "statics a new host does not reset:\n" + string.Join("\n", left));

        // Inherited ones too: a controller's instance is declared by its generic base.
        var instances = GameTypes()
            .SelectMany(static t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy).Select(p => (t, p)))
            // The game's own: a widget that derives from an engine graphic inherits the engine's shared
            // default material, which is the engine's to keep.
            .Where(static m => m.p.DeclaringType?.Assembly == GameAssembly)
            .Where(static m => m.p.GetIndexParameters().Length == 0 && m.p.GetMethod is not null && typeof(Object).IsAssignableFrom(m.p.PropertyType))
            .Where(static m => m.p.GetValue(null) is not null)
            .Select(static m => m.t.Name + "." + m.p.Name)
            .ToList();
        Assert.True(instances.Count == 0, "instances a new host still answers:\n" + string.Join("\n", instances));
    }

    private static IEnumerable<Type> GameTypes()
        => GameAssembly.GetTypes().Where(static t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute), false));

    private static IEnumerable<FieldInfo> StaticFields(Type t)
        => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(static f => !f.IsLiteral);

    private static string Key(Type t, FieldInfo f) => t.FullName + "." + f.Name;

    /// <summary>The start value of every static field, from a copy of the game (and its engine) that
    /// nothing has run in: each field's class constructor runs there on first read.</summary>
    private static Dictionary<string, object?> PristineValues()
    {
        var alc = new PristineContext();
        try
        {
            var copy = alc.LoadFromAssemblyPath(GameAssembly.Location);
            var values = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var t in copy.GetTypes().Where(static t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute), false)))
                foreach (var f in StaticFields(t))
                    values[Key(t, f)] = f.GetValue(null);
            return values;
        }
        finally
        {
            alc.Unload();
        }
    }

    /// <summary>"Type.field: start → now" for every checked field whose value is not its start value.</summary>
    private static List<string> Differences(Dictionary<string, object?> start)
    {
        var list = new List<string>();
        foreach (var t in GameTypes())
            foreach (var f in StaticFields(t))
            {
                if (f.IsDefined(typeof(ProcessCacheAttribute), false)) continue;
                Assert.True(start.TryGetValue(Key(t, f), out var was), "no start value for " + Key(t, f));
                var now = f.GetValue(null);
                if (!Same(was, now, 0, new HashSet<object>(ReferenceEqualityComparer.Instance)))
                    list.Add($"{t.Name}.{f.Name}: {Show(was)} → {Show(now)}");
            }
        return list;
    }

    /// <summary>Equal in content across the two copies of the game: values by text, collections item by
    /// item, other objects field by field; engine objects and delegates only by presence (and count).</summary>
    private static bool Same(object? was, object? now, int depth, HashSet<object> seen)
    {
        if (was is null || now is null) return was is null && now is null;
        var type = now.GetType();
        if (was.GetType().FullName != type.FullName) return false;
        if (type.IsPrimitive || type.IsEnum || now is string or decimal) return Text(was) == Text(now);
        if (now is Delegate d) return ((Delegate)was).GetInvocationList().Length == d.GetInvocationList().Length;
        if (now is Object) return true; // a copy's engine objects carry their own ids
        if (depth > 8 || (!type.IsValueType && !seen.Add(now))) return true;
        if (now is IEnumerable items)
        {
            var a = ((IEnumerable)was).Cast<object?>().ToList();
            var b = items.Cast<object?>().ToList();
            return a.Count == b.Count && a.Zip(b).All(p => Same(p.First, p.Second, depth + 1, seen));
        }
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return Text(was) == Text(now);
        for (Type? t = type, w = was.GetType(); t is not null && t != typeof(object); t = t.BaseType, w = w?.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var other = w?.GetField(f.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                if (other is null || !Same(other.GetValue(was), f.GetValue(now), depth + 1, seen)) return false;
            }
        return true;
    }

    private static string Text(object v) => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "";

    private static string Show(object? v) => v switch
    {
        null => "null",
        string s => '"' + s + '"',
        IEnumerable e => $"[{e.Cast<object?>().Count()} items]",
        _ => Text(v),
    };

    /// <summary>Loads the game and the engine afresh; everything else comes from the test's own context.</summary>
    private sealed class PristineContext() : AssemblyLoadContext("pristine game", isCollectible: true)
    {
        private static readonly string[] Fresh = { GameAssembly.GetName().Name!, typeof(GameHost).Assembly.GetName().Name! };

        protected override Assembly? Load(AssemblyName name)
        {
            if (Array.IndexOf(Fresh, name.Name) < 0) return null;
            string dir = Path.GetDirectoryName(GameAssembly.Location)!;
            return LoadFromAssemblyPath(Path.Combine(dir, name.Name + ".dll"));
        }
    }
}
