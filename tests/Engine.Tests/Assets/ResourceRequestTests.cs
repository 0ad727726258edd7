/*
 * Pins down how asynchronous loads share out the frames. Paths still to be built take one frame
 * each in the order asked, while a path already built, or one with nothing registered, is done at
 * the first step without using up a turn.
 */
namespace LaneRush.Engine.Tests.Assets;

public sealed class ResourceRequestTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Assets_asked_for_together_are_built_one_a_frame_in_order_and_a_built_one_completes_at_once()
    {
        var built = new List<string>();
        foreach (string name in new[] { "a", "b", "c" })
            Resources.Register("Test/" + name, () =>
            {
                built.Add(name);
                return new GameObject(name);
            });
        // Builds c beforehand, then empties the list, so a second build of c would show up in the
        // comparisons below.
        Resources.Load<GameObject>("Test/c");
        built.Clear();

        var a = Resources.LoadAsync("Test/a");
        var b = Resources.LoadAsync("Test/b");
        var again = Resources.LoadAsync("Test/a");
        var c = Resources.LoadAsync("Test/c");
        var missing = Resources.LoadAsync("Test/none");
        Assert.Empty(built);

        // One step builds only a, yet also completes c and the missing path, though both were
        // asked for after b.
        _host.Step();
        Assert.Equal(new[] { "a" }, built);
        Assert.True(a.isDone && c.isDone && missing.isDone);
        Assert.Equal("a", ((GameObject)a.asset!).name);
        Assert.Equal("c", ((GameObject)c.asset!).name);
        Assert.Null(missing.asset);
        Assert.False(b.isDone);

        _host.Step();
        Assert.Equal(new[] { "a", "b" }, built);
        Assert.True(b.isDone && again.isDone);
        Assert.Same(a.asset, again.asset); // the same path asked twice is built once
        Assert.Equal(1f, b.progress);
    }
}
