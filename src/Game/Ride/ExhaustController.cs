namespace LaneRush.Game.Ride;

/// <summary>One exhaust flame, burning while nitro or a boost pad runs.</summary>
public sealed class ExhaustController : Behaviour
{
    public ParticleSystem? fire;
    /// <summary>The flame's glowing cone, shown with the particles.</summary>
    public GameObject? flame;

    public void TurnOn()
    {
        fire?.Play();
        flame?.SetActive(true);
    }

    public void TurnOff()
    {
        fire?.Stop();
        flame?.SetActive(false);
    }
}
