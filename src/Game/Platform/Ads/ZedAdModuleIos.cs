namespace LaneRush.Game.Platform.Ads;

/// <summary>The other platform's module object: it only survives scene loads.</summary>
public sealed class ZedAdModuleIos : Behaviour
{
    public override void Awake() => DontDestroyOnLoad(gameObject);
}
