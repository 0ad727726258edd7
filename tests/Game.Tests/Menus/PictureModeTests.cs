using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The garage's picture mode, used as a player uses it: the camera button, the shutter and the close
/// cross are clicked at their places through the pointer, Escape is pressed as a key. Headless, no
/// frame is drawn, so every picture fails: the mode must come back whole and say so.
/// </summary>
public sealed class PictureModeTests : IDisposable
{
    private const string HomeGarage = "MenuCanvas/container/BtnGarage/button";
    private const string CameraButton = "MenuCanvas/Garage/info/share/shareIcon";
    private const string Shutter = "MenuCanvas/Picture/bottom/shutter";
    private const string Close = "MenuCanvas/Picture/close/button";
    private const string GarageNext = "MenuCanvas/Garage/nextButton/button";
    private const string NextBike = "MenuCanvas/Garage/nextCar/button";

    // Half a second into a whole second: a few ticks later it is still the same second.
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, 500, DateTimeKind.Utc);

    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ShareController Share => ShareController.instance!;

    private static GarageController Garage => GarageController.instance!;

    private static string Stamp => Noon.ToString("yyyy-MM-dd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The menu with an owned bike, walked into the garage and the picture mode.</summary>
    private void IntoPictureMode()
    {
        GameSetup.StartServices();
        _host.Step();
        var store = DataController.instance;
        store.playerName = "Rider";
        store.setCarPurchased(GarageController.TourBike, true);
        store.lastSelectedCarModel = GarageController.TourBike;
        CalendarTaken.Today(store);
        _host.LoadScene(MenuScene.Name);
        _host.Step(30);
        Click(HomeGarage);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Click(CameraButton);
        Assert.True(ShareController.isOpen);
        Clock.Set(Noon, TimeZoneInfo.Utc);
    }

    private void Click(string path)
    {
        _host.ClickControl(path);
        _host.Step(2);
    }

    private void AssertClickable(string path)
    {
        if (_host.WhyNotClickable(path) is { } why) Assert.Fail(why);
    }

    private void AssertNotClickable(string path) => Assert.True(_host.WhyNotClickable(path) is not null, path + " can be clicked");

    private static bool TopBarShown => SharedMenusController.instance!.containerGO!.activeSelf;

    [Theory]
    [InlineData("cross")]
    [InlineData("escape")]
    public void Opening_hides_the_garage_and_top_bar_and_closing_brings_them_back(string closeBy)
    {
        IntoPictureMode();
        Assert.True(Share.containerGO!.activeInHierarchy);
        Assert.False(Garage.containerGO!.activeSelf);
        Assert.False(Garage.nextCarGO!.activeSelf);
        Assert.False(Garage.previousCarGO!.activeSelf);
        Assert.False(TopBarShown);
        AssertClickable(Shutter);
        AssertClickable(Close);
        AssertNotClickable(GarageNext);
        AssertNotClickable(NextBike);
        // The badges belong to the picture only.
        Assert.False(Share.androidBadge!.activeSelf);
        Assert.False(Share.iosBadge!.activeSelf);

        if (closeBy == "cross") Click(Close);
        else
        {
            _host.TapKey(KeyCode.Escape);
            _host.Step(2);
        }

        Assert.False(ShareController.isOpen);
        Assert.False(Share.containerGO!.activeSelf);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.True(Garage.containerGO!.activeSelf);
        Assert.True(Garage.nextCarGO!.activeSelf);
        Assert.True(Garage.previousCarGO!.activeSelf);
        Assert.True(TopBarShown);
        AssertClickable(GarageNext);
        AssertClickable(CameraButton);
        // One Escape closed the mode and nothing more; the next leaves the garage.
        _host.TapKey(KeyCode.Escape);
        _host.Step(2);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_gives_everything_back_and_says_so()
    {
        IntoPictureMode();
        var caption = Share.text!;
        int before = ScreenCapture.requests.Count;
        Click(Shutter);

        Assert.Equal(before + 1, ScreenCapture.requests.Count);
        Assert.False(Share.isProcessingScreenshot);
        Assert.False(Share.androidBadge!.activeSelf);
        Assert.False(Share.iosBadge!.activeSelf);
        Assert.True(caption.gameObject.activeSelf);
        AssertClickable(Shutter);
        AssertClickable(Close);
        Assert.True(Share.messageLabel!.gameObject.activeInHierarchy);
        Assert.Equal(Localization.Get("picturenotsaved"), Share.messageLabel.text);
        Assert.Contains(_host.Log, static e => e.Message.StartsWith("picture not saved: ", StringComparison.Ordinal));
        Assert.DoesNotContain(_host.Log, static e => e.Message.StartsWith("picture saved", StringComparison.Ordinal));

        // The message goes after a while; the mode stays usable and closes as ever.
        Assert.True(_host.StepUntil(() => !Share.messageLabel.gameObject.activeSelf, 60 * 6));
        Click(Close);
        Assert.True(Garage.containerGO!.activeSelf);
        Assert.True(TopBarShown);
    }

    [Fact]
    public void The_picture_goes_to_the_data_folder_named_by_the_local_time_and_a_second_one_in_that_second_gets_a_number()
    {
        IntoPictureMode();
        Click(Shutter);
        string first = ScreenCapture.requests[^1];
        Assert.Equal(Path.Combine(_host.DataDir, Stamp + ".png"), first);

        // Each picture of that second keeps its own file: none replaces another.
        File.WriteAllBytes(first, [1]);
        Click(Shutter);
        Assert.Equal(Path.Combine(_host.DataDir, Stamp + "-2.png"), ScreenCapture.requests[^1]);
        File.WriteAllBytes(ScreenCapture.requests[^1], [1]);
        Click(Shutter);
        Assert.Equal(Path.Combine(_host.DataDir, Stamp + "-3.png"), ScreenCapture.requests[^1]);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("prompt", false)]
    [InlineData("My ride", true)]
    public void Only_a_typed_caption_stays_in_the_picture(string typed, bool kept)
    {
        IntoPictureMode();
        var caption = Share.text!;
        caption.text = typed == "prompt" ? Localization.Get("addtext") : typed;
        bool? shownWhileTaken = null;
        Share.androidBadge!.AddComponent<VisibilityProbe>().seen = () => shownWhileTaken ??= caption.gameObject.activeSelf;
        Click(Shutter);
        Assert.Equal(kept, shownWhileTaken);
        Assert.True(caption.gameObject.activeSelf);
    }

    /// <summary>Reports what it sees on the first frame its badge is shown.</summary>
    private sealed class VisibilityProbe : Behaviour
    {
        public Action? seen;

        public override void OnEnable() => seen?.Invoke();
    }
}
