/*
 * Checks what a scene load destroys, what it keeps and when it takes effect. The constructor
 * registers two scenes and loads "first", which holds an actor that belongs to the scene and one
 * marked to survive loads, both with a running routine and a delayed call. Tests ask for "second"
 * and step the host, since a load happens at the end of a frame and not inside the call.
 */
using System.Collections;

namespace LaneRush.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    /// <summary>
    /// Static so that the nested Actor can reach it; the constructor empties it because xUnit
    /// builds a new instance for each test while this list stays.
    /// </summary>
    private static readonly List<string> Events = new();

    public void Dispose() => _host.Dispose();

    private sealed class Actor : Behaviour
    {
        public int ticks;
        public bool invoked;
        public override void OnDestroy() => Events.Add("destroyed:" + name);
        public IEnumerator Count()
        {
            // Never ends by itself, so ticks stops growing only when the engine stops the routine.
            while (true) { ticks++; yield return null; }
        }
        /// <summary>
        /// Started by its name as text, so renaming it breaks the Invoke calls without a compile
        /// error.
        /// </summary>
        public void Late() => invoked = true;
    }

    private Actor _level = null!, _keeper = null!;

    public SceneLoadTests()
    {
        Events.Clear();
        SceneManager.Register("first", () =>
        {
            _level = new GameObject("level").AddComponent<Actor>();
            // Has no Actor, so its end shows through Find and not in Events.
            new GameObject("levelChild").transform.SetParent(_level.transform, false);
            _level.StartCoroutine(_level.Count());
            _level.Invoke("Late", 0.5f);
            _keeper = new GameObject("keeper").AddComponent<Actor>();
            Object.DontDestroyOnLoad(_keeper.gameObject);
            _keeper.StartCoroutine(_keeper.Count());
            _keeper.Invoke("Late", 0.5f);
        });
        SceneManager.Register("second", () => new GameObject("secondRoot"));
        _host.LoadScene("first");
    }

    [Fact]
    public void A_load_destroys_the_scene_with_its_routines_and_calls_and_keeps_persistent_objects()
    {
        _host.Step(5);
        int levelTicks = _level.ticks;
        SceneManager.LoadScene("second");
        Assert.Equal("first", SceneManager.GetActiveScene().name); // loads at the end of the frame
        _host.Step();
        Assert.Equal("second", SceneManager.GetActiveScene().name);
        Assert.False(_level.IsAlive());
        Assert.Null(GameObject.Find("levelChild"));
        Assert.NotNull(GameObject.Find("secondRoot"));
        // The exact list also proves that the keeper was not destroyed and that the level was
        // destroyed just once.
        Assert.Equal(new[] { "destroyed:level" }, Events);
        Assert.True(_keeper.IsAlive());
        Assert.Equal("DontDestroyOnLoad", _keeper.gameObject.scene.name);

        int keeperTicks = _keeper.ticks;
        _host.StepSeconds(1f);
        Assert.Equal(levelTicks + 1, _level.ticks); // ran in the frame of the load, then stopped
        Assert.False(_level.invoked);
        Assert.True(_keeper.ticks > keeperTicks + 50);
        Assert.True(_keeper.invoked);
    }

    [Fact]
    public void An_async_load_holds_at_point_nine_until_activation_is_allowed()
    {
        var op = SceneManager.LoadSceneAsync("second")!;
        op.allowSceneActivation = false;
        bool resumed = false;
        // Runs on the keeper because a routine on the level would die with its scene before it
        // could resume.
        _keeper.StartCoroutine(WaitFor(op, () => resumed = true));
        _host.Step(60);
        Assert.Equal(0.9f, op.progress, 5);
        Assert.False(op.isDone);
        Assert.Equal("first", SceneManager.GetActiveScene().name);
        Assert.True(_level.IsAlive());

        op.allowSceneActivation = true;
        _host.Step();
        Assert.Equal("second", SceneManager.GetActiveScene().name);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.False(_level.IsAlive());
        // Gives the waiting routine one more frame to notice that the load is done.
        _host.Step();
        Assert.True(resumed);
    }

    private static IEnumerator WaitFor(AsyncOperation op, Action then)
    {
        yield return op;
        then();
    }

    [Fact]
    public void An_unregistered_scene_is_a_log_line_and_no_load()
    {
        SceneManager.LoadScene("nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("nowhere"));
        _host.Step();
        Assert.Equal("first", SceneManager.GetActiveScene().name);
        // One error from each of the two calls above.
        Assert.Equal(2, _host.Errors.Count(e => e.Message.Contains("nowhere")));
    }
}
