/*
 * Exercises buttons from the pointer down to the listener list. Most tests call Make, which builds
 * a small canvas and hands back the list that the button's listener writes to, so the length and
 * order of that list show how often and when the button fired. Clicks come either through the
 * host, which respects interactability, covering graphics and hidden objects, or straight from
 * onClick.Invoke, which needs no pointer. The copy tests look at where a listener points after
 * Instantiate. xUnit builds a new instance for each test, so each one has its own host, and
 * Dispose ends it.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds Canvas/Menu/Play with the button centred in the menu. The tests look these names up
    /// as paths, so renaming one here breaks them.
    /// </summary>
    private Button Make(out List<string> clicks)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var menu = UiBuilder.Rect(canvas.transform, "Menu", Vector2.zero, new Vector2(600f, 400f));
        // A lambda cannot capture an out parameter, so the listener captures this local and the
        // caller receives the same list.
        var list = new List<string>();
        clicks = list;
        return UiBuilder.Button(menu, "Play", "PLAY", new Vector2(0f, 0f), new Vector2(200f, 60f), accent: true, onClick: () => list.Add("play"));
    }

    [Fact]
    public void A_click_through_the_host_runs_the_listeners_once_and_not_when_not_interactable()
    {
        var button = Make(out var clicks);
        Assert.True(_host.ClickButton("Canvas/Menu/Play"));
        Assert.Equal(new[] { "play" }, clicks);

        button.interactable = false;
        // The result is still true for a disabled button: it tells that the pointer reached the
        // button, not that a listener ran. The bare name finds the same button as the full path
        // above.
        Assert.True(_host.ClickButton("Play"));
        Assert.Single(clicks);

        button.interactable = true;
        // The group sits on Menu, so the button's own flag stays true while IsInteractable turns
        // false through its parent.
        var group = button.transform.parent!.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Assert.False(button.IsInteractable());
        _host.ClickButton("Play");
        Assert.Single(clicks);
        group.interactable = true;
        _host.ClickButton("Play");
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Listeners_can_be_added_removed_and_run_from_code()
    {
        var button = Make(out var clicks);
        // Kept in a variable because RemoveListener has to be given the same delegate; a second
        // lambda with the same body would be a different one.
        Action extra = () => clicks.Add("extra");
        button.onClick.AddListener(extra);
        button.onClick.Invoke();
        Assert.Equal(new[] { "play", "extra" }, clicks);
        button.onClick.RemoveListener(extra);
        button.onClick.Invoke();
        Assert.Equal(new[] { "play", "extra", "play" }, clicks);
        button.onClick.RemoveAllListeners();
        // RemoveAllListeners also drops the listener that Make passed in, so this click leaves the
        // count at 3.
        _host.ClickButton("Play");
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void A_covered_button_is_not_reached_and_an_unknown_name_is_an_error()
    {
        Make(out var clicks);
        // Cover is added to the canvas after Menu and so lies in front of it. A fully transparent
        // image still takes the pointer, which is why the click returns false.
        var cover = UiBuilder.Stretch(GameObject.Find("Canvas")!.transform, "Cover").gameObject.AddComponent<Image>();
        cover.color = Color.clear;
        Assert.False(_host.ClickButton("Play"));
        Assert.Empty(clicks);
        // A name that cannot be clicked at all throws, while a covered button only returns false.
        // The inactive button below counts as the first kind.
        Assert.Throws<InvalidOperationException>(() => _host.ClickButton("Nope"));
        GameObject.Find("Play")!.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => _host.ClickButton("Play"));
    }

    [Fact]
    public void Hover_press_and_disabled_states_tint_the_target_graphic()
    {
        var button = Make(out _);
        var img = (Image)button.targetGraphic!;
        var cb = button.colors;
        // With no fade, the tint reaches its final colour in the step after a state change, so
        // exact colours can be compared.
        cb.fadeDuration = 0f;
        button.colors = cb;
        _host.Step();
        Assert.Equal(cb.normalColor, img.CurrentTint());
        _host.MovePointer(_host.ScreenPointOf("Play"));
        _host.Step();
        Assert.Equal(cb.highlightedColor, img.CurrentTint());
        _host.PointerDown();
        _host.Step();
        Assert.Equal(cb.pressedColor, img.CurrentTint());
        _host.PointerUp();
        // The pointer is released and moved off the button first, so the disabled tint is tested
        // without hover or press in play.
        _host.MovePointer(new Vector2(5f, 5f));
        _host.Step();
        button.interactable = false;
        _host.Step();
        Assert.Equal(cb.disabledColor, img.CurrentTint());
    }

    [Fact]
    public void A_copied_button_has_its_own_listener_list()
    {
        var button = Make(out var clicks);
        var copy = Object.Instantiate(button.gameObject, button.transform.parent).GetComponent<Button>()!;
        copy.onClick.AddListener(() => clicks.Add("copy"));
        button.onClick.Invoke();
        Assert.Equal(new[] { "play" }, clicks);
        // The copy carries the listener present when it was made plus its own, so this call adds
        // two entries to the one already there.
        copy.onClick.Invoke();
        Assert.Equal(new[] { "play", "play", "copy" }, clicks);
    }

    /// <summary>A tile's handler, counting the clicks that reach this very component.</summary>
    private sealed class Tile : Behaviour
    {
        public int clicks;
        public void Clicked() => clicks++;
    }

    [Fact]
    public void A_copied_button_bound_to_its_own_component_calls_the_copy_and_keeps_a_closure_as_it_is()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var template = UiBuilder.Button(canvas.transform, "Offer", "GO", Vector2.zero, new Vector2(200f, 60f));
        // One handler sits on the button's own object and one on its Text child, so both targets
        // lie inside the tree that is copied.
        var own = template.gameObject.AddComponent<Tile>();
        var child = template.transform.Find("Text")!.gameObject.AddComponent<Tile>();
        int closure = 0;
        template.onClick.AddListener(own.Clicked);
        template.onClick.AddListener(child.Clicked);
        template.onClick.AddListener(() => closure++);
        var outside = new GameObject("Outside").AddComponent<Tile>();
        template.onClick.AddListener(outside.Clicked);
        // The copy is made from an inactive template and has to be activated itself before it can
        // be clicked.
        template.gameObject.SetActive(false);

        var copy = Object.Instantiate(template.gameObject, canvas.transform);
        copy.SetActive(true);
        _host.ClickControl("Canvas/Offer(Clone)");

        // Each bound method now points at the matching component of the copy, so the counts rise
        // there and the template's stay at zero.
        Assert.Equal((1, 1), (copy.GetComponent<Tile>()!.clicks, copy.transform.Find("Text")!.GetComponent<Tile>()!.clicks));
        Assert.Equal((0, 0), (own.clicks, child.clicks));
        // A closure and a method of an object outside the copy are kept as they were.
        Assert.Equal((1, 1), (closure, outside.clicks));
        // Both listener lists share the one closure variable, so it goes from 1 to 2, while the
        // template's own components go from 0 to 1.
        template.onClick.Invoke();
        Assert.Equal((1, 1, 2), (own.clicks, child.clicks, closure));
    }

    [Fact]
    public void A_player_click_is_refused_on_a_hidden_a_disabled_and_a_covered_control()
    {
        var button = Make(out var clicks);
        // Null means that nothing stands in the way; otherwise the text gives the reason, and
        // ClickControl throws in the covered and hidden cases below.
        Assert.Null(_host.WhyNotClickable("Canvas/Menu/Play"));
        _host.ClickControl("Canvas/Menu/Play");
        Assert.Equal(new[] { "play" }, clicks);

        button.interactable = false;
        Assert.Contains("not interactable", _host.WhyNotClickable("Play"));
        button.interactable = true;
        button.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false;
        Assert.Contains("not interactable", _host.WhyNotClickable("Play"));
        // The group is removed at once, so that the next check reports the cover and not the
        // group.
        Object.DestroyImmediate(button.transform.parent!.GetComponent<CanvasGroup>()!);

        var dim = UiBuilder.Stretch(GameObject.Find("Canvas")!.transform, "Dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        Assert.Contains("covered by 'Canvas/Dim'", _host.WhyNotClickable("Play"));
        Assert.Throws<InvalidOperationException>(() => _host.ClickControl("Play"));
        // The cover is hidden before the button is, so that the reason found next is the button's
        // own state.
        dim.gameObject.SetActive(false);

        button.gameObject.SetActive(false);
        Assert.Contains("hidden", _host.WhyNotClickable("Play"));
        Assert.Throws<InvalidOperationException>(() => _host.ClickControl("Play"));
        // The one entry comes from the click at the start; the refused clicks ran no listener.
        Assert.Single(clicks);
    }
}
