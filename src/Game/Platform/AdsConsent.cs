namespace LaneRush.Game.Platform;

/// <summary>The advertising mediation's personal-data consent flag, granted by the hub's start-up pass.</summary>
public static class AdsConsent
{
    public static bool personalDataConsentGranted { get; private set; }

    public static void Grant() => personalDataConsentGranted = true;

    static AdsConsent() => StaticState.Register(static () => personalDataConsentGranted = false);
}
