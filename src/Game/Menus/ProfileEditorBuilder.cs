using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the profile editor: over a dim that takes every click, a panel with the rider figure's
/// portrait (a tap opens the figure box), the name field, the country drop-down, OK and Cancel.
/// </summary>
public static class ProfileEditorBuilder
{
    public static readonly Vector2 PanelSize = new(700f, 440f);
    public const float CountryListHeight = 360f;
    private const float RowHeight = 44f;

    public static ProfileEditorController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "ProfileEditor");
        // Wired before it is enabled: the editor listens to its field and its box from its first enabling.
        root.gameObject.SetActive(false);
        var editor = root.gameObject.AddComponent<ProfileEditorController>();
        var container = UiBuilder.Stretch(root, "container");
        container.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.62f);
        // Its own layer above the menus and the top bar; the open country list moves under it, so it stays the editor's.
        MenuLayout.AsBox(container.gameObject);
        var s = PanelSize;
        // Above the middle, so the open country list has its whole height below the box.
        var panel = UiBuilder.Panel(container, "panel", new Vector2(0f, 76f), s, new Color(0.08f, 0.09f, 0.13f, 0.98f));
        var title = UiBuilder.Label(panel.transform, "title", Localization.Get("profile"), new Vector2(0f, s.y / 2f - 46f), new Vector2(s.x - 80f, 52f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;
        title.gameObject.AddComponent<LocalizedText>().term = "profile";
        UiBuilder.Image(panel.transform, "accent", new Vector2(0f, s.y / 2f - 80f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;

        // The portrait, left; a tap opens the figure box.
        var figure = UiBuilder.Button(panel.transform, "figureIcon", "", new Vector2(-s.x / 2f + 130f, 10f), new Vector2(170f, 170f), false, () => editor.figureIconClicked());
        var frame = figure.GetComponent<Image>()!;
        frame.color = new Color(0.16f, 0.18f, 0.24f, 1f);
        var portrait = UiBuilder.Image(figure.transform, "portrait", Vector2.zero, new Vector2(150f, 150f), null, Color.white);
        portrait.raycastTarget = false;
        portrait.sprite = defaultPortrait();
        editor.figureIcon = portrait;
        UiBuilder.Label(figure.transform, "hint", Localization.Get("riders"), new Vector2(0f, -104f), new Vector2(170f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.Accent)
            .gameObject.AddComponent<LocalizedText>().term = "riders";

        float x = 110f, w = 400f;
        UiBuilder.Label(panel.transform, "nameCaption", Localization.Get("profile_name"), new Vector2(x, 92f), new Vector2(w, 30f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim)
            .gameObject.AddComponent<LocalizedText>().term = "profile_name";
        var field = UiBuilder.InputField(panel.transform, "nameInput", new Vector2(x, 52f), new Vector2(w, 52f), "Rider");
        field.characterLimit = PlayerNames.FieldLimit;
        field.contentType = InputField.ContentType.Standard;
        if (field.textComponent is { } typed) typed.supportRichText = false;
        editor.nameInput = field;

        UiBuilder.Label(panel.transform, "countryCaption", Localization.Get("profile_country"), new Vector2(x, 2f), new Vector2(w, 30f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim)
            .gameObject.AddComponent<LocalizedText>().term = "profile_country";
        editor.countrySelectBox = CountryBox(panel.transform, new Vector2(x, -38f), new Vector2(w, 52f));

        var cancel = UiBuilder.Button(panel.transform, "Cancel", Localization.Get("cancel"), new Vector2(-120f, -s.y / 2f + 56f), new Vector2(200f, 60f), false, () => editor.buttonCancelClicked());
        cancel.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;
        var ok = UiBuilder.Button(panel.transform, "OK", Localization.Get("ok"), new Vector2(120f, -s.y / 2f + 56f), new Vector2(200f, 60f), true, () => editor.buttonOkClicked());
        ok.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;

        editor.container = container.gameObject;
        container.gameObject.SetActive(false);
        root.gameObject.SetActive(true);
        return editor;
    }

    // The default rider's portrait, in the default body's colours, until a figure is chosen.
    private static Sprite defaultPortrait() => Sprite.Create(Data.FigurePainter.Portrait(new Data.FigureData
    {
        suitColor = new Color(0.12f, 0.13f, 0.16f, 1f),
        helmetColor = new Color(0.92f, 0.92f, 0.94f, 1f),
    }));

    /// <summary>
    /// The country drop-down: flag and name in the box, the backdrop "bg", and the list of rows (flag
    /// and name) under "list/mask/contents", at most <see cref="CountryListHeight"/> high, scrolled.
    /// </summary>
    public static CountrySelectBox CountryBox(Transform parent, Vector2 position, Vector2 size)
    {
        var (box, closeButton, list) = MenuWidgets.DropDownFrame(parent, "countrySelectBox", position, size, "—", 21, 68f,
            CountryListHeight, new Color(0.11f, 0.12f, 0.16f, 0.99f));
        var go = box.gameObject;
        var flag = UiBuilder.Image(box.transform, "flag", new Vector2(-size.x / 2f + 34f, 0f), new Vector2(44f, 30f), null, Color.white);
        flag.transform.SetSiblingIndex(0);
        flag.raycastTarget = false;
        flag.enabled = false;
        var mask = UiBuilder.Stretch(list.rectTransform, "mask", 4f);
        mask.gameObject.AddComponent<RectMask2D>();
        var contents = MenuWidgets.ScrollingColumn(list, mask, 0);
        var item = MenuWidgets.ListRow<CountrySelectBoxOption>(contents, size.x - 8f, RowHeight);
        var rowFlag = UiBuilder.Image(item.transform, "flag", Vector2.zero, new Vector2(40f, 27f), null, Color.white);
        var frt = rowFlag.rectTransform;
        frt.anchorMin = frt.anchorMax = new Vector2(0f, 0.5f);
        frt.anchoredPosition = new Vector2(32f, 0f);
        rowFlag.raycastTarget = false;
        var rowText = UiBuilder.FillLabel(item.transform, "label", "", 20, UiTheme.Text, TextAnchor.MiddleLeft);
        rowText.rectTransform.offsetMin = new Vector2(66f, 0f);
        rowText.raycastTarget = false;

        var sb = go.AddComponent<CountrySelectBox>();
        sb.targetGraphic = box;
        sb.maxHeight = CountryListHeight;
        contents.gameObject.AddComponent<CountrySelectBoxContents>().parentSelectBox = sb;
        closeButton.onClick.AddListener(sb.close);
        go.SetActive(true);
        return sb;
    }
}
