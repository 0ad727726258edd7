namespace LaneRush.Game.Ride;

/// <summary>Makes the god-mode aura shimmer: the shell and pool breathe, the sparks circle the bike.</summary>
public sealed class GodAuraShimmer : Behaviour
{
    public Material? shell;
    public Material? pool;
    public Transform? sparks;

    private float _t;

    public override void Update()
    {
        // Unscaled: the aura keeps moving in the slowed tutorial too.
        _t += Time.unscaledDeltaTime;
        float wave = 0.5f + 0.5f * MathF.Sin(_t * 7f);
        if (shell is not null) shell.color = new Color(1f, 0.78f, 0.22f, 0.18f + 0.2f * wave);
        if (pool is not null) pool.color = new Color(1f, 0.75f, 0.2f, 0.35f + 0.3f * wave);
        sparks?.Rotate(new Vector3(0f, 240f * Time.unscaledDeltaTime, 0f), Space.Self);
    }
}
