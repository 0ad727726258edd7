using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The picture mode in a real window: the picture is written, whole and RGB, into the data folder.</summary>
public sealed class PictureModeWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("picture-mode");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_developer_look_writes_a_picture_of_the_bike_into_the_data_folder()
    {
        WindowTest.RequireDisplay();
        string data = _dir["data"];
        var environment = new Dictionary<string, string?> { [MenuScreenOverride.Variable] = MenuScreenOverride.Picture, [MenuScreenOverride.ShutterVariable] = "1" };
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "150", "--data-dir", data], environment);
        Assert.True(code == 0, output);

        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        string png = Assert.Single(Directory.GetFiles(data, "*.png"));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}-\d{6}\.png$", Path.GetFileName(png));
        Assert.Contains("picture saved: " + png, log, StringComparison.Ordinal);
        // Colour type 2: 8-bit red, green and blue, no alpha.
        var head = File.ReadAllBytes(png).AsSpan(16, 10).ToArray();
        Assert.Equal(8, head[8]);
        Assert.Equal(2, head[9]);
        var img = Picture.Load(png);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        var colours = img.Where(static _ => true, step: 4).Select(p => img[p.x, p.y]).Select(static c => (c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4).ToHashSet();
        Assert.True(colours.Count > 60, $"only {colours.Count} colours: the picture looks blank");
        // The logo's yellow lettering is in the lower left corner; the shutter's yellow is not at the bottom centre.
        var corner = img.Where(static c => c.R > 200 && c.G > 140 && c.G < 220 && c.B < 110, 0, 600, 320, 720).Count();
        Assert.True(corner > 100, $"the logo badge is missing ({corner} yellow pixels)");
        Assert.True(img.Where(static c => c.R > 200 && c.G > 140 && c.G < 220 && c.B < 110, 590, 600, 690, 700).Count() < 50, "the shutter is in the picture");
    }

    [SkippableFact]
    public void Two_presses_before_the_frame_is_drawn_take_one_picture()
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(dataDir: _dir["twice"], seed: 3);
        var host = run.Host;
        GameSetup.StartServices();
        host.Step();
        var store = DataController.instance;
        store.playerName = "Rider";
        store.setCarPurchased(GarageController.TourBike, true);
        store.lastSelectedCarModel = GarageController.TourBike;
        LaneRush.Game.Tests.Menus.CalendarTaken.Today(store);
        host.LoadScene(MenuScene.Name);
        host.Step(30);
        host.ClickControl("MenuCanvas/container/BtnGarage/button");
        host.Step(2);
        host.ClickControl("MenuCanvas/Garage/info/share/shareIcon");
        host.Step(2);
        Assert.True(ShareController.isOpen);

        // Undrawn ticks: the first picture waits for a drawn frame; meanwhile the shutter is out of
        // the player's reach and a press by other means (the developer's timed press) is ignored.
        host.ClickControl("MenuCanvas/Picture/bottom/shutter");
        Assert.True(ShareController.instance!.isProcessingScreenshot);
        Assert.NotNull(host.WhyNotClickable("MenuCanvas/Picture/bottom/shutter"));
        ShareController.instance.buttonPictureShareClicked();
        host.Step(3);
        int asked = ScreenCapture.requests.Count;
        host.DrawFrames(2);
        Assert.False(ShareController.instance.isProcessingScreenshot);
        Assert.Equal(1, asked);
        string png = Assert.Single(Directory.GetFiles(host.DataDir, "*.png"));
        Assert.Contains(host.Log, e => e.Message == "picture saved: " + png);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get("picturesaved").Replace("%1", "{0}", StringComparison.Ordinal), png), ShareController.instance.messageLabel!.text);
    }
}
