using System.Runtime.CompilerServices;

namespace LaneRush.Engine.Tests.Scenes;

/// <summary>A run that asks for it hands back what a scene load left behind, there and then.</summary>
public sealed class MemoryReturnTests
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Dropped(List<object> scene)
    {
        // A picture's worth of pixels the old scene held, on the large-object heap that a young
        // collection never reaches.
        var pixels = new Color32[512 * 512];
        scene.Add(pixels);
        return new WeakReference(pixels);
    }

    [Fact]
    public void A_scene_load_the_game_asks_for_collects_what_the_old_scene_held()
    {
        var held = new List<object>();
        using var ctx = new EngineContext(new EngineOptions { ReturnMemoryAfterLoadOf = static scene => scene == "race" });
        ctx.MakeCurrent();
        SceneManager.Register("menu", static () => new GameObject("menu"));
        SceneManager.Register("race", static () => new GameObject("race"));
        var loop = new EngineLoop(ctx, new HeadlessBackend());
        ctx.LoadSceneNow("menu");
        var pixels = Dropped(held);
        loop.Tick();
        Assert.True(pixels.IsAlive);

        held.Clear();
        SceneManager.LoadScene("race");
        loop.Tick();
        Assert.Equal("race", SceneManager.GetActiveScene().name);
        Assert.False(pixels.IsAlive, "the old scene's pixels are collected with the load");
        Assert.NotNull(GameObject.Find("race"));
    }
}
