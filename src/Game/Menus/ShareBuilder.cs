using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>Builds the garage's picture mode over the menu canvas: a close cross at the top right, the
/// shutter at the bottom centre with the caption field above it, the message line, and the two badges
/// (the game's logo, and its name with the version) that show only in the picture.</summary>
public static class ShareBuilder
{
    public const string RootName = "Picture";

    public static ShareController Build(Transform canvas)
    {
        var holder = new GameObject("ShareController");
        holder.SetActive(false);
        var share = holder.AddComponent<ShareController>();

        var root = UiBuilder.Stretch(canvas, RootName);
        share.containerGO = root.gameObject;

        var close = UiBuilder.Rect(root, "close", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(72f, 72f));
        var cross = UiBuilder.Button(close, "button", "\u2715", Vector2.zero, new Vector2(72f, 72f), onClick: ShareController.buttonPictureCloseClicked);
        cross.GetComponentInChildren<Text>()!.fontSize = 36;

        var bottom = UiBuilder.Rect(root, "bottom", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(10f, 10f));
        var shutter = UiBuilder.Button(bottom, "shutter", "", new Vector2(0f, 70f), new Vector2(96f, 96f), accent: true, onClick: share.buttonPictureShareClicked);
        var shutterImage = shutter.GetComponent<Image>()!;
        shutterImage.sprite = UiTheme.CircleSprite;
        shutterImage.type = Image.Type.Simple;
        CameraGlyph(shutter.transform, 1.2f, UiTheme.TextOnAccent, UiTheme.Accent);

        var caption = UiBuilder.InputField(bottom, "caption", new Vector2(0f, 170f), new Vector2(560f, 56f), Localization.Get("addtext"));
        caption.characterLimit = 64;
        // What the player types is drawn as typed: no markup of theirs changes the picture's look.
        caption.textComponent!.supportRichText = false;
        share.text = caption;

        var message = UiBuilder.Label(root, "message", "", new Vector2(0f, 300f), new Vector2(1100f, 60f), 24, TextAnchor.MiddleCenter, UiTheme.Accent);
        UiBuilder.AddShadow(message.gameObject);
        message.gameObject.SetActive(false);
        share.messageLabel = message;

        share.hideObjects = [close.gameObject, shutter.gameObject];

        // The badges sit in the picture's lower corners.
        var logo = MenuLogo.Build(root, "androidBadge", Vector2.zero, 0.42f, english: Localization.CurrentLanguage != "Chinese");
        var logoRect = (RectTransform)logo.transform;
        logoRect.anchorMin = logoRect.anchorMax = logoRect.pivot = new Vector2(0f, 0f);
        logoRect.anchoredPosition = new Vector2(24f, 20f);
        logo.SetActive(false);
        share.androidBadge = logo;
        var name = UiBuilder.Panel(root, "iosBadge", Vector2.zero, new Vector2(260f, 64f), new Color(0f, 0f, 0f, 0.55f));
        name.sprite = UiTheme.PillSprite;
        name.type = Image.Type.Sliced;
        var nameRect = name.rectTransform;
        nameRect.anchorMin = nameRect.anchorMax = nameRect.pivot = new Vector2(1f, 0f);
        nameRect.anchoredPosition = new Vector2(-24f, 30f);
        string product = EngineContext.Current.Options.ProductName;
        UiBuilder.Label(name.transform, "name", "<b>" + product + "</b>  <size=16>" + Application.version + "</size>", Vector2.zero, new Vector2(240f, 56f), 28, TextAnchor.MiddleCenter, Color.white);
        name.gameObject.SetActive(false);
        share.iosBadge = name.gameObject;

        root.gameObject.SetActive(false);
        holder.SetActive(true);
        return share;
    }

    /// <summary>A camera drawn in shapes: body, viewfinder bump and lens.</summary>
    public static void CameraGlyph(Transform parent, float scale, Color color, Color lens)
    {
        Image part(string name, Vector2 pos, Vector2 size, Sprite sprite, Color c)
        {
            var i = UiBuilder.Image(parent, name, pos * scale, size * scale, sprite, c);
            i.raycastTarget = false;
            return i;
        }
        part("bump", new Vector2(-6f, 13f), new Vector2(16f, 8f), UiTheme.ButtonSprite, color);
        part("body", new Vector2(0f, -2f), new Vector2(40f, 26f), UiTheme.ButtonSprite, color).type = Image.Type.Sliced;
        part("lens", new Vector2(0f, -2f), new Vector2(16f, 16f), UiTheme.CircleSprite, lens);
    }
}
