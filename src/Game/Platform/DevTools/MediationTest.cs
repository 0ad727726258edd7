using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Platform.DevTools;

/// <summary>The advert-mediation developer screen. No mediation service is registered on the desktop,
/// so its buttons have no visible effect; each press is logged.</summary>
public sealed class MediationTest : Behaviour
{
    public static readonly string[] Buttons = ["Init", "Create banner", "Destroy Banner", "Request Interstitial", "Display Interstitial"];

    public override void OnEnable() => VossarinManager.mediationInterstitialClickedEvent += clicked;

    public override void OnDisable() => VossarinManager.mediationInterstitialClickedEvent -= clicked;

    private void clicked(string networkName) => Debug.Log("Clicked: " + networkName);

    public void Press(string button)
    {
        Debug.Log("dev-mediation: " + button);
        switch (button)
        {
            case "Init": Mediation.Init(); break;
            case "Create banner": Mediation.CreateBanner(AdPlacement.BottomCenter); break;
            case "Destroy Banner": Mediation.DestroyBanner(); break;
            case "Request Interstitial": Mediation.RequestInterstitial(); break;
            case "Display Interstitial": Mediation.DisplayInterstitial(); break;
        }
    }
}
