using System.Reflection;
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

/// <summary>
/// Every controller of the game, found by reflection, keeps its instance as its rule says: a
/// persistent one keeps the first copy and a second destroys itself; a scene one hands the slot to
/// its newest copy; the search finds an inactive copy only where the rule includes inactive
/// objects; a destroyed copy leaves the slot empty and a new host starts with none.
/// </summary>
public sealed class ControllerTests
{
    private const string EmptyScene = "controller-test-empty";

    private static readonly Type[] ControllerTypes = typeof(GameSetup).Assembly.GetTypes()
        .Where(static t => t.IsClass && !t.IsAbstract && BaseOf(t) is not null)
        .OrderBy(static t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    public static TheoryData<string> Controllers()
    {
        var data = new TheoryData<string>();
        foreach (var t in ControllerTypes) data.Add(t.FullName!);
        return data;
    }

    /// <summary>The closed <see cref="Controller{T}"/> a type derives from; null for other types.</summary>
    private static Type? BaseOf(Type t)
    {
        for (var b = t.BaseType; b is not null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(Controller<>)) return b;
        return null;
    }

    /// <summary>One controller type with its rule and its static members, read through the base.</summary>
    private sealed class Subject(string name)
    {
        public readonly Type type = ControllerTypes.Single(t => t.FullName == name);
        private Type root => BaseOf(type)!;

        public ControllerLifetime lifetime => (ControllerLifetime)Static("lifetime")!;
        public ControllerSearch search => (ControllerSearch)Static("search")!;
        public Behaviour? instance => (Behaviour?)Static("instance");

        /// <summary>The copy is registered in the slot itself (no search, dead ones included).</summary>
        public bool holds(Behaviour copy)
            => (bool)typeof(InstanceSlot<>).MakeGenericType(root).GetMethod("Holds")!.Invoke(null, [copy])!;

        private object? Static(string property)
            => root.GetProperty(property, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(null);

        /// <summary>A copy that has run its creation step only: its object was inactive while it was
        /// added and disabled, so Start, Update and OnEnable never run and the test sees the base's
        /// slot work alone.</summary>
        public Behaviour create(string objectName)
        {
            var copy = createInactive(objectName);
            copy.gameObject.SetActive(true);
            return copy;
        }

        /// <summary>A copy on an inactive object: not yet created, so it registered nothing.</summary>
        public Behaviour createInactive(string objectName)
        {
            var go = new GameObject(objectName);
            go.SetActive(false);
            var copy = (Behaviour)go.AddComponent(type);
            copy.enabled = false;
            return copy;
        }
    }

    [Fact]
    public void The_table_holds_every_kind_of_controller()
    {
        // The reflection must see the controllers, or every row below proves nothing.
        var names = ControllerTypes.Select(static t => t.Name).ToList();
        foreach (var expected in new[] { "DataController", "ApplicationController", "GameController", "MenuSoundController", "MultiPlayerRenderCamera", "SettingsController", "PopupController" })
            Assert.Contains(expected, names);
        Assert.Equal(ControllerLifetime.Persistent, new Subject(typeof(DataController).FullName!).lifetime);
        Assert.Equal(ControllerSearch.IncludeInactive, new Subject(typeof(Game.Menus.SettingsController).FullName!).search);
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void A_second_copy_follows_the_rule(string name)
    {
        using var host = new GameHost();
        var c = new Subject(name);
        var first = c.create("first");
        Assert.Same(first, c.instance);
        var second = c.create("second");
        host.Step(); // a copy that destroys itself goes at the end of the frame

        switch (c.lifetime)
        {
            case ControllerLifetime.Persistent:
                Assert.Same(first, c.instance);
                Assert.False(second.IsAlive(), "the second copy stayed");
                Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
                break;
            case ControllerLifetime.Scene:
                Assert.Same(second, c.instance);
                Assert.True(first.IsAlive(), "the older copy was destroyed");
                Assert.NotEqual("DontDestroyOnLoad", second.gameObject.scene.name);
                break;
            case ControllerLifetime.PersistentNewest:
                Assert.Same(second, c.instance);
                Assert.True(first.IsAlive(), "the older copy was destroyed");
                Assert.Equal("DontDestroyOnLoad", second.gameObject.scene.name);
                Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
                break;
            case ControllerLifetime.PersistentFirst:
                Assert.Same(first, c.instance);
                Assert.True(second.IsAlive(), "the second copy was destroyed");
                Assert.Equal("DontDestroyOnLoad", second.gameObject.scene.name);
                break;
            default:
                Assert.Fail("no case for " + c.lifetime);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void The_search_finds_an_inactive_copy_only_where_the_rule_says(string name)
    {
        using var host = new GameHost();
        var c = new Subject(name);
        var hidden = c.createInactive("hidden");

        if (c.search == ControllerSearch.IncludeInactive)
        {
            Assert.Same(hidden, c.instance);
            Assert.True(c.holds(hidden), "the copy found was not registered");
        }
        else Assert.Null(c.instance);

        // Once created it registers itself, whatever the search.
        hidden.gameObject.SetActive(true);
        Assert.True(c.holds(hidden));
        Assert.Same(hidden, c.instance);
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void A_destroyed_copy_gives_up_the_slot_and_a_new_host_sees_none(string name)
    {
        var c = new Subject(name);
        using (var host = new GameHost())
        {
            var copy = c.create("doomed");
            Object.Destroy(copy.gameObject);
            host.Step();
            Assert.False(c.holds(copy), "the destroyed copy still holds the slot");
            Assert.Null(c.instance);

            // A scene load takes a scene copy with it and keeps a persistent one.
            var kept = c.create("kept");
            SceneManager.Register(EmptyScene, static () => { });
            host.LoadScene(EmptyScene);
            host.Step();
            if (c.lifetime == ControllerLifetime.Scene)
            {
                Assert.False(kept.IsAlive(), "a scene copy outlived its scene");
                Assert.False(c.holds(kept));
                Assert.Null(c.instance);
            }
            else Assert.Same(kept, c.instance);
        }

        using var fresh = new GameHost();
        Assert.Null(c.instance);
    }

    [Fact]
    public void A_persistent_copy_that_destroys_itself_runs_no_creation_step()
    {
        // The store's creation step writes the first-launch flag; a second store must not run it
        // (it would keep its own caches and write stale values over the first one's).
        using var host = StoreHost.Boot();
        var store = DataController.instance;
        PlayerPrefs.DeleteKey("firstGame");
        var copy = new GameObject("second store").AddComponent<DataController>();
        host.Step();
        Assert.False(copy.IsAlive());
        Assert.Same(store, DataController.instance);
        Assert.False(PlayerPrefs.HasKey("firstGame"), "the second store ran its creation step");
        Assert.Contains(host.Log, static e => e.Type == LogType.Warning && e.Message.Contains("second DataController", StringComparison.Ordinal));
    }
}
