namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// The picture of a <see cref="World"/> globe: its stand turns on with the picture, so the globe
/// only spins and draws while shown, and each showing starts with every marker hidden.
/// </summary>
public sealed class GlobeView : Behaviour
{
    public GameObject? stand;
    public World? world;

    public override void OnEnable()
    {
        if (stand is null || !Object.IsAlive(stand)) return;
        // Off first: a globe already on would not run its own re-enable and keep stale markers.
        stand.SetActive(false);
        stand.SetActive(true);
        Debug.Log($"globe: {world?.points.Length ?? 0} markers");
    }

    public override void OnDisable()
    {
        if (stand is not null && Object.IsAlive(stand)) stand.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (stand is not null && Object.IsAlive(stand)) Destroy(stand);
    }
}
