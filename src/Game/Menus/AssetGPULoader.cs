namespace LaneRush.Game.Menus;

/// <summary>Queues its objects for the renderer's warm-up at start.</summary>
public sealed class AssetGPULoader : Behaviour
{
    public GameObject[] preloadObjs = [];

    public override void Start()
    {
        foreach (var o in preloadObjs) GPUCacher.cache(o);
    }
}
