using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The profile editor's open country list, drawn in a real window.</summary>
public sealed class ProfileEditorWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("profile");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_open_country_list_draws_flags_and_names_over_the_editor_and_stays_within_its_height()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "country-list.png");
        using (var run = WindowRun.Open(dataDir: _dir["data"], seed: 3))
        {
            GameSetup.StartServices();
            run.Ticks(1);
            var store = DataController.instance;
            store.playerName = "Ann";
            store.playerCountry = "GB";
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            LaneRush.Game.Tests.Menus.CalendarTaken.Today(store);
            run.Context.LoadSceneNow(MenuScene.Name);
            run.Ticks(2);
            ProfileEditorController.show();
            run.Ticks(2);
            run.Host.ClickControl("MenuCanvas/ProfileEditor/container/panel/countrySelectBox");
            run.Ticks(3);
            var box = ProfileEditorController.instance!.countrySelectBox!;
            Assert.True(box.isOpen);
            run.Shoot(shot);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // The list hangs under the box, right of the portrait: the flags' reds and blues on its dark rows.
        int red = p.Count(0.43f, 0.6f, 0.5f, 1f, static c => c.R > 170 && c.G < 80 && c.B < 90);
        int blue = p.Count(0.43f, 0.6f, 0.5f, 1f, static c => c.B > 120 && c.R < 60 && c.G < 90);
        Assert.True(red > 150 && blue > 150, $"no flags in the list ({red} red, {blue} blue pixels)");
        // Its rows' names in white, left aligned after the flags.
        Assert.True(p.Count(0.5f, 0.6f, 0.75f, 1f, static c => c.R > 200 && c.G > 200 && c.B > 200) > 400, "no country names");
    }
}
