using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Core;

/// <summary>Puts the static state of the hub and its neighbours back to the start of a process.</summary>
internal static class HubStatics
{
    public static void Reset()
    {
        ApplicationController.ResetStatics();
        SyncedData.ResetEvents();
        VossarinManager.ResetEvents();
        AdsConsent.Reset();
        MenuSoundController.ResetStatics();
        MenuController.ResetStatics();
        FreeCarPopupController.ResetStatics();
        PopupController.ResetStatics();
    }
}
