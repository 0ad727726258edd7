namespace LaneRush.Game.Garage;

/// <summary>The second-chance popup's open state: true while its component is enabled. The offer itself comes with the popup.</summary>
public sealed class ExtraLifeUIController : Behaviour
{
    public static bool isOpen { get; private set; }

    public override void OnEnable() => isOpen = true;

    public override void OnDisable() => isOpen = false;

    static ExtraLifeUIController() => StaticState.Register(static () => isOpen = false);
}
