/*
 * Covers the popup that announces a loaned bike, from the grant to the closing of the panel. A
 * grant, whether pushed through VossarinManager or made by calling show, is only remembered at
 * first; the popup opens on a later frame, once a menu is there to hold it. The tests therefore
 * check the state before and after stepping the host. They also count popup sounds, to tell one
 * opening from two.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The popup announcing a bike on loan: hours, portrait, one popup for a burst of grants, a grant made in a race.</summary>
public sealed class FreeBikePopupTests
{
    private static FreeCarPopupController Popup => FreeCarPopupController.instance!;

    /// <summary>
    /// The count covers every popup sound recorded so far, so a test takes a baseline first and
    /// compares the difference.
    /// </summary>
    private static int PopupSounds() => MenuHost.Sounds.Count(static s => s == AudioType.UI_POPUP);

    /// <summary>
    /// The seconds are divided by 3600 and rounded with halves to even: 5400 gives 1.5 and shows 2,
    /// 9000 gives 2.5 and also shows 2, and 1800 gives 0.5 and shows 0. 7200 is exactly 2 and needs
    /// no rounding.
    /// </summary>
    [Theory]
    [InlineData(5400, 2)]
    [InlineData(9000, 2)]
    [InlineData(1800, 0)]
    [InlineData(7200, 2)]
    public void A_pushed_loan_shows_the_bike_and_its_length_in_whole_hours_halves_to_even(int seconds, int hours)
    {
        using var host = MenuHost.Start();
        LaneRush.Game.Tests.Race.SoundLog.PastFirstInterval(host);
        int sounds = PopupSounds();
        Object.FindObjectOfType<VossarinManager>()!.pushNotificationReceived($"{{\"freeCar\":\"honda_pcx_125\",\"freeDuration\":{seconds}}}");
        // The push alone must not open anything; the popup appears with the next step.
        Assert.False(FreeCarPopupController.isOpen);
        host.Step();
        Assert.True(FreeCarPopupController.isOpen);
        Assert.Equal(Localization.Get("freecardescription").Replace("%1", hours.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), Popup.messageLabel!.text);
        // The surrounding spaces make sure the number stands alone and isn't part of a longer one.
        Assert.Contains($" {hours} ", Popup.messageLabel.text, StringComparison.Ordinal);
        var bike = ApplicationController.getCarWithModel("honda_pcx_125");
        Assert.Equal(Localization.Get(bike.carName), Popup.carNameLabel!.text);
        Assert.Equal(MultiPlayerRenderCamera.SmallWidth, Popup.carTexture!.texture!.width);
        Assert.Equal(MultiPlayerRenderCamera.SmallHeight, Popup.carTexture.texture.height);
        // The two checks above would follow any change to the camera's constants; this one pins
        // the actual portrait size.
        Assert.Equal((360, 340), (Popup.carTexture.texture.width, Popup.carTexture.texture.height));
        Assert.Equal(sounds + 1, PopupSounds());
        // While on loan, the bike counts as purchased in the store.
        Assert.True(DataController.instance.isCarPurchased("honda_pcx_125"));

        Assert.True(host.ClickButton("MenuCanvas/FreeCarPopup/container/panel/ok"));
        Assert.False(FreeCarPopupController.isOpen);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Two_grants_in_one_frame_open_one_popup_showing_the_second_bike()
    {
        using var host = MenuHost.Start();
        LaneRush.Game.Tests.Race.SoundLog.PastFirstInterval(host);
        int sounds = PopupSounds();
        // No frame passes between the two calls, so the second replaces the first before anything
        // is shown. The single sound proves that the popup didn't open twice.
        FreeCarPopupController.show("honda_pcx_125", 5);
        FreeCarPopupController.show(MenuHost.Bike, 3);
        host.Step(3);
        Assert.True(FreeCarPopupController.isOpen);
        Assert.Equal(sounds + 1, PopupSounds());
        Assert.Equal(MenuHost.Bike, FreeCarPopupController.lastCarModel);
        Assert.Contains(" 3 ", Popup.messageLabel!.text, StringComparison.Ordinal);
        Assert.Equal(Localization.Get(ApplicationController.getCarWithModel(MenuHost.Bike).carName), Popup.carNameLabel!.text);
        // Opening uses up the request, so the earlier grant isn't left waiting for its own popup.
        Assert.False(FreeCarPopupController.isPending);

        // Back closes it before anything else; the home screen stays.
        host.TapKey(KeyCode.Escape);
        Assert.False(FreeCarPopupController.isOpen);
        Assert.False(ExitController.isOpen);
    }

    [Fact]
    public void A_grant_made_during_a_race_waits_and_shows_in_the_next_menu()
    {
        using var host = RaceHost.Start(before: static s =>
        {
            s.playerName = "Rider";
            s.lastSelectedCarModel = MenuHost.Bike;
        });
        // The race scene has no popup object, so show has to work without an instance and keep the
        // request outside it.
        Assert.Null(FreeCarPopupController.instance);
        FreeCarPopupController.show("honda_pcx_125", 4);
        host.Step(3);
        // Three frames pass in the race and the request is still waiting, with no error logged for
        // the missing popup.
        Assert.True(FreeCarPopupController.isPending);
        Assert.Empty(host.Errors);

        // Loading the menu creates the popup, which must pick up the waiting request without
        // another call to show.
        host.LoadScene(MenuScene.Name);
        host.Step(3);
        Assert.True(FreeCarPopupController.isOpen);
        Assert.False(FreeCarPopupController.isPending);
        Assert.Contains(" 4 ", Popup.messageLabel!.text, StringComparison.Ordinal);
        Assert.Empty(host.Errors);
    }
}
