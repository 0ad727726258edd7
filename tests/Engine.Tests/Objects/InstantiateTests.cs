/*
 * Checks what Object.Instantiate copies, what it shares and which callbacks the copy receives.
 * BuildBike makes a small hierarchy whose Part refers to objects inside and outside it, so a clone
 * can be compared with its source reference by reference. The nested behaviours log to the static
 * Calls list, which the constructor empties before each test. Sources built directly wake as their
 * components are added, so tests clear the list again before cloning. Start is logged only once
 * the host steps.
 */
namespace LaneRush.Engine.Tests.Objects;

public sealed class InstantiateTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    /// <summary>
    /// Static because the nested behaviours hold no reference to the test object; xUnit runs the
    /// tests of one class one after another, so they do not mix their entries.
    /// </summary>
    private static readonly List<string> Calls = new();

    public InstantiateTests() => Calls.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Part : Behaviour
    {
        public Transform? wheel;
        public Part? sibling;
        public GameObject? outside;
        public List<Transform> lights = new();
        public readonly List<int> scores = new();
        public Transform[] mirrors = [];
        public int speed;
        public override void Awake() => Calls.Add("Awake:" + name);
        public override void OnEnable() => Calls.Add("OnEnable:" + name);
    }

    private sealed class Note : Object;

    /// <summary>Moves its children out to the top of the scene when it wakes.</summary>
    private sealed class Scatter : Behaviour
    {
        public override void Awake()
        {
            // ToArray takes a snapshot first, since SetParent(null) removes entries from the child
            // list being walked.
            foreach (var child in transform.children.ToArray()) child.SetParent(null, true);
        }
    }

    private sealed class Counter : Behaviour
    {
        public override void Awake() => Calls.Add("Awake:" + name);
        public override void Start() => Calls.Add("Start:" + name);
    }

    /// <summary>
    /// Builds bike &gt; wheel &gt; light with a Part on bike and another on wheel. Only the root's
    /// Part has its fields filled: a transform, a component, an outside object, a list, an array
    /// and plain values, one for each kind of copying to be checked.
    /// </summary>
    private static GameObject BuildBike(GameObject outside)
    {
        var root = new GameObject("bike");
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(root.transform, false);
        wheel.transform.localPosition = new Vector3(0f, 0.3f, 1.2f);
        var light = new GameObject("light");
        light.transform.SetParent(wheel.transform, false);
        var part = root.AddComponent<Part>();
        var second = wheel.AddComponent<Part>();
        part.wheel = wheel.transform;
        part.sibling = second;
        part.outside = outside;
        part.lights.Add(light.transform);
        part.scores.Add(7);
        part.mirrors = [wheel.transform, light.transform];
        part.speed = 120;
        return root;
    }

    [Fact]
    public void A_clone_points_at_its_own_objects_owns_its_lists_and_gets_its_own_callbacks()
    {
        var outside = new GameObject("outside");
        Resources.Register("Bikes/test", () => BuildBike(outside));
        var template = Resources.Load<GameObject>("Bikes/test")!;
        Assert.Empty(Calls); // templates get no callbacks
        Assert.False(template.activeInHierarchy);
        Assert.Null(GameObject.Find("bike"));

        var clone = Object.Instantiate(template);
        var tp = template.GetComponent<Part>()!;
        var cp = clone.GetComponent<Part>()!;
        Assert.Equal("bike(Clone)", clone.name);
        Assert.Equal("wheel", clone.transform.GetChild(0).name);
        // Each object gets Awake and then its own OnEnable before its child gets either. The names
        // show that the root was already renamed when it woke, and that only the root takes the
        // "(Clone)" suffix.
        Assert.Equal(new[] { "Awake:bike(Clone)", "OnEnable:bike(Clone)", "Awake:wheel", "OnEnable:wheel" }, Calls);

        Assert.Same(clone.transform.Find("wheel"), cp.wheel);
        Assert.Same(cp.wheel!.GetComponent<Part>(), cp.sibling);
        Assert.Same(outside, cp.outside); // outside the hierarchy: shared
        Assert.Same(clone.transform.Find("wheel/light"), cp.lights[0]);
        Assert.NotSame(tp.lights, cp.lights);
        Assert.NotSame(tp.scores, cp.scores);
        Assert.NotSame(tp.mirrors, cp.mirrors);
        // Index 1 is the light: array elements are redirected to the clone's own objects just as
        // list elements and single fields are.
        Assert.Same(clone.transform.Find("wheel/light"), cp.mirrors[1]);
        Assert.Equal(120, cp.speed);
        Assert.Equal(new Vector3(0f, 0.3f, 1.2f), cp.wheel.localPosition);

        // Changes the clone and then looks at the template: its scores must still be 7 alone and
        // its lights must still hold one entry, which a shared list would break.
        cp.scores.Add(9);
        cp.lights.Clear();
        Assert.Equal(new[] { 7 }, tp.scores);
        Assert.Single(tp.lights);
        Assert.Same(template.transform.Find("wheel"), tp.wheel);

        var second = Object.Instantiate(template);
        Assert.NotSame(clone, second);
        Assert.Equal(2, Object.FindObjectsOfType<Part>().Count(p => p.name == "bike(Clone)"));
    }

    [Fact]
    public void Instantiating_a_component_under_a_parent_returns_the_clone_component_in_place()
    {
        var src = BuildBike(new GameObject("o"));
        src.transform.position = new Vector3(5f, 0f, 0f);
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0f, 0f, 100f);
        Calls.Clear();
        // Passing a component clones its whole game object and returns the matching component of
        // the copy, not the game object.
        var part = Object.Instantiate(src.GetComponent<Part>()!, parent.transform);
        Assert.Same(parent.transform, part.transform.parent);
        Assert.Equal(new Vector3(5f, 0f, 100f), part.transform.position); // local pose kept under the parent
        Assert.Contains("Awake:bike(Clone)", Calls);

        // This overload takes a world pose, which replaces the source's own position of (5, 0, 0).
        var placed = Object.Instantiate(src, new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 3f), placed.transform.position);
        Assert.Equal(90f, placed.transform.eulerAngles.y, 3);
    }

    [Fact]
    public void Inactive_templates_clone_inactive_and_plain_objects_clone_too()
    {
        var src = BuildBike(new GameObject("o"));
        src.SetActive(false);
        // Drops the Awake and OnEnable entries that BuildBike logged while the source was still
        // active, which would otherwise fail the check below.
        Calls.Clear();
        var clone = Object.Instantiate(src);
        Assert.False(clone.activeSelf);
        Assert.DoesNotContain(Calls, c => c.StartsWith("OnEnable"));
        clone.SetActive(true);
        Assert.Contains("OnEnable:bike(Clone)", Calls);

        // A Note belongs to no game object, yet its copy is a new object with the same name
        // suffix.
        var note = new Note { name = "note" };
        var copy = Object.Instantiate(note);
        Assert.NotSame(note, copy);
        Assert.Equal("note(Clone)", copy.name);
    }

    [Fact]
    public void A_child_moved_out_by_its_parents_Awake_during_the_clone_still_wakes_and_starts()
    {
        var src = new GameObject("level");
        src.AddComponent<Scatter>(); // wakes now, before it has children
        var train = new GameObject("train");
        train.transform.SetParent(src.transform, false);
        train.AddComponent<Counter>();
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(train.transform, false);
        wheel.AddComponent<Counter>();

        // Lets the source's own Start calls happen now, so that after the clear the list holds the
        // clone's callbacks alone.
        _host.Step();
        Calls.Clear();

        // The clone's Scatter wakes first and moves train to the top of the scene before train has
        // had its own Awake.
        var clone = Object.Instantiate(src);
        _host.Step();
        Assert.Empty(clone.transform.children);
        // The source's train has the same name, but its parent is still the source level; having
        // no parent singles out the clone's.
        var copy = Object.FindObjectsOfType<Counter>().Single(c => c.name == "train" && c.transform.parent is null);
        Assert.True(copy.gameObject.activeInHierarchy);
        // Order() sorts the entries as text, so this proves that each callback came exactly once,
        // not the sequence they came in.
        Assert.Equal(new[] { "Awake:train", "Awake:wheel", "Start:train", "Start:wheel" }, Calls.Order());
    }
}
