/*
 * Checks how transforms handle parents, world and local poses, names and sibling order, and the
 * rotation conventions beneath them. SetParent either keeps the world pose and works out new local
 * values, or keeps the local values and lets the world pose follow; it also moves two static
 * stamps when a rectangle is involved. Rotations are compared by the angle between them or by the
 * vectors they turn, because different Euler triples can describe the same turn. Near compares
 * vectors approximately.
 */
using static LaneRush.Engine.Tests.Approx;

namespace LaneRush.Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    // The UI's layout and pointer lists are kept until the hierarchy changes where a rectangle is
    // involved; a 3D object moved between 3D parents (a race camera let go by a crashed bike) leaves them.
    [Theory]
    [InlineData("3D between 3D parents", false)]
    [InlineData("3D to the root", false)]
    [InlineData("3D under a rectangle", true)]
    [InlineData("3D out from under a rectangle", true)]
    [InlineData("3D holding a rectangle", true)]
    [InlineData("a rectangle between 3D parents", true)]
    public void SetParent_tells_the_UI_only_when_a_rectangle_is_involved(string move, bool told)
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var rect = new GameObject("rect").AddComponent<RectTransform>();
        var x = move == "a rectangle between 3D parents" ? new GameObject("x").AddComponent<RectTransform>() : new GameObject("x").transform;
        // In the "out from under" case the rectangle is the old parent and the new one is 3D, so
        // the old parent has to be looked at as well as the new.
        x.SetParent(move == "3D out from under a rectangle" ? rect : a, false);
        // Here x and both its parents are 3D; the rectangle sits below x, so the moved object's
        // descendants count too.
        if (move == "3D holding a rectangle") new GameObject("inner").AddComponent<RectTransform>().SetParent(x, false);
        // Read after the setup, whose own SetParent calls may move the stamps. They are static
        // counters, so only a change from these values means anything.
        int hierarchy = Transform.hierarchyStamp, tree = Transform.treeStamp;

        Transform? to = move switch
        {
            "3D to the root" => null,
            "3D under a rectangle" => rect,
            _ => b,
        };
        x.SetParent(to, true);

        Assert.Equal(told, Transform.hierarchyStamp != hierarchy);
        Assert.Equal(told, Transform.treeStamp != tree);
        Assert.Same(to, x.parent);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);

        var a = new GameObject("a").transform;
        a.position = new Vector3(10f, 0f, 4f);
        a.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10f, 0f, 4f), a.position);
        Near(new Vector3(-2f, 0f, 0f), a.localPosition); // +90° yaw turns +z toward +x; scale 2
        // The parent's scale of 2 is divided out of the child, 1 / 2 = 0.5, so the world scale
        // stays 0.5 * 2 = 1.
        Near(new Vector3(0.5f, 0.5f, 0.5f), a.localScale);
        Near(Vector3.one, a.lossyScale);

        var b = new GameObject("b").transform;
        b.localPosition = new Vector3(0f, 0f, 1f);
        b.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(0f, 0f, 1f), b.localPosition);
        // Local (0, 0, 1) is scaled to (0, 0, 2), turned by the 90° yaw to (2, 0, 0) and added to
        // the parent's (10, 0, 0).
        Near(new Vector3(12f, 0f, 0f), b.position);

        parent.position = new Vector3(0f, 5f, 0f); // children follow a moved parent
        Near(new Vector3(2f, 5f, 0f), b.position);

        b.SetParent(null, true);
        Near(new Vector3(2f, 5f, 0f), b.position);
        Assert.Null(b.parent);
        // Accepting this would close a loop, as a is already a child of parent. The call does not
        // throw; it leaves the parent as it was.
        parent.SetParent(a); // under its own child: refused
        Assert.Null(parent.parent);
    }

    [Fact]
    public void Find_walks_names_and_paths_and_sibling_order_is_editable()
    {
        var root = new GameObject("menu").transform;
        var panel = new GameObject("panel").transform;
        panel.SetParent(root, false);
        foreach (var n in new[] { "coins", "gems", "tickets" }) new GameObject(n).transform.SetParent(panel, false);
        new GameObject("label").transform.SetParent(panel.Find("gems"), false);

        Assert.Same(panel, root.Find("panel"));
        Assert.Equal("label", root.Find("panel/gems/label")!.name);
        // A missing name in the middle of a path gives null, not an exception.
        Assert.Null(root.Find("panel/nothing/label"));
        Assert.Null(root.Find("coins")); // Find looks at direct children, paths go deeper
        Assert.Equal("label", GameObject.Find("menu/panel/gems/label")!.name);
        // Unlike Transform.Find, a bare name here reaches any depth: gems lies two levels down.
        Assert.Equal("gems", GameObject.Find("gems")!.name);

        Assert.Equal(3, panel.childCount);
        var tickets = panel.Find("tickets")!;
        Assert.Equal(2, tickets.GetSiblingIndex());
        tickets.SetAsFirstSibling();
        Assert.Equal(new[] { "tickets", "coins", "gems" }, Enumerable.Range(0, 3).Select(i => panel.GetChild(i).name));
        // The index is the place after the move: tickets, coins, gems becomes coins, tickets,
        // gems.
        tickets.SetSiblingIndex(1);
        Assert.Equal("tickets", panel.GetChild(1).name);
        tickets.SetAsLastSibling();
        Assert.Equal("tickets", panel.GetChild(2).name);
        Assert.Throws<ArgumentOutOfRangeException>(() => panel.GetChild(3));
    }

    /// <summary>
    /// The angles may come back as another triple for the same turn, so the test compares
    /// rotations, not numbers. The 89° row lies close to a pitch of 90°, where yaw and roll turn
    /// about the same axis and are hard to tell apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 338f)]
    [InlineData(321f, 180f, 45f)]
    [InlineData(10f, 200f, 300f)]
    [InlineData(89f, 45f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var e = q.eulerAngles;
        Assert.True(Quaternion.Angle(q, Quaternion.Euler(e)) < 0.05f, $"({x},{y},{z}) came back as {e}");
        Assert.InRange(e.x, 0f, 360f);
        var t = new GameObject("t").transform;
        // The setter has to build the same rotation as Quaternion.Euler from the same three
        // angles.
        t.localEulerAngles = new Vector3(x, y, z);
        Assert.True(Quaternion.Angle(q, t.localRotation) < 0.05f);
    }

    [Fact]
    public void Euler_and_LookRotation_follow_the_left_handed_y_up_frame()
    {
        Near(Vector3.right, Quaternion.Euler(0f, 90f, 0f) * Vector3.forward);
        Near(Vector3.down, Quaternion.Euler(90f, 0f, 0f) * Vector3.forward);
        Near(Vector3.left, Quaternion.Euler(0f, 0f, 90f) * Vector3.up);

        var dir = new Vector3(3f, 1f, 4f);
        var look = Quaternion.LookRotation(dir);
        Near(dir.normalized, look * Vector3.forward);
        // Rules out an upside-down result, which would pass both the forward check and the
        // level-right check below.
        Assert.True((look * Vector3.up).y > 0f);
        Assert.Equal(0f, (look * Vector3.right).y, 4); // no roll
        // A zero vector has no direction, so the result has to fall back to facing forward.
        Near(Vector3.forward, Quaternion.LookRotation(Vector3.zero) * Vector3.forward);
        Near(Vector3.up, Quaternion.LookRotation(Vector3.up) * Vector3.forward); // looking along up still works

        var t = new GameObject("t").transform;
        t.position = new Vector3(1f, 0f, 1f);
        // The target differs from the position by (0, 0, 9), so forward must be +z; using the
        // target as a direction would give a slanted one.
        t.LookAt(new Vector3(1f, 0f, 10f));
        Near(Vector3.forward, t.forward);
    }
}
