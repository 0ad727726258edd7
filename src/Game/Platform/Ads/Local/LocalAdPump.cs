namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>The local advert service's frame: it sends the answers that are due.</summary>
public sealed class LocalAdPump : Behaviour
{
    public const string ObjectName = "LocalAdService";

    private LocalAdService? _service;

    internal static LocalAdPump Create(LocalAdService service)
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var pump = go.AddComponent<LocalAdPump>();
        pump._service = service;
        return pump;
    }

    public override void Update() => _service?.Deliver();
}
