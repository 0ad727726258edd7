/*
 * Builds the whole overlay in code and hands its parts to a LoadingController, which is the only
 * result. Create makes the plain panel, then the versus panel, and stores each object the
 * controller needs in one of its fields; card makes the player, the opponent and the rider rows
 * from one layout with two sizes. Both panels and each card are left inactive with empty texts, to
 * be filled and shown later. The two paint methods draw the star and avatar pictures pixel by
 * pixel, and PaintedPixels keeps them from being painted again.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds a scene's loading overlay: the plain loading panel and the versus panel (the player's
/// card and bike, "VS", and the rider cards or the online opponent), on a canvas above the screens
/// and under the popup.
/// </summary>
public static class LoadingBuilder
{
    public const int SortingOrder = 800;
    /// <summary>Rider cards on the versus panel: the most computer riders a race has.</summary>
    public const int RiderCards = 5;

    /// <summary>
    /// Each call builds a new canvas and controller without looking for an earlier one, so call it
    /// once for a scene.
    /// </summary>
    public static LoadingController Create()
    {
        var canvas = UiBuilder.Canvas("LoadingCanvas", SortingOrder);
        var go = new GameObject("Loading");
        // The holder is switched off before the component is added, so the controller's awake code
        // waits until the holder is switched on at the end. By then its fields are set; adding the
        // component to an active object would wake it with empty ones.
        go.SetActive(false);
        go.transform.SetParent(canvas.transform, false);
        var l = go.AddComponent<LoadingController>();

        var plain = UiBuilder.Stretch(canvas.transform, "loadingContainer");
        var plainBg = plain.gameObject.AddComponent<Image>();
        plainBg.sprite = Sprite.Gradient(new Color(0.03f, 0.04f, 0.06f, 1f), new Color(0.10f, 0.12f, 0.18f, 1f));
        var spinner = UiBuilder.Image(plain, "spinner", new Vector2(0f, 10f), new Vector2(72f, 72f), UiTheme.RingSprite, UiTheme.Accent);
        spinner.gameObject.AddComponent<Ride.RotateZ>().speed = -240f;
        UiBuilder.Label(plain, "Text", Localization.Get("loading"), new Vector2(0f, -64f), new Vector2(500f, 40f), 26, TextAnchor.MiddleCenter, UiTheme.TextDim).fontStyle = FontStyle.Bold;
        plain.gameObject.SetActive(false);
        l.loadingContainer = plain.gameObject;

        var versus = UiBuilder.Stretch(canvas.transform, "racingContainer");
        var vsBg = versus.gameObject.AddComponent<Image>();
        vsBg.sprite = Sprite.Gradient(new Color(0.30f, 0.06f, 0.05f, 1f), new Color(0.04f, 0.06f, 0.14f, 1f), horizontal: true);
        // The anchors run from 0 to 1 across, so a width of 0 means the full width of the panel.
        // The band's centre, 10 above the middle, is also that of the big cards and of VS.
        var band = UiBuilder.Rect(versus, "band", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 10f), new Vector2(0f, 300f));
        band.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.35f);
        l.title = UiBuilder.Label(versus, "title", "", new Vector2(0f, 290f), new Vector2(900f, 56f), UiTheme.TitleSize);
        l.title.fontStyle = FontStyle.BoldAndItalic;
        l.comment = UiBuilder.Label(versus, "comment", "", new Vector2(0f, 246f), new Vector2(900f, 34f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        var prizeRow = UiBuilder.Image(versus, "prizeRow", new Vector2(0f, -286f), new Vector2(300f, 52f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.55f));
        prizeRow.type = Image.Type.Sliced;
        UiBuilder.Label(prizeRow.transform, "caption", Localization.Get("prize"), new Vector2(-70f, 0f), new Vector2(140f, 40f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        l.prize = UiBuilder.Label(prizeRow.transform, "prize", "", new Vector2(60f, 0f), new Vector2(160f, 40f), 26, TextAnchor.MiddleCenter, MenuLayout.Coin);
        l.prize.fontStyle = FontStyle.Bold;
        // The controller gets the row, not just the number, so switching it off hides caption,
        // amount and pill together.
        l.racesObj = prizeRow.gameObject;
        l.star = Sprite.Create(paintStars());

        // VS stands in the gap between the cards: the player's card ends at -390 + 230 = -160 and
        // the right side begins at 280 - 230 = 50, which puts the middle at -55. Move it along
        // with the cards.
        var vs = UiBuilder.Rect(versus, "vsContainer", new Vector2(-60f, 10f), new Vector2(160f, 160f));
        var vsText = UiBuilder.Label(vs, "VS", "<i><b>VS</b></i>", Vector2.zero, new Vector2(160f, 120f), 96, TextAnchor.MiddleCenter, UiTheme.Accent);
        vsText.GetComponent<Shadow>()!.effectDistance = new Vector2(4f, -4f);
        l.vsContainer = vs.gameObject;

        l.player = card(versus, "player", new Vector2(-390f, 10f), large: true);
        // This is the same RawImage as player.car, not a second picture, so a change through
        // either field shows in both.
        l.playerCar = l.player.car;
        // The opponent's card and the rider rows share the space right of VS, so a race should
        // show one or the other.
        l.opponent = card(versus, "opponent", new Vector2(280f, 10f), large: true);
        l.opponentCar = l.opponent.car;
        l.racers = new RacerLoadingUI[RiderCards];
        // Rows are 48 high and 54 apart, which leaves gaps of 6: row 0 is centred at 116 and row 4
        // at 116 - 216 = -100. Their left edge, 250 - 200 = 50, matches the opponent card's.
        for (int i = 0; i < RiderCards; i++) l.racers[i] = card(versus, "racer" + i, new Vector2(250f, 116f - i * 54f), large: false);
        versus.gameObject.SetActive(false);
        l.racingContainer = versus.gameObject;

        l.defaultAvatar = Sprite.Create(paintAvatar());
        go.SetActive(true);
        return l;
    }

    /// <summary>A racer card: big for the player and the online opponent, a slim row for each computer rider.</summary>
    private static RacerLoadingUI card(Transform parent, string name, Vector2 position, bool large)
    {
        var size = large ? new Vector2(460f, 280f) : new Vector2(400f, 48f);
        var root = UiBuilder.Panel(parent, name, position, size, new Color(0.05f, 0.06f, 0.1f, 0.88f));
        root.raycastTarget = false;
        var c = new RacerLoadingUI { container = root.gameObject };
        float photoSize = large ? 84f : 38f;
        // Measured from the card's centre: (-170, 82) on a big card, near its top left corner, and
        // (-174, 0) on a row.
        var photoPos = large ? new Vector2(-size.x / 2f + 60f, size.y / 2f - 58f) : new Vector2(-size.x / 2f + 26f, 0f);
        var photoBg = UiBuilder.Image(root.transform, "photoBg", photoPos, new Vector2(photoSize, photoSize), UiTheme.CircleSprite, new Color(0.22f, 0.26f, 0.36f, 1f));
        photoBg.raycastTarget = false;
        c.photo = UiBuilder.Image(photoBg.transform, "photo", Vector2.zero, new Vector2(photoSize - 6f, photoSize - 6f), UiTheme.CircleSprite, Color.white);
        // Where the text column starts, 12 right of the photo and still counted from the centre:
        // -116 on a big card, -143 on a row. setLeft counts from the left edge, so its callers add
        // half the width, giving 114 and 57.
        float textX = photoPos.x + photoSize / 2f + 12f;
        c.name = UiBuilder.Label(root.transform, "name", "", Vector2.zero, new Vector2(large ? 240f : 170f, large ? 34f : 28f), large ? 26 : 18, TextAnchor.MiddleLeft);
        // A rider's name is shown as typed: a "<" in it is no markup.
        c.name.supportRichText = false;
        c.name.fontStyle = FontStyle.Bold;
        setLeft(c.name.rectTransform, new Vector2(textX + size.x / 2f + (large ? 34f : 0f), large ? photoPos.y + 16f : 0f));
        c.flag = UiBuilder.Image(root.transform, "flag", Vector2.zero, large ? new Vector2(36f, 24f) : new Vector2(27f, 18f), null, Color.white);
        setLeft(c.flag.rectTransform, new Vector2(textX + size.x / 2f, large ? photoPos.y + 16f : 0f));
        // A row's name takes its final place here, at 57 + 34 = 91, clear of the flag that covers
        // 57 to 84.
        if (!large) setLeft(c.name.rectTransform, new Vector2(textX + size.x / 2f + 34f, 0f));
        c.level = UiBuilder.Label(root.transform, "level", "", Vector2.zero, new Vector2(200f, 26f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        // Rows get the label too, so level is set on each card, but -100 lies outside a row's box,
        // which reaches only 24 below its middle.
        setLeft(c.level.rectTransform, new Vector2(textX + size.x / 2f, large ? photoPos.y - 18f : -100f));
        c.stars = UiBuilder.Image(root.transform, "stars", large ? new Vector2(size.x / 2f - 70f, size.y / 2f - 40f) : new Vector2(size.x / 2f - 150f, 0f), new Vector2(80f, 16f), null, Color.white);
        // Both sizes have nearly the same proportions (220 by 208, 72 by 68), so one bike picture
        // fits either without looking squeezed.
        c.car = UiBuilder.Rect(root.transform, "car", large ? new Vector2(0f, -44f) : new Vector2(size.x / 2f - 96f, 2f), large ? new Vector2(220f, 208f) : new Vector2(72f, 68f)).gameObject.AddComponent<RawImage>();
        c.car.raycastTarget = false;
        var prBg = UiBuilder.Image(root.transform, "prBg", large ? new Vector2(size.x / 2f - 70f, -size.y / 2f + 30f) : new Vector2(size.x / 2f - 30f, 0f), new Vector2(large ? 110f : 52f, large ? 36f : 28f), UiTheme.PillSprite, UiTheme.Accent);
        prBg.type = Image.Type.Sliced;
        c.pr = UiBuilder.FillLabel(prBg.transform, "pr", "", large ? 22 : 16, UiTheme.TextOnAccent);
        c.pr.fontStyle = FontStyle.Bold;
        // The ! relies on the label helper having added a Shadow; without one the build stops here
        // with a null reference.
        c.pr.GetComponent<Shadow>()!.enabled = false;
        if (large) UiBuilder.Label(root.transform, "prCaption", "PR", new Vector2(size.x / 2f - 150f, -size.y / 2f + 30f), new Vector2(40f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        root.gameObject.SetActive(false);
        return c;
    }

    /// <summary>Three gold stars in a row, painted once a process (the loading panel is built with
    /// every menus and race scene).</summary>
    private static Texture2D paintStars() => PaintedPixels.Get("versusStars", static () => paintStarsNow());

    private static Texture2D paintStarsNow()
    {
        const int size = 30;
        var tex = new Texture2D(size * 3, size) { name = "versus_stars" };
        var gold = new Color(1f, 0.78f, 0.2f, 1f);
        // Star i fills columns i * 30 to i * 30 + 29. Pixels are tested at their centres, with the
        // height negated and moved by 1, so the star's centre sits one pixel above the tile's
        // middle. The radius of 13.8 stays inside the half tile of 15, so neighbours do not touch.
        for (int i = 0; i < 3; i++)
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                    if (Data.StarShape.Contains(x + 0.5f - size / 2f, size / 2f - (y + 0.5f) + 1f, size * 0.46f, 0.45f))
                        tex.SetPixel(i * size + x, y, gold);
        tex.Apply();
        return tex;
    }

    /// <summary>A rider's head and shoulders on a dark disc, for a player without a rider figure
    /// (painted once a process).</summary>
    private static Texture2D paintAvatar() => PaintedPixels.Get("versusAvatar", static () => paintAvatarNow());

    private static Texture2D paintAvatarNow()
    {
        const int size = 96;
        var tex = new Texture2D(size, size) { name = "versus_avatar" };
        var disc = new Color(0.2f, 0.24f, 0.33f, 1f);
        var figure = new Color(0.75f, 0.8f, 0.9f, 1f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                // Beyond the radius of 48 nothing is written, which leaves the corners out of the
                // disc.
                if (dx * dx + dy * dy > size * size / 4f) continue;
                bool head = dx * dx + (dy - 12f) * (dy - 12f) < 18f * 18f;
                // The shoulders are the top of an ellipse centred at -44, reaching up to -44 + 30
                // = -14. The head, radius 18 around 12, ends at -6, so 8 pixels of disc show
                // between them as a neck gap.
                bool body = dy < -12f && dx * dx / (34f * 34f) + (dy + 44f) * (dy + 44f) / (30f * 30f) < 1f;
                tex.SetPixel(x, y, head || body ? figure : disc);
            }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Pins the left edge: x counts from the parent's left side and y from its middle, so items of
    /// different widths line up, whereas a centred pivot would shift each by half its width.
    /// </summary>
    private static void setLeft(RectTransform rt, Vector2 position)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = position;
    }
}
