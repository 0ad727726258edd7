/*
 * Creates the games-service panel's objects in code and hands the ones that change to a
 * PlayCenterController. Build keeps the root inactive while it fills the controller's fields, then
 * switches the inner container off and the root on. The controller therefore stays enabled behind
 * a closed panel, and opening or closing it only toggles the container. Clicks go to the
 * controller's methods, which hold the sign-in logic; the placeholder photo and two of the service
 * icons are painted here pixel by pixel.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the games-service panel: over a dim of its own layer, the account row (picture, name,
/// Sign in or Sign out) and the leaderboards, achievements and quests buttons, with a close cross.
/// </summary>
public static class PlayCenterBuilder
{
    /// <summary>
    /// The title, close cross and account row take their places from this size: at 720 by 440 the
    /// cross is centred at (316, 176). The service buttons' x and the rows' y of 80 and -80 are
    /// fixed numbers, so check them when changing it.
    /// </summary>
    public static readonly Vector2 PanelSize = new(720f, 440f);

    public static PlayCenterController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "PlayCenter");
        // Wired before it is enabled: its first enabling subscribes to the receiver.
        root.gameObject.SetActive(false);
        var pc = root.gameObject.AddComponent<PlayCenterController>();
        var container = UiBuilder.Stretch(root, "container");
        container.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.62f);
        MenuLayout.AsBox(container.gameObject);
        var s = PanelSize;
        var panel = UiBuilder.Panel(container, "panel", Vector2.zero, s, new Color(0.08f, 0.09f, 0.13f, 0.98f));
        var title = UiBuilder.Label(panel.transform, "title", Localization.Get("gamesservice"), new Vector2(0f, s.y / 2f - 44f), new Vector2(s.x - 160f, 50f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Button(panel.transform, "close", "\u2715", new Vector2(s.x / 2f - 44f, s.y / 2f - 44f), new Vector2(52f, 52f), false, () => pc.buttonCloseClicked());

        // The account row.
        var photoFrame = UiBuilder.Image(panel.transform, "photoFrame", new Vector2(-s.x / 2f + 96f, 80f), new Vector2(104f, 104f), UiTheme.CircleSprite, UiTheme.Accent);
        photoFrame.raycastTarget = false;
        // At 96 across inside the 104 frame, the photo leaves a 4-unit accent ring around it.
        var photo = UiBuilder.Rect(photoFrame.transform, "userPhoto", Vector2.zero, new Vector2(96f, 96f)).gameObject.AddComponent<RawImage>();
        photo.raycastTarget = false;
        // The controller keeps this texture too, since updateProfile puts it back before each
        // reading of the player.
        pc.defaultPhoto = defaultPhoto();
        photo.texture = pc.defaultPhoto;
        pc.userPhoto = photo;
        pc.userName = UiBuilder.Label(panel.transform, "userName", "...", new Vector2(-40f, 80f), new Vector2(300f, 44f), 28, TextAnchor.MiddleLeft, UiTheme.Text);
        // The name is shown as typed: a "<" in it is no markup.
        pc.userName.supportRichText = false;
        var login = UiBuilder.Button(panel.transform, "loginButton", Localization.Get("signin"), new Vector2(s.x / 2f - 130f, 80f), new Vector2(200f, 58f), true, () => pc.buttonLoginClicked());
        pc.loginButtonGO = login.gameObject;
        pc.loginLabel = login.transform.Find("Text")!.GetComponent<Text>();
        // Has the same place and size as the sign-in button; the controller's refreshButtons
        // leaves just one of the two active.
        var signout = UiBuilder.Button(panel.transform, "signoutButton", Localization.Get("signout"), new Vector2(s.x / 2f - 130f, 80f), new Vector2(200f, 58f), false, () => pc.buttonSignoutClicked());
        pc.signoutIconGO = signout.gameObject;
        pc.logedLabel = signout.transform.Find("Text")!.GetComponent<Text>();

        pc.leaderboardSprite = Sprite.Create(Icon(bars: true));
        pc.achievementsSprite = Sprite.Create(Icon(bars: false));
        // Makes one service button around the centre x. At 200 wide and placed at -230, 0 and 230,
        // neighbours are 30 apart.
        Button Service(string name, float x, string term, Action click, out Image? icon, bool withIcon)
        {
            var b = UiBuilder.Button(panel.transform, name, "", new Vector2(x, -80f), new Vector2(200f, 150f), false, click);
            var caption = b.transform.Find("Text")!.GetComponent<Text>()!;
            caption.text = Localization.Get(term);
            caption.fontStyle = FontStyle.Bold;
            caption.rectTransform.offsetMin = new Vector2(0f, 0f);
            // Lowers the caption's top edge by 90 so that the text stays below the icon.
            caption.rectTransform.offsetMax = new Vector2(0f, -90f);
            icon = null;
            if (withIcon)
            {
                // Starts without a sprite: refreshButtons assigns it and then sets the native
                // size, replacing the 56 by 56 given here.
                icon = UiBuilder.Image(b.transform, "icon", new Vector2(0f, 24f), new Vector2(56f, 56f), null, UiTheme.Accent);
                icon.raycastTarget = false;
            }
            else UiBuilder.Label(b.transform, "icon", "?", new Vector2(0f, 24f), new Vector2(56f, 56f), 44, TextAnchor.MiddleCenter, UiTheme.Accent).raycastTarget = false;
            return b;
        }
        pc.leaderbordButton = Service("leaderboardsButton", -230f, "leaderboards", () => pc.buttonHighScoresClicked(), out pc.leaderboardIcon, true);
        pc.achievementButton = Service("achievementsButton", 0f, "achievements", () => pc.buttonAchievementsClicked(), out pc.achievementsIcon, true);
        pc.missionButton = Service("questsButton", 230f, "quests", () => pc.buttonQuestsClicked(), out _, false);

        pc.container = container.gameObject;
        // Hidden before the root is enabled, so the panel starts closed and waits for
        // PlayCenterController.show.
        container.gameObject.SetActive(false);
        root.gameObject.SetActive(true);
        return pc;
    }

    /// <summary>
    /// Paints a head and shoulders on a dark disc, the picture shown while the player has none.
    /// </summary>
    private static Texture2D defaultPhoto()
    {
        const int n = 48;
        var tex = new Texture2D(n, n) { name = "defaultPhoto" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // The half-pixel shift measures from pixel centres: x runs from -23.5 to 23.5, so
                // the figure is symmetric.
                float dx = x - n / 2f + 0.5f, dy = y - n / 2f + 0.5f;
                bool head = dx * dx + (dy - 8f) * (dy - 8f) < 90f;
                bool body = dy < -4f && dx * dx + (dy + 22f) * (dy + 22f) < 300f;
                // The limit is 48 * 48 / 4 = 576, a radius of 24 that just fits the texture.
                // Corners beyond it are transparent and let the round frame show through.
                bool inside = dx * dx + dy * dy < n * n / 4f;
                tex.SetPixel(x, y, !inside ? new Color(0f, 0f, 0f, 0f) : head || body ? new Color(0.75f, 0.78f, 0.85f, 1f) : new Color(0.2f, 0.22f, 0.28f, 1f));
            }
        tex.Apply();
        return tex;
    }

    // Three bars of a podium, or a medal on its ribbon; white, tinted by the image.
    private static Texture2D Icon(bool bars)
    {
        const int n = 56;
        var tex = new Texture2D(n, n) { name = bars ? "leaderboardIcon" : "achievementsIcon" };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool on;
                // Each bar is 14 pixels wide with 3 between: columns 4 to 17, 21 to 34 and 38 to
                // 51, the middle one tallest at 46 rows.
                if (bars) on = (x is >= 4 and < 18 && y < 26) || (x is >= 21 and < 35 && y < 46) || (x is >= 38 and < 52 && y < 34);
                else
                {
                    float dx = x - 28f, dy = y - 22f;
                    // A disc of radius about 16 around (28, 22), plus two ribbon strips above row
                    // 34 in columns 19 to 25 and 31 to 37.
                    on = dx * dx + dy * dy < 260f || (y > 34 && MathF.Abs(dx) < 10f && MathF.Abs(dx) > 2f);
                }
                tex.SetPixel(x, y, on ? Color.white : new Color(1f, 1f, 1f, 0f));
            }
        tex.Apply();
        return tex;
    }
}
