/*
 * Checks when toggles and sliders raise their change event, and that their state is right even
 * when they stay silent. The constructor puts A (on) and B in one group, C outside it, and a
 * slider from 0 to 10 at 5; their listeners all write to _log in the order they are called. The
 * theory performs one named action per case and compares the whole log, so a missing, extra or
 * misordered event fails. The remaining tests cover the slider's visuals and a copied group.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class ToggleSliderTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    private readonly List<string> _log = new();
    private readonly ToggleGroup _group;
    private readonly Toggle _a, _b, _c;
    private readonly Slider _s;

    public ToggleSliderTests()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        _group = UiBuilder.Rect(canvas.transform, "Group", new Vector2(0f, 200f), new Vector2(400f, 40f)).gameObject.AddComponent<ToggleGroup>();
        _a = UiBuilder.Toggle(_group.transform, "A", "A", new Vector2(-150f, 0f), new Vector2(80f, 32f), isOn: true, group: _group);
        _b = UiBuilder.Toggle(_group.transform, "B", "B", new Vector2(0f, 0f), new Vector2(80f, 32f), group: _group);
        _c = UiBuilder.Toggle(canvas.transform, "C", "C", new Vector2(0f, 100f), new Vector2(80f, 32f));
        _s = UiBuilder.Slider(canvas.transform, "S", new Vector2(0f, -100f), new Vector2(330f, 30f), 0f, 10f, 5f);
        foreach (var t in new[] { _a, _b, _c })
        {
            // Listeners are attached after the toggles are built, so A starting on leaves no
            // entry.
            var name = t.name;
            t.onValueChanged.AddListener(v => _log.Add(name + ":" + v));
        }
        // The invariant culture keeps 2.5 written with a point on every machine, as the expected
        // strings have it.
        _s.onValueChanged.AddListener(v => _log.Add("S:" + v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each action must match a case label exactly, as the switch has no default. An empty expected
    /// string means that no event at all was raised.
    /// </summary>
    [Theory]
    [InlineData("C on from code", "C:True")]
    [InlineData("C on twice", "C:True")]
    [InlineData("C on without notify", "")]
    [InlineData("B on in the group", "A:False,B:True")]
    [InlineData("B on in the group without notify", "")]
    [InlineData("A off while it is the last one on", "")]
    [InlineData("A off when the group allows none", "A:False")]
    [InlineData("click B", "A:False,B:True")]
    [InlineData("click A already on", "")]
    [InlineData("click C twice", "C:True,C:False")]
    [InlineData("click C not interactable", "")]
    [InlineData("slider same value", "")]
    [InlineData("slider whole numbers round", "S:7")]
    [InlineData("slider lower max below the value", "S:3")]
    [InlineData("slider raise max", "")]
    [InlineData("slider above max", "S:10")]
    [InlineData("slider without notify", "")]
    [InlineData("slider pressed at a quarter", "S:2.5")]
    [InlineData("slider dragged to the end", "S:2.5,S:10")]
    [InlineData("slider not interactable", "")]
    public void Toggles_and_sliders_raise_their_change_event_only_for_a_real_change(string action, string expected)
    {
        switch (action)
        {
            case "C on from code": _c.isOn = true; break;
            case "C on twice": _c.isOn = true; _c.isOn = true; break;
            case "C on without notify": _c.SetIsOnWithoutNotify(true); Assert.True(_c.isOn); break;
            // A goes off and reports it before B reports being on, which is the order the expected
            // log has.
            case "B on in the group": _b.isOn = true; Assert.False(_a.isOn); break;
            // Silence covers the whole group: A is switched off as well, also without an event.
            case "B on in the group without notify": _b.SetIsOnWithoutNotify(true); Assert.False(_a.isOn); Assert.True(_b.isOn); break;
            // The group refuses to be left with none on, so A stays on and, as nothing changed,
            // nothing is raised.
            case "A off while it is the last one on": _a.isOn = false; Assert.True(_a.isOn); break;
            case "A off when the group allows none": _group.allowSwitchOff = true; _a.isOn = false; Assert.False(_group.AnyTogglesOn()); break;
            case "click B": _host.ClickButton("B"); break;
            case "click A already on": _host.ClickButton("A"); Assert.True(_a.isOn); break;
            case "click C twice": _host.ClickButton("C"); _host.ClickButton("C"); break;
            case "click C not interactable": _c.interactable = false; _host.ClickButton("C"); break;
            case "slider same value": _s.value = 5f; break;
            // 5 is already whole, so switching to whole numbers raises nothing; the one event
            // comes from 7.4 becoming 7.
            case "slider whole numbers round": _s.SetValueWithoutNotify(5f); _s.wholeNumbers = true; _s.value = 7.4f; break;
            // Lowering the limit to 3 pulls the value down from 5, a real change and therefore an
            // event, though value was never set.
            case "slider lower max below the value": _s.maxValue = 3f; Assert.Equal(3f, _s.value); break;
            case "slider raise max": _s.maxValue = 20f; Assert.Equal(5f, _s.value); break;
            case "slider above max": _s.value = 99f; break;
            case "slider without notify": _s.SetValueWithoutNotify(8f); Assert.Equal(8f, _s.value); break;
            case "slider pressed at a quarter":
                // The result shows a track running from −150 to 150 within the 330-unit slider:
                // (−75 + 150) / 300 = 0.25, or 2.5 of 10.
                _host.Click(UiTestScene.Pixel(-75f, -100f));
                break;
            case "slider dragged to the end":
                _host.MovePointer(UiTestScene.Pixel(-75f, -100f));
                _host.Step();
                _host.PointerDown();
                _host.Step();
                // Well past the slider's right end at 165: the drag still holds the handle and the
                // value stops at 10. The press alone has already logged 2.5.
                _host.MovePointer(UiTestScene.Pixel(400f, -100f));
                _host.Step();
                _host.PointerUp();
                _host.Step();
                break;
            case "slider not interactable":
                _s.interactable = false;
                _host.Click(UiTestScene.Pixel(-75f, -100f));
                break;
        }
        Assert.Equal(expected, string.Join(",", _log));
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        _s.value = 2.5f;
        // 2.5 of 10 is 0.25, so the fill reaches a quarter across and keeps its full height.
        Assert.Equal(new Vector2(0.25f, 1f), _s.fillRect!.anchorMax);
        Assert.Equal(0.25f, _s.handleRect!.anchorMin.x);
        Assert.Equal(0.25f, _s.normalizedValue);
        _s.direction = Slider.Direction.RightToLeft;
        // From the right, the fill begins at 1 − 0.25 = 0.75; turning the direction moves it at
        // once, without a tick.
        Assert.Equal(0.75f, _s.fillRect.anchorMin.x);
    }

    [Fact]
    public void A_copied_group_keeps_its_own_toggles()
    {
        // The copy starts with its own A on and B off, like the original.
        var copy = Object.Instantiate(_group.gameObject, _group.transform.parent);
        var copyB = copy.transform.Find("B")!.GetComponent<Toggle>()!;
        // Must switch off the A beside it and leave the first group alone, which holds only if the
        // copied toggles belong to the copied group.
        copyB.isOn = true;
        Assert.True(_a.isOn);
        Assert.False(_b.isOn);
        Assert.False(copy.transform.Find("A")!.GetComponent<Toggle>()!.isOn);
        Assert.Equal("A:False,B:True", string.Join(",", _log)); // the copy switched, with the listeners it was given
    }
}
