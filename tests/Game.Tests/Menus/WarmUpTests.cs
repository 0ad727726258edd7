/*
 * Runs the GPU warm-up frame by frame and checks that it renders one queued object at a time, puts
 * their active states back and switches its own object off when the queue is empty.
 */
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

public sealed class WarmUpTests
{
    [Fact]
    public void The_warm_up_draws_one_queued_object_a_frame_restores_each_and_then_goes()
    {
        using var host = new GameHost();
        var cacherGo = new GameObject("GPUCacher");
        var cacher = cacherGo.AddComponent<GPUCacher>();
        var camera = new GameObject("WarmUpCamera").AddComponent<Camera>();
        // A disabled camera does not render by itself, so renderCount rises only when the cacher
        // asks for a render.
        camera.enabled = false;
        cacher._camera = camera;
        var hidden = new GameObject("hidden");
        hidden.transform.position = new Vector3(5f, 0f, 0f);
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        var loader = new GameObject("AssetGPULoader").AddComponent<AssetGPULoader>();
        loader.preloadObjs = [hidden, shown];
        var counts = new List<int>();
        // Six frames are the upper limit; the loop ends sooner once the cacher deactivates itself.
        for (int i = 0; i < 6 && cacherGo.activeSelf; i++)
        {
            host.Step();
            counts.Add(camera.renderCount);
        }
        Assert.False(cacherGo.activeSelf);
        for (int i = 1; i < counts.Count; i++) Assert.InRange(counts[i] - counts[i - 1], 0, 1);
        Assert.Equal(2, camera.renderCount);
        Assert.Empty(cacher._gameObjectQueue);
        Assert.False(cacher._isRoutineActive);
        Assert.False(hidden.activeSelf);
        Assert.True(shown.activeSelf);
    }
}
