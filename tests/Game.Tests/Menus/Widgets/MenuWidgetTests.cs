/*
 * Tests the small menu widgets on a bare canvas, mostly through real pointer clicks so that hit
 * testing and interactable state count too. Each test builds its widget, attaches a listener where
 * events matter, steps the host so the widget can set itself up, and then compares look, state and
 * raised events. xUnit makes a new instance for every test, so the host and canvas are fresh each
 * time and Dispose releases the host.
 */
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Tests.Menus.Widgets;

/// <summary>The switch, stepper, selection marker, hit area, pulse, self-hiding hint and head icon.</summary>
public sealed class MenuWidgetTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Canvas _canvas;

    public MenuWidgetTests() => _canvas = UiBuilder.Canvas("C");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_click_flips_the_switch_its_knob_and_caption_and_setting_its_own_state_raises_nothing()
    {
        var cb = MenuWidgets.Checkbox(_canvas.transform, "Switch", Vector2.zero, false);
        var raised = new List<bool>();
        cb.eventListener.AddListener(raised.Add);
        _host.Step(2);
        Assert.Equal(new Vector3(-44f, -2f, 0f), cb.toggleTransform!.localPosition);
        Assert.Equal("OFF", cb.toggleLabel!.text);
        Assert.False(cb.activeTransform!.gameObject.activeSelf);

        _host.ClickControl("Switch");
        _host.Step(2);
        Assert.True(cb.isChecked);
        Assert.Equal(new Vector3(44f, -2f, 0f), cb.toggleTransform.localPosition);
        Assert.Equal("ON", cb.toggleLabel.text);
        Assert.True(cb.activeTransform.gameObject.activeSelf);

        // The switch is already on, so this assignment must add no event. The next click turns it
        // off, and the list holds only the two clicks.
        cb.isChecked = true;
        _host.ClickControl("Switch");
        _host.Step(2);
        Assert.Equal([true, false], raised);
    }

    /// <summary>
    /// The label is given but the knob is not. The caption stays "?" because the whole look is
    /// skipped when the knob is missing, while the state still changes.
    /// </summary>
    [Fact]
    public void A_switch_without_a_knob_changes_state_but_leaves_its_look()
    {
        var go = UiBuilder.Rect(_canvas.transform, "Bare", Vector2.zero, new Vector2(100f, 40f)).gameObject;
        var label = UiBuilder.Label(go.transform, "label", "?", Vector2.zero, new Vector2(100f, 40f));
        var cb = go.AddComponent<Checkbox>();
        cb.toggleLabel = label;
        cb.isChecked = true;
        Assert.True(cb.isChecked);
        Assert.Equal("?", label.text);
    }

    [Fact]
    public void The_stepper_steps_within_its_bounds_greys_the_button_at_a_bound_and_raises_on_every_refresh()
    {
        // The numbers are the start value 4, the lowest 1, the highest 5 and the step 1.
        var n = MenuWidgets.Numerator(_canvas.transform, "Racers", Vector2.zero, new Vector2(264f, 62f), 4f, 1f, 5f, 1f, "RACERS");
        var raised = new List<float>();
        // The listener is added before the first step so that it also hears the refresh that sets
        // the widget up; that is the leading 4 in the list checked below.
        n.eventListener.AddListener(raised.Add);
        _host.Step(2);
        Assert.Equal("4\nRACERS", n.label!.text);

        _host.ClickControl("C/Racers/plus");
        _host.Step(2);
        Assert.Equal(5f, n.value);
        Assert.Equal("5\nRACERS", n.label.text);
        // WhyNotClickable returns a reason when a click would not land and null when it would, so
        // a non-null result means the button is blocked.
        Assert.NotNull(_host.WhyNotClickable("C/Racers/plus"));
        n.Increase(); // at the bound: the value stays and the event still comes
        Assert.Equal(5f, n.value);
        Assert.False(n.buttonPlus!.interactable);
        Assert.Equal([4f, 5f, 5f], raised);

        // Four steps of 1 take the value from 5 to exactly the lower bound, which blocks minus and
        // frees plus again.
        for (int i = 0; i < 4; i++) { _host.ClickControl("C/Racers/minus"); _host.Step(2); }
        Assert.Equal(1f, n.value);
        Assert.NotNull(_host.WhyNotClickable("C/Racers/minus"));
        Assert.Null(_host.WhyNotClickable("C/Racers/plus"));
    }

    /// <summary>
    /// An empty unit leaves no trailing line break, and a whole number is written without decimals,
    /// so 3 gives "3" and not "3.0".
    /// </summary>
    [Theory]
    [InlineData("", "3")]
    [InlineData("KM", "3\nKM")]
    [InlineData("", "0.5")]
    public void The_stepper_label_is_the_number_then_the_unit_on_its_own_line(string unit, string expected)
    {
        float v = expected.StartsWith("0.5", StringComparison.Ordinal) ? 0.5f : 3f;
        var n = MenuWidgets.Numerator(_canvas.transform, "N", Vector2.zero, new Vector2(264f, 62f), v, 0f, 10f, 1f, unit);
        _host.Step(1);
        Assert.Equal(expected, n.label!.text);
    }

    /// <summary>
    /// The tiles share a ToggleGroup, so choosing B also switches A off, and each tile swaps its
    /// plain icon for the marker or back.
    /// </summary>
    [Fact]
    public void Selection_tiles_show_the_marker_on_the_chosen_one_only()
    {
        var group = UiBuilder.Rect(_canvas.transform, "Tiles", Vector2.zero, new Vector2(300f, 80f)).gameObject.AddComponent<ToggleGroup>();
        var a = MenuWidgets.SelectionTile(group.transform, "A", "One-way", new Vector2(-70f, 0f), new Vector2(124f, 60f), group, true);
        var b = MenuWidgets.SelectionTile(group.transform, "B", "Two-way", new Vector2(70f, 0f), new Vector2(124f, 60f), group, false);
        _host.Step(2);
        _host.ClickControl("B");
        _host.Step(2);
        Assert.True(b.isOn);
        Assert.True(b.transform.Find("selection")!.gameObject.activeSelf);
        Assert.False(b.transform.Find("icon")!.gameObject.activeSelf);
        Assert.False(a.transform.Find("selection")!.gameObject.activeSelf);
        Assert.True(a.transform.Find("icon")!.gameObject.activeSelf);

        var bare = _canvas.gameObject.AddComponent<ToggleSelection>();
        bare.selection = new GameObject("sel");
        bare.select(false); // no plain icon: only the marker changes
        Assert.False(bare.selection.activeSelf);
    }

    /// <summary>
    /// The graphic is white with zero alpha: nothing is visible, but it still gives the Button a
    /// target for the pointer.
    /// </summary>
    [Fact]
    public void The_invisible_hit_area_draws_nothing_yet_takes_the_click()
    {
        var area = UiBuilder.Rect(_canvas.transform, "Header", Vector2.zero, new Vector2(200f, 80f)).gameObject;
        var hit = area.AddComponent<Clickable>();
        int clicks = 0;
        area.AddComponent<Button>().onClick.AddListener(() => clicks++);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), hit.color);
        _host.ClickControl("Header");
        _host.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_pulse_breathes_between_its_bounds_starting_by_shrinking()
    {
        var go = UiBuilder.Rect(_canvas.transform, "Badge", Vector2.zero, new Vector2(80f, 30f)).gameObject;
        var pulse = go.AddComponent<scaleTX>();
        pulse.MinScale = 0.9f;
        pulse.MaxScale = 1.1f;
        _host.Step(2);
        Assert.True(go.transform.localScale.x < 1f);
        // The scale may pass a bound by up to one frame's movement before it turns, so the limits
        // are widened by the speed over 60 frames plus a small rounding margin.
        float step = pulse.speed / 60f + 1e-4f;
        // Both start at values that the first samples replace or improve on, so the range at the
        // end comes from the pulse itself.
        float low = 1f, high = 0f;
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            float x = go.transform.localScale.x;
            Assert.InRange(x, pulse.MinScale - step, pulse.MaxScale + step);
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
        }
        // Ten seconds at 0.2 a second: it reached both ends, so it never rests at one.
        Assert.True(low <= 0.9f + step && high >= 1.1f - step, $"range {low}..{high}");
        Assert.Equal(go.transform.localScale.x, go.transform.localScale.z);
    }

    [Fact]
    public void The_hint_hides_itself_0_8_s_after_it_is_shown_and_again_when_shown_again()
    {
        var hint = UiBuilder.Label(_canvas.transform, "Hint", "Police rides are one-way", Vector2.zero, new Vector2(300f, 30f)).gameObject;
        // The time is taken before the component is added, because its countdown starts from
        // there.
        float shown = Time.time;
        hint.AddComponent<text>();
        // Forty frames are about 0.67 s, short of the 0.8 s limit; twenty more reach 1 s, well
        // past it.
        _host.Step(40);
        Assert.True(hint.activeSelf);
        Assert.True(_host.StepUntil(() => !hint.activeSelf, 20));
        Assert.InRange(Time.time - shown, 0.78f, 0.84f);
        // Showing the object again must start a full new countdown, so it has to survive another
        // forty frames.
        hint.SetActive(true);
        _host.Step(40);
        Assert.True(hint.activeSelf);
        Assert.True(_host.StepUntil(() => !hint.activeSelf, 20));
    }
}
