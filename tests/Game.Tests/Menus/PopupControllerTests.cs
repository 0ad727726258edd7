/*
 * Checks the popup from its static calls down to the pixels in a window. Most tests build it with
 * Scene, ask for it through display and addButton, step the host so that it opens, then look at
 * its labels and its two button lists: activeButtons holds those in use, usableButtons those
 * waiting in the pool. Closing it, or displaying again, moves buttons from the first list back to
 * the second. The remaining tests use the boot scene, which builds the popup itself, and the
 * executable's preview scene.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

public sealed class PopupControllerTests
{
    /// <summary>
    /// Builds the sound controller and the popup by hand, without loading a scene, and steps once
    /// so both have started. The caller owns the host and must dispose it.
    /// </summary>
    private static (GameHost host, PopupController popup, MenuSoundController sound) Scene()
    {
        var host = new GameHost();
        var sound = new GameObject("MenuSound").AddComponent<MenuSoundController>();
        var popup = PopupBuilder.Create();
        host.Step();
        SoundLog.PastFirstInterval(host);
        return (host, popup, sound);
    }

    /// <summary>
    /// Index 0 is the button added first. The object's name is needed for a click path, and which
    /// pooled object serves a position changes from one display to the next.
    /// </summary>
    private static GameObject Button(PopupController p, int i) => p.activeButtons[i].gameObject;

    [Fact]
    public void A_popup_shows_after_the_frame_with_its_buttons_in_order_and_closing_it_returns_them_unrun()
    {
        var (host, popup, sound) = Scene();
        using (host)
        {
            // Both actions raise this one counter, so a final 0 proves that closing ran neither.
            int ran = 0;
            PopupController.display("Title", "Message");
            PopupController.addButton("No", () => ran++, PopupButtonColor.GRAY);
            PopupController.addButton("Yes", () => ran++, PopupButtonColor.YELLOW);
            // display and addButton only prepare the popup; it opens in the next step, which
            // leaves the caller the rest of the frame to add buttons.
            Assert.False(PopupController.isOpen);

            host.Step();
            Assert.True(PopupController.isOpen);
            Assert.Equal(("Title", "Message"), (popup.titleLabel!.text, popup.messageLabel!.text));
            Assert.Equal(AudioType.UI_POPUP, SoundLog.Cues[^1]);
            var no = popup.activeButtons[0];
            var yes = popup.activeButtons[1];
            Assert.Equal(["No", "Yes"], popup.activeButtons.Select(b => b.buttonLabel.text));
            // The order in the hierarchy is checked as well as the list, because the list alone
            // does not show where a reused button stands among its siblings.
            Assert.True(no.gameObject.transform.GetSiblingIndex() < yes.gameObject.transform.GetSiblingIndex());
            Assert.Same(popup.graySprite, no.buttonSprite.sprite);
            Assert.Same(popup.yellowSprite, yes.buttonSprite.sprite);
            Assert.Equal(GameColors.popupButtonGray, no.buttonLabel.color);
            Assert.Equal(GameColors.popupButtonYellow, yes.buttonLabel.color);

            // The popup leaves the back key to the screen it is on (the race's chain closes it first).
            host.TapKey(KeyCode.Escape);
            Assert.True(PopupController.isOpen);
            PopupController.hide();
            Assert.False(PopupController.isOpen);
            Assert.Equal(0, ran);
            Assert.Empty(popup.activeButtons);
            // The count must be back at the full pool: a button lost on closing would leave fewer
            // for later popups.
            Assert.Equal(PopupBuilder.PooledButtons, popup.usableButtons.Count);
            Assert.All(popup.usableButtons, b => Assert.False(b.gameObject.activeSelf));
        }
    }

    /// <summary>
    /// Brightness by the Rec. 709 weights, which add up to 1: black gives 0, white 1 and pure
    /// yellow 0.2126 + 0.7152 = 0.9278. The weights are applied to the colour values as they are,
    /// with no gamma step.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;

    [Fact]
    public void Each_button_label_stands_apart_from_its_shadow_whatever_colour_the_pooled_button_had_before()
    {
        var (host, popup, _) = Scene();
        using (host)
        {
            foreach (var order in new[] { new[] { PopupButtonColor.YELLOW, PopupButtonColor.GRAY }, new[] { PopupButtonColor.GRAY, PopupButtonColor.YELLOW } })
            {
                PopupController.display("Title", "Message");
                // The colour's name serves as the label so that a failure message says which
                // button is at fault. A null action is allowed.
                foreach (var colour in order) PopupController.addButton(colour.ToString(), null, colour);
                host.Step();
                foreach (var b in popup.activeButtons)
                {
                    var shadow = b.buttonLabel.GetComponent<Shadow>()!;
                    float gap = MathF.Abs(Luminance(b.buttonLabel.color) - Luminance(shadow.effectColor));
                    // The gap is absolute, so a dark label on a light shadow passes as well as the
                    // reverse; 0.5 is half of the whole range.
                    Assert.True(gap > 0.5f, $"the {b.buttonLabel.text} label's shadow muddies it (luminance gap {gap})");
                }
                PopupController.hide();
            }
        }
    }

    [Fact]
    public void A_click_closes_the_popup_and_then_runs_the_action_which_may_open_the_next_popup()
    {
        var (host, popup, sound) = Scene();
        using (host)
        {
            var order = new List<string>();
            PopupController.display("First", "one");
            PopupController.addButton("Cancel", null, PopupButtonColor.GRAY);
            // The action notes whether the popup is still open when it runs. It must already be
            // closed, or closing it afterwards would take down the second popup that this action
            // asks for.
            PopupController.addButton("Next", () =>
            {
                order.Add(PopupController.isOpen ? "open" : "closed");
                PopupController.display("Second", "two");
                PopupController.addButton("OK", null, PopupButtonColor.YELLOW);
            }, PopupButtonColor.YELLOW);
            host.Step();

            // Position 1 is "Next", the second button added.
            Assert.True(host.ClickButton("PopupCanvas/container/panel/buttons/" + Button(popup, 1).name));
            Assert.Equal(["closed"], order);
            Assert.Contains(AudioType.UI_CLICK, SoundLog.Cues);
            // The popup asked for inside the click follows the same rule as any other and opens in
            // the next step.
            host.Step();
            Assert.True(PopupController.isOpen);
            Assert.Equal("Second", popup.titleLabel!.text);
            Assert.Equal(["OK"], popup.activeButtons.Select(b => b.buttonLabel.text));
        }
    }

    [Fact]
    public void Buttons_are_pooled_as_a_queue_across_displays()
    {
        var (host, popup, _) = Scene();
        using (host)
        {
            // Taken before the first display, so the array keeps the queue's starting order for
            // the comparisons below.
            var pool = popup.usableButtons.Select(b => b.gameObject).ToArray();
            // Counts inactive buttons too, so the last assertion notices a button created outside
            // the pool.
            int objects = Object.FindObjectsOfType<Button>(includeInactive: true).Length;

            PopupController.display("A", "a");
            PopupController.addButton("1", null, PopupButtonColor.GRAY);
            PopupController.addButton("2", null, PopupButtonColor.YELLOW);
            host.Step();
            Assert.Equal(pool[..2], popup.activeButtons.Select(b => b.gameObject));

            // A new display drops the old buttons and their actions, back to the end of the queue.
            PopupController.display("B", "b");
            PopupController.addButton("3", null, PopupButtonColor.YELLOW);
            PopupController.addButton("4", null, PopupButtonColor.YELLOW);
            host.Step();
            // Worked through with three pooled buttons: the queue starts as 0, 1, 2 and the first
            // display takes 0 and 1. The second display puts them back behind 2, making 2, 0, 1,
            // and then takes 2 and 0.
            Assert.Equal(new[] { pool[2], pool[0] }, popup.activeButtons.Select(b => b.gameObject));
            Assert.Equal(["3", "4"], popup.activeButtons.Select(b => b.buttonLabel.text));
            // pool[0] serves for the second time here, so a listener left from the first display
            // would make its count 2.
            Assert.All(popup.activeButtons, b => Assert.Equal(1, b.button.onClick.listenerCount));
            // This is pool[0] again, which was gray as "1" and must have been given the yellow
            // sprite on reuse.
            Assert.Same(popup.yellowSprite, popup.activeButtons[1].buttonSprite.sprite);
            Assert.Equal(objects, Object.FindObjectsOfType<Button>(includeInactive: true).Length);
        }
    }

    [Fact]
    public void Two_displays_in_one_frame_leave_the_second_texts()
    {
        var (host, popup, _) = Scene();
        using (host)
        {
            // No step comes between the two calls, so the first texts are replaced before they are
            // ever shown.
            PopupController.display("First", "1");
            PopupController.display("Second", "2");
            PopupController.addButton("OK", null, PopupButtonColor.YELLOW);
            host.Step();
            Assert.Equal(("Second", "2"), (popup.titleLabel!.text, popup.messageLabel!.text));
            Assert.Single(popup.activeButtons);

            // The close cross takes effect within the click: isOpen is false with no further step.
            Assert.True(host.ClickButton("PopupCanvas/container/panel/close"));
            Assert.False(PopupController.isOpen);
        }
    }

    [Fact]
    public void A_reward_message_opens_the_popup_of_the_boot_scene()
    {
        using var host = new GameHost();
        host.LoadScene(GameSetup.BootScene);
        host.Step();
        var hub = ApplicationController.instance!;
        // The reward arrives as JSON text. Its ticket count, 4, must come out in the message,
        // which shows that the data was parsed and not just announced.
        hub.questClaimed(new QuestMilestone { rewardData = """{"ticket":4}""" });
        host.Step();
        var popup = PopupController.instance!;
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("congratulations"), popup.titleLabel!.text);
        Assert.Equal(Localization.Get("ticketwonwithquest", "4"), popup.messageLabel!.text);
        Assert.Equal([Localization.Get("ok")], popup.activeButtons.Select(b => b.buttonLabel.text));
    }

    /// <summary>Runs the executable on the popup preview in a real window and reads back the PNG.</summary>
    [SkippableFact]
    public void The_popup_draws_its_panel_title_and_both_buttons_in_a_window()
    {
        WindowTest.RequireDisplay();
        using var dir = new ScratchFolder("popup");
        string png = dir["popup.png"];
        var (code, err) = GameProcess.Run(["--scene", PopupPreviewScene.SceneName, "--frames", "20", "--screenshot", png, "--data-dir", dir.Path]);
        Assert.True(code == 0, err);

        var img = Picture.Load(png);
        int w = img.Width, h = img.Height;
        // The yellow button sits right of the centre, the grey one left of it, on the lower half of the panel.
        int yellow = 0, grey = 0, white = 0, samples = 0;
        // Samples every second pixel in the middle half of the width and the third quarter of the
        // height. At 1280 by 720 that is 320 by 90, or 28,800 samples, so each button needs more
        // than 1,440 matching ones.
        for (int y = h / 2; y < h * 3 / 4; y += 2)
            for (int x = w / 4; x < w * 3 / 4; x += 2)
            {
                var c = img[x, y];
                samples++;
                // Each colour counts only on its own side of the centre, so swapped buttons fail
                // too. The ranges leave room for shading.
                if (x > w / 2 && c.R > 230 && c.G is > 160 and < 215 && c.B < 90) yellow++;
                // This grey leans to blue: red and green lie within 16 of each other and blue is
                // above red.
                if (x < w / 2 && Math.Abs(c.R - c.G) < 16 && c.R is > 60 and < 110 && c.B > c.R) grey++;
            }
        // The title is looked for in the second quarter of the height and the middle third of the
        // width. Thin letters cover little of it, so the limit is a plain count of 50, not a
        // share.
        for (int y = h / 4; y < h / 2; y += 2)
            for (int x = w / 3; x < w * 2 / 3; x += 2)
            {
                var c = img[x, y];
                if (c.R > 235 && c.G > 235 && c.B > 235) white++;
            }
        Assert.True(yellow > samples / 20, $"the yellow button is missing ({yellow} of {samples})");
        Assert.True(grey > samples / 20, $"the grey button is missing ({grey} of {samples})");
        Assert.True(white > 50, "no white title text");
    }

    [Fact]
    public void The_boot_screen_builds_the_popup_after_its_first_frame_and_one_shown_before_then_still_shows()
    {
        using (var host = new GameHost())
        {
            host.LoadScene(GameSetup.BootScene);
            // Neither loading the scene nor the first step builds the popup; the second step does.
            // The checks on both sides of each step pin down that moment.
            Assert.Null(GameObject.Find("PopupCanvas"));
            host.Step();
            Assert.Null(GameObject.Find("PopupCanvas"));
            host.Step();
            Assert.NotNull(GameObject.Find("PopupCanvas"));
            Assert.NotNull(PopupController.instance);
            Assert.False(PopupController.isOpen);
            Assert.Empty(host.Errors);
        }

        // A message that arrives before the boot's second frame builds the popup itself and shows.
        using (var host = new GameHost())
        {
            host.LoadScene(GameSetup.BootScene);
            // Called before any step, when the boot scene has not built a popup yet, so this call
            // has to bring one into being.
            PopupController.display("Reward", "Paid");
            PopupController.addButton("OK", null, PopupButtonColor.YELLOW);
            host.Step();
            Assert.True(PopupController.isOpen);
            var popup = PopupController.instance!;
            Assert.Equal(("Reward", "Paid", "OK"), (popup.titleLabel!.text, popup.messageLabel!.text, popup.activeButtons.Single().buttonLabel.text));
            host.Step();
            // This second step is the one in which the boot scene builds its popup, so a single
            // controller proves that it kept the one already there.
            Assert.Single(GameObject.FindObjectsOfType<PopupController>(includeInactive: true));
            Assert.Empty(host.Errors);
        }
    }
}
