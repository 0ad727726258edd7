using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the panel of a screen that comes in a later update: its name, a line saying so, a Back
/// button and room for a few more buttons. Main screens cover the area under the top bar; modal
/// ones dim the whole menu and sit in a smaller box.
/// </summary>
public static class StandInBuilder
{
    public static readonly Vector2 ButtonSize = new(220f, 64f);

    public static TScreen Build<TScreen>(Transform parent, string name, string titleTerm, Action back, bool modal) where TScreen : StandInScreen<TScreen>, new()
    {
        var root = UiBuilder.Stretch(parent, name);
        var screen = root.gameObject.AddComponent<TScreen>();
        var container = UiBuilder.Stretch(root, "container");
        if (!modal) container.offsetMax = new Vector2(0f, -MenuLayout.TopBarHeight);
        var dim = container.gameObject.AddComponent<Image>();
        if (modal) dim.color = new Color(0f, 0f, 0f, 0.62f);
        else dim.sprite = Sprite.Gradient(new Color(0.03f, 0.04f, 0.07f, 0.97f), new Color(0.09f, 0.11f, 0.17f, 0.94f));
        var size = modal ? new Vector2(640f, 400f) : new Vector2(820f, 440f);
        var panel = UiBuilder.Panel(container, "panel", new Vector2(0f, modal ? 0f : -10f), size, new Color(0.08f, 0.09f, 0.13f, 0.97f));
        var title = UiBuilder.Label(panel.transform, "title", Localization.Get(titleTerm), new Vector2(0f, size.y / 2f - 60f), new Vector2(size.x - 80f, 56f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Image(panel.transform, "accent", new Vector2(0f, size.y / 2f - 96f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;
        UiBuilder.Label(panel.transform, "later", Localization.Get("coming_later"), new Vector2(0f, 20f), new Vector2(size.x - 80f, 80f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim);
        var row = UiBuilder.Rect(panel.transform, "buttons", new Vector2(0f, -size.y / 2f + 64f), new Vector2(size.x - 40f, ButtonSize.y));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        AddButton(screen, "Back", Localization.Get("back"), back);
        screen.container = container.gameObject;
        container.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>Adds a button to the panel's row (after the ones already there).</summary>
    public static Button AddButton(Behaviour screen, string name, string caption, Action onClick, bool accent = false)
    {
        var row = screen.transform.Find("container/panel/buttons")!;
        var b = UiBuilder.Button(row, name, caption, Vector2.zero, ButtonSize, accent, onClick);
        var label = b.transform.Find("Text")!.GetComponent<Text>()!;
        label.fontStyle = FontStyle.Bold;
        return b;
    }

    /// <summary>A line of text on the panel (the garage's bike, for one).</summary>
    public static Text AddLine(Behaviour screen, string name, Vector2 position, int fontSize, Color color)
    {
        var panel = screen.transform.Find("container/panel")!;
        return UiBuilder.Label(panel, name, "", position, new Vector2(760f, 44f), fontSize, TextAnchor.MiddleCenter, color);
    }
}
