/*
 * Plays the story scene step by step and judges it by the controller's state and by lines in the
 * host's log. The constructor only starts the services, so a test can still set the stored flag
 * before Open loads the scene. Clip starts and scene changes are found by counting exact log
 * messages, which is how a repeated start would show. Waits are given in steps, about 60 to a
 * second.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus.Intro;

/// <summary>
/// The story cinematic of the scene "scenario" in a headless host: the flag it clears, the jump to
/// the second clip (once, 0.2 s after the first Escape), the fades that carry the engine's volume,
/// and the way out to the menu, also for a clip that lacks its call.
/// </summary>
public sealed class ScenarioSceneTests : IDisposable
{
    private readonly GameHost _host = new();

    public ScenarioSceneTests()
    {
        GameSetup.StartServices();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private ScenarioController Open()
    {
        _host.LoadScene(ScenarioScene.Name);
        // The step lets the scene start before the controller is read; a missing one stops the
        // test here with a clear message.
        _host.Step();
        return ScenarioController.instance ?? throw new InvalidOperationException("no scenario controller");
    }

    /// <summary>
    /// Matches the whole message and counts from the host's start, so a test sees repeats as a
    /// total above one.
    /// </summary>
    private int Count(string line) => _host.Log.Count(e => e.Message == line);

    [Fact]
    public void The_flag_is_stored_false_as_soon_as_the_scene_starts_and_the_story_ends_in_the_menu()
    {
        DataController.instance.shouldDisplayScenarioVideo = true;
        var c = Open();
        Assert.False(DataController.instance.shouldDisplayScenarioVideo);
        Assert.False(c.scenarioEnded);
        Assert.True(c.music!.isPlaying);
        // The limit of 60 * 25 steps is about 25 s of play; a story that hangs fails here instead
        // of running on.
        Assert.True(_host.StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 60 * 25));
        Assert.True(Count("scenario: " + ScenarioController.Clip1) >= 1);
        Assert.Equal(1, Count("scenario: " + ScenarioController.Clip2));
        Assert.Contains(_host.Log, e => e.Message == "scene: " + MenuScene.Name);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Escape_jumps_to_the_second_clip_once_a_fifth_of_a_second_after_the_first_press()
    {
        var c = Open();
        _host.StepSeconds(2f);
        _host.TapKey(KeyCode.Escape);
        Assert.True(c.scenarioEnded);
        // Counts steps since the first tap, with a tap taken as two: 5 + 2 = 7 before the loop. At
        // 60 steps a second 0.2 s is 12 steps, so 10 to 13 allows for rounding. A jump timed again
        // from the second press would land later and fail.
        int pressed = 0;
        // A second press inside the 0.2 s and a third after it change nothing.
        _host.Step(5);
        pressed += 5;
        _host.TapKey(KeyCode.Escape);
        pressed += 2;
        // The bound of 60 ends the loop when the second clip never starts, and the range check
        // then fails.
        while (Count("scenario: " + ScenarioController.Clip2) == 0 && pressed < 60)
        {
            _host.Step();
            pressed++;
        }
        Assert.InRange(pressed, 10, 13);
        _host.TapKey(KeyCode.Escape);
        _host.StepSeconds(1f);
        Assert.Equal(1, Count("scenario: " + ScenarioController.Clip2));
        Assert.Equal(ScenarioController.Clip2, c.anim!.clip!.name);
    }

    [Fact]
    public void A_fade_carries_the_engine_with_the_picture_and_a_hide_keeps_the_letterbox_away()
    {
        var c = Open();
        // Lets the opening fade finish, so the picture is clear and the engine at full volume
        // before the next fade starts.
        _host.StepSeconds(1.5f);
        Assert.Equal(0f, c.blackScreen!.color.a, 3);
        Assert.Equal(ScenarioController.CarVolume, c.carAudio!.volume, 3);

        c.hideScreen(1f);
        // 30 steps are half of the one-second fade: black is near 0.5 and the engine near half of
        // CarVolume. The 35 steps after that make 65, just past the end, where the exact values
        // must hold.
        _host.Step(30);
        Assert.InRange(c.blackScreen.color.a, 0.45f, 0.55f);
        Assert.InRange(c.carAudio.volume, 0.27f, 0.33f);
        _host.Step(35);
        Assert.Equal(1f, c.blackScreen.color.a, 3);
        Assert.Equal(0f, c.carAudio.volume, 3);
        Assert.False(c.cinematicTop!.activeSelf);

        c.openScreen(1f);
        _host.Step(30);
        Assert.InRange(c.blackScreen.color.a, 0.45f, 0.55f);
        Assert.InRange(c.carAudio.volume, 0.27f, 0.33f);
        _host.Step(35);
        Assert.Equal(0f, c.blackScreen.color.a, 3);
        Assert.Equal(ScenarioController.CarVolume, c.carAudio.volume, 3);
    }

    [Fact]
    public void The_second_clip_shows_the_letterbox()
    {
        var c = Open();
        // Calls the jump directly, without the Escape key or the first clip's own call.
        c.endScenario();
        _host.StepSeconds(0.5f);
        Assert.True(c.cinematicTop!.activeSelf && c.cinematicBottom!.activeSelf);
    }

    [Theory]
    [InlineData(ScenarioController.Clip1, "endScenario")]
    [InlineData(ScenarioController.Clip2, "goToMenu")]
    public void A_clip_without_its_way_on_gets_the_call_at_its_end_and_the_story_still_reaches_the_menu(string clip, string method)
    {
        // Does not use Open, because the call has to be removed before the scene's first step;
        // that step is when the missing call is noticed, logged and replaced.
        _host.LoadScene(ScenarioScene.Name);
        var anim = Object.FindObjectOfType<ScenarioAnimation>()!;
        anim.clips[clip].calls.RemoveAll(c => c.method == method);
        _host.Step();
        Assert.Contains(_host.Log, e => e.Type == LogType.Warning && e.Message == $"scenario: {clip} does not call {method}; it is called at the clip's end");
        Assert.True(_host.StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 60 * 25));
    }
}
