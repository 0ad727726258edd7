/*
 * Runs the intro card in a headless host and checks its two ways to the menu, the timer and Skip.
 * The constructor starts the services before it raises the flag, because the flag lives on
 * DataController, and then loads the scene. Tests begin one step into the card, move time on or
 * send input, and poll InMenu.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus.Intro;

/// <summary>The intro title card: 15 s or Skip (the button or Escape), then the menu, the flag cleared.</summary>
public sealed class IntroSceneTests : IDisposable
{
    private readonly GameHost _host = new();

    public IntroSceneTests()
    {
        GameSetup.StartServices();
        _host.Step();
        DataController.instance.shouldDisplayScenarioVideo = true;
        _host.LoadScene(IntroScene.Name);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private bool InMenu => SceneManager.GetActiveScene().name == MenuScene.Name;

    [Fact]
    public void The_card_waits_fifteen_seconds_then_loads_the_menu_and_clears_the_flag()
    {
        // Stops 0.2 s short of the limit; the 30 further steps allowed below, about half a second,
        // must cover the rest.
        _host.StepSeconds(14.8f);
        Assert.False(InMenu);
        Assert.True(DataController.instance.shouldDisplayScenarioVideo);
        Assert.True(_host.StepUntil(() => InMenu, 30));
        Assert.False(DataController.instance.shouldDisplayScenarioVideo);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_after_ten_seconds_loads_the_menu_on_the_next_frame(bool escape)
    {
        _host.StepSeconds(10f);
        if (escape)
        {
            _host.PressKey(KeyCode.Escape);
            _host.Step();
            _host.ReleaseKey(KeyCode.Escape);
        }
        else _host.ClickControl("skip");
        // Skip must not swap scenes within the input's own step.
        Assert.False(InMenu);
        Assert.True(_host.StepUntil(() => InMenu, 2));
        Assert.Equal(1, _host.Log.Count(e => e.Message == "scene: " + MenuScene.Name));
    }
}
