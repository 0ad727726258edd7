/*
 * Pins down the order in which a host step runs behaviour callbacks, by means of components that
 * log to the static Calls list. Probe covers activation, one frame and destruction across a parent
 * and its child; Ordered and its subclasses cover UpdateOrder and the timing of coroutines against
 * delayed calls. AddComponent runs Awake and OnEnable before it returns, while Start waits for the
 * next step. The tests clear the list between phases so that an assertion sees one phase.
 */
namespace LaneRush.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    /// <summary>
    /// Shared by the tests and not emptied between them, so a test has to clear it before the phase
    /// it asserts on.
    /// </summary>
    private static readonly List<string> Calls = new();

    public void Dispose() => _host.Dispose();

    private sealed class Probe : Behaviour
    {
        public string Tag = "";
        public override void Awake() => Calls.Add(Tag + ".Awake");
        public override void OnEnable() => Calls.Add(Tag + ".OnEnable");
        public override void Start() => Calls.Add(Tag + ".Start");
        public override void Update() => Calls.Add(Tag + ".Update");
        public override void LateUpdate() => Calls.Add(Tag + ".LateUpdate");
        public override void OnDisable() => Calls.Add(Tag + ".OnDisable");
        public override void OnDestroy() => Calls.Add(Tag + ".OnDestroy");

        public System.Collections.IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Calls.Add(Tag + ".EndOfFrame");
        }
    }

    [Fact]
    public void Frame_order_activation_and_destroy_follow_the_engine_contract()
    {
        Calls.Clear();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        var p = parent.AddComponent<Probe>();
        p.Tag = "p";
        Calls.Clear(); // Awake/OnEnable ran inside AddComponent, before the tag was set
        var c = child.AddComponent<Probe>();
        c.Tag = "c";
        // The entries have no prefix because Tag was still empty when the two callbacks ran.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Calls);
        Calls.Clear();

        // Started before the step, so its wait ends within that same frame, after the last
        // LateUpdate.
        c.StartCoroutine(c.EndOfFrame());
        _host.Step();
        Assert.Equal(new[] { "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "c.EndOfFrame" }, Calls);

        Calls.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Calls);
        Assert.False(child.activeInHierarchy);
        // Deactivating the parent leaves the child's own flag set; only activeInHierarchy takes
        // the parent into account.
        Assert.True(child.activeSelf);
        _host.Step();
        Assert.Equal(2, Calls.Count); // nothing updates while inactive

        Calls.Clear();
        parent.SetActive(true);
        // Switching back on repeats OnEnable but not Awake.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, Calls);

        Calls.Clear();
        Object.Destroy(parent);
        Assert.True(Object.IsAlive(parent)); // destroyed at the end of the frame, not at once
        _host.Step();
        Assert.Contains("p.Update", Calls);
        // Looks only at what follows the frame's last LateUpdate: the whole hierarchy is disabled,
        // parent first, before OnDestroy runs on either object.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy" }, Calls.Skip(Calls.IndexOf("c.LateUpdate") + 1));
        Assert.False(Object.IsAlive(parent));
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("child"));
    }

    private class Ordered : Behaviour
    {
        public string Tag = "";
        public override void Update() => Calls.Add(Tag + ".Update");
        public override void LateUpdate() => Calls.Add(Tag + ".LateUpdate");

        public System.Collections.IEnumerator NextFrame()
        {
            // Resumes in the next step, between the Update and LateUpdate passes.
            yield return null;
            Calls.Add(Tag + ".routine");
        }

        /// <summary>
        /// Called by name through Invoke("Later"), so a rename has to change that string as well.
        /// </summary>
        public void Later() => Calls.Add(Tag + ".delayed");
    }

    /// <summary>
    /// Ordered itself carries no attribute and runs between -10 and 10.
    /// </summary>
    [UpdateOrder(-10)]
    private sealed class Early : Ordered;

    [UpdateOrder(10)]
    private sealed class Last : Ordered;

    private static T Make<T>(string tag) where T : Ordered, new()
    {
        var b = new GameObject(tag).AddComponent<T>();
        b.Tag = tag;
        return b;
    }

    [Fact]
    public void Update_order_runs_lower_first_then_creation_order_and_routines_resume_before_delayed_calls()
    {
        // Made first on purpose: creation order alone would give last, plain, early1, early2, so
        // the expected list can only come from the attribute, with creation order deciding between
        // the two Early ones.
        Make<Last>("last");
        var plain = Make<Ordered>("plain");
        Make<Early>("early1");
        Make<Early>("early2");
        _host.Step(); // Start
        // The delayed call is asked for first and is due in the same frame as the routine.
        plain.Invoke("Later", 0f);
        plain.StartCoroutine(plain.NextFrame());
        Calls.Clear();
        _host.Step();
        Assert.Equal(new[]
        {
            "early1.Update", "early2.Update", "plain.Update", "last.Update",
            "plain.routine", "plain.delayed",
            "early1.LateUpdate", "early2.LateUpdate", "plain.LateUpdate", "last.LateUpdate",
        }, Calls);
    }
}
