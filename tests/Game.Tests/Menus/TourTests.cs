/*
 * Plays the guided tour through TrainerController as a player would, with taps, Escape and the
 * skip button, on a host started with the tour on. Fades and typing take time, so the tests wait
 * with StepUntil for a visible state before they act. A talking step uses the box and its
 * typewriter; a spotlight step uses eventButton, the hit area laid over the target. The store's
 * shouldDisplayTrainer flags ask for a step and are cleared once it has been dealt with.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The guided tour as a fresh player meets it: the talk over home, the garage's buy button
/// in the spotlight, the tap on it, Escape and Skip tour.</summary>
public sealed class TourTests
{
    /// <summary>
    /// Looked up on each use, so it follows the current host instead of keeping an object from an
    /// earlier one.
    /// </summary>
    private static TrainerController Tour => TrainerController.instance!;

    /// <summary>
    /// No chosen bike plus a pending scenario flag makes the opening talk start by itself. arrange
    /// runs last and so can override these values.
    /// </summary>
    private static GameHost FreshPlayer(Action<DataController>? arrange = null) => MenuHost.Start(s =>
    {
        s.lastSelectedCarModel = "";
        s.shouldDisplayTrainerForScenario = true;
        arrange?.Invoke(s);
    }, tour: true);

    /// <summary>
    /// True only when the fade-in has finished (alpha 1) and the box is active; a box group that is
    /// still null counts as not shown.
    /// </summary>
    private static bool BoxShown => Tour.boxGroup is { alpha: >= 1f } g && g.gameObject.activeInHierarchy;

    [Fact]
    public void A_fresh_player_reads_the_talk_then_is_led_to_the_buy_button_in_the_garage()
    {
        using var host = FreshPlayer();
        // Waiting for isPrinting matters: the first tap below must land while the line is still
        // being typed.
        Assert.True(host.StepUntil(() => TrainerController.isOpen && BoxShown && Tour.typewriter!.isPrinting));
        host.Step();
        Assert.Equal(TrainingModTypes.Scenario, TrainerController.currentType);
        // The flag is already cleared while the talk is open, not when it ends.
        Assert.False(DataController.instance.shouldDisplayTrainerForScenario);
        Assert.Contains("Rider", Tour.label!.text);

        // A tap while typing completes the line without moving on.
        string first = Tour.label.text;
        host.ClickControl("TrainerCanvas/container/box");
        host.Step();
        Assert.False(Tour.typewriter!.isPrinting);
        Assert.Equal(first, Tour.label.text);

        // Three more taps: the talk reaches its last line, which takes the player to the garage.
        for (int i = 0; i < 3; i++)
        {
            host.ClickControl("TrainerCanvas/container/box");
            host.Step();
            // Completes the new line at once. Otherwise the next tap would only finish the typing,
            // and three taps would not reach the end of the talk.
            if (Tour.typewriter.isPrinting) Tour.typewriter.Skip();
        }
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.Equal(TrainingModTypes.FirstMotoBuy, TrainerController.currentType);
        Assert.True(host.StepUntil(() => Tour.eventButton!.gameObject.activeInHierarchy));
        // The mask takes the radius as a share of the 720-unit screen height: 100 / 720 is about
        // 0.139.
        Assert.Equal(100f / 720f, Tour.maskMaterial!.GetFloat("_Radius"), 4);

        // The hit area lies over the buy button; the tap closes the tour.
        var garage = LaneRush.Game.Garage.GarageController.instance!;
        // Makes sure the purchase found after the tap was caused by it.
        Assert.False(garage.currentCar!.carData.isPurchased);
        host.ClickControl("TrainerCanvas/container/eventButton");
        Assert.True(host.StepUntil(() => !TrainerController.isOpen));
        Assert.True(garage.currentCar!.carData.isPurchased);
    }

    [Fact]
    public void Escape_in_the_spotlight_closes_without_pressing_the_target()
    {
        using var host = MenuHost.Start(tour: true);
        var pressed = 0;
        var canvas = GameObject.Find("MenuCanvas")!;
        // A probe button with its own counter shows whether closing the tour also presses the
        // target.
        var button = UiBuilder.Button(canvas.transform, "TourProbe", "X", Vector2.zero, new Vector2(80f, 40f), false, () => pressed++);
        TrainerController.display(TrainingModTypes.CaseOpen, button.GetComponent<Image>(), 60f, true, 0f, 0f);
        Assert.True(host.StepUntil(() => Tour.eventButton!.gameObject.activeInHierarchy));
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => !TrainerController.isOpen));
        Assert.Equal(0, pressed);
        // Escape starts exactly one closing fade; the counter is the base for the check below.
        Assert.Equal(1, Tour.closeFades);
        // A second close while the fade runs starts none.
        Tour.hide();
        Tour.hide();
        // The first hide adds a fade, the second finds it running and adds none, so two calls take
        // the count from 1 to 2.
        Assert.Equal(2, Tour.closeFades);
        Assert.True(host.StepUntil(() => !TrainerController.isOpen));
        // Nothing of the tour is left over the screen.
        Assert.Null(host.WhyNotClickable(button.gameObject));
    }

    [Fact]
    public void A_missing_target_ends_the_step_and_leaves_the_screen_usable()
    {
        using var host = MenuHost.Start(tour: true);
        // With no target there is nothing to light, so one frame later the tour must not be open
        // and covering the menu.
        TrainerController.display(TrainingModTypes.FreeMode, null, 60f, true, 0f, 0f);
        host.Step();
        Assert.False(TrainerController.isOpen);
    }

    [Fact]
    public void Skip_tour_is_kept_and_later_steps_show_nothing_but_clear_their_flags()
    {
        var host = FreshPlayer();
        Assert.True(host.StepUntil(() => BoxShown));
        host.ClickControl("SkipTour");
        Assert.True(host.StepUntil(() => !TrainerController.isOpen));
        Assert.Contains(host.Log, e => e.Message == "tour: skipped by the player");
        // The second start is built on what Restart() returns, so the skip has to be remembered
        // across sessions. The police flag is set anew, to see it cleared although the tour was
        // skipped.
        using var again = MenuHost.Start(s => s.shouldDisplayTrainerForPolice = true, host.Restart(), tour: true);
        again.Step();
        TrainerController.display(TrainingModTypes.Police, null, 60f, true, 0f, 0f);
        again.Step();
        Assert.False(TrainerController.isOpen);
        Assert.False(DataController.instance.shouldDisplayTrainerForPolice);
    }

    /// <summary>
    /// Each bracketed part is wrapped in a colour tag and loses its brackets; text without brackets
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Tap <BUY> now", "#FF9933", "Tap <color=#FF9933>BUY</color> now")]
    [InlineData("no words", "#3366FF", "no words")]
    [InlineData("<a> and <b>", "#3366FF", "<color=#3366FF>a</color> and <color=#3366FF>b</color>")]
    public void Bracketed_words_take_the_line_colour(string text, string color, string expected)
        => Assert.Equal(expected, TrainerController.applyColor(text, color));

    [Fact]
    public void A_name_with_tags_is_typed_as_text_not_as_tags()
    {
        // The name holds the same brackets that applyColor and rich text react to, which makes it
        // the awkward case for both.
        using var host = FreshPlayer(s => s.playerName = "<b>x</b>");
        Assert.True(host.StepUntil(() => BoxShown && Tour.label!.text.Length > 0));
        string line = Tour.label!.text;
        // Nothing of the name is taken as a tag: every character of it is shown.
        Assert.Contains("b>x", RichText.Strip(line));
        // Strip removes real tags, so a name read as markup would leave just "x" here.
        Assert.Contains("/b>", RichText.Strip(line));
    }
}
