using LaneRush.Game.Core;
using LaneRush.Tests.MenuWalk;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The menu walk catches each kind of fault it is there for: a fault planted in the menu scene at
/// its start is reported, with the seed and the path, by a short walk that keeps going past the
/// faults the game may have of its own.
/// </summary>
public sealed class MenuWalkRulesTests
{
    private static MenuWalkResult Walk(Action<GameHost> plant, int steps = 200, bool keepGoing = true)
        => MenuWalker.Run(new MenuWalkOptions(1, WalkStart.MidCareer, steps) { KeepGoing = keepGoing, AfterStart = plant });

    private static Transform Home => GameObject.Find("MenuCanvas/container")!.transform;

    [Fact]
    public void A_button_whose_click_changes_nothing_is_reported_dead()
    {
        // Stopping at the first broken rule, so the path printed ends at the planted click.
        var result = Walk(static _ => UiBuilder.Button(Home, "Planted", "Nothing", new Vector2(0f, -40f), new Vector2(420f, 200f)), steps: 800, keepGoing: false);
        Assert.Contains(result.Faults, static f => f.Contains("the button MenuCanvas/container/Planted on PLAYNOWSCREEN is dead", StringComparison.Ordinal));
        Assert.Contains("replay: seed 1, start MidCareer", result.Report(), StringComparison.Ordinal);
        Assert.Contains("click button MenuCanvas/container/Planted [home on PLAYNOWSCREEN]", result.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void Tickets_that_grow_with_no_payout_are_reported()
    {
        var result = Walk(static _ => UiBuilder.Button(Home, "Planted", "Ticket", new Vector2(0f, -40f), new Vector2(420f, 200f),
            onClick: static () => DataController.instance.tickets += 1));
        Assert.Contains(result.Faults, static f => f.Contains("after the click on MenuCanvas/container/Planted the tickets grew 12 → 13 with no payout", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_screen_showing_over_the_home_screen_is_reported()
    {
        var result = Walk(static _ => GameObject.Find("MenuCanvas/Gangs")!.transform.Find("container")!.gameObject.SetActive(true), steps: 5);
        Assert.StartsWith("step 0: nothing of the PLAYNOWSCREEN screen shows: only ", result.Failure);
        Assert.Contains("area select", result.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void A_panel_that_lets_the_screen_under_it_answer_is_reported()
    {
        // The exit dialog open with a dim that lets the pointer through to the home screen.
        var result = Walk(static _ =>
        {
            var dialog = GameObject.Find("MenuCanvas/Exit")!.transform.Find("container")!;
            dialog.gameObject.SetActive(true);
            dialog.GetComponent<Image>()!.raycastTarget = false;
        }, steps: 5);
        Assert.StartsWith("step 0: the exit dialog is open but the ", result.Failure);
        Assert.Contains(" of the home answers at ", result.Failure, StringComparison.Ordinal);
    }
}
