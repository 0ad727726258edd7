using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Tests.Menus.Widgets;

/// <summary>The top bar's head icon follows the chosen rider figure while it is shown.</summary>
public sealed class MenuWidgetHeadTests
{
    [Fact]
    public void The_head_icon_follows_a_new_figure_while_enabled_only()
    {
        using var host = MenuHost.Start(s => s.currentFigure = 1);
        var head = Object.FindObjectsOfType<headController>().Single();
        var icon = head.headIcon!;
        var figures = ApplicationController.instance!.figures;
        Assert.Same(figures.Single(f => f.riderModel == 1).headIcon, icon.sprite);

        DataController.instance.currentFigure = 2;
        Assert.Same(figures.Single(f => f.riderModel == 2).headIcon, icon.sprite);

        head.enabled = false;
        DataController.instance.currentFigure = 3;
        Assert.Same(figures.Single(f => f.riderModel == 2).headIcon, icon.sprite);

        // No figure: the picture is left as it was.
        head.enabled = true;
        DataController.instance.currentFigure = 0;
        Assert.Same(figures.Single(f => f.riderModel == 2).headIcon, icon.sprite);
    }
}
