namespace LaneRush.Game.Menus.Widgets;

/// <summary>A hint that hides itself: 0.8 s after it is shown its object goes inactive.</summary>
#pragma warning disable CS8981 // the self-hiding hint keeps the short name the screens know it by
public sealed class text : Behaviour
#pragma warning restore CS8981
{
    public const float ShowSeconds = 0.8f;

    public override void OnEnable()
    {
        // A hint shown again before it hid restarts its time rather than hiding early.
        CancelInvoke(nameof(hideMask));
        Invoke(nameof(hideMask), ShowSeconds);
    }

    public void hideMask() => gameObject.SetActive(false);
}
