/*
 * Builds the advert overlay's canvas and moves its decoration. Build creates the parts, attaches
 * the AdOverlay component to the canvas and wires the button to its Press. AdOverlay then writes
 * the countdown, caption and fill through the fields here and calls Animate with the seconds since
 * opening. Animate computes each position from that time alone, so it keeps no state between
 * frames.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>The overlay's drawn parts and their motion.</summary>
internal sealed class AdOverlayView
{
    /// <summary>
    /// The tiles, the road's width and the parts around the card are laid out from this size; the
    /// orbs' sizes and paths are fixed numbers and do not follow it.
    /// </summary>
    public static readonly Vector2 CardSize = new(896f, 504f);

    private static readonly Color Deep = new(0.10f, 0.16f, 0.42f);
    private static readonly Color Warm = new(0.86f, 0.28f, 0.42f);

    public Canvas canvas = null!;
    public Image fill = null!;
    public Text countdown = null!;
    public Button button = null!;
    public Text buttonLabel = null!;
    public readonly RectTransform[] tiles = new RectTransform[3];
    public readonly RectTransform[] orbs = new RectTransform[3];
    public RectTransform road = null!;

    /// <summary>
    /// The returned overlay is not ready to run: AdOverlay.Open still sets its length, start time
    /// and callback. The countdown and the button's caption stay empty until its first Refresh.
    /// </summary>
    public static AdOverlay Build(AdOverlay.Shown shown)
    {
        var view = new AdOverlayView();
        var canvas = UiBuilder.Canvas(AdOverlay.CanvasName, AdOverlay.SortingOrder);
        Object.DontDestroyOnLoad(canvas.gameObject);
        view.canvas = canvas;

        // Black at 85 % over the frozen frame; it takes every click meant for the game.
        var dim = UiBuilder.Stretch(canvas.transform, "dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.85f);

        var card = UiBuilder.Rect(canvas.transform, "card", new Vector2(0f, 16f), CardSize);
        // Clips the tiles, orbs and road, which all reach past the card's edges as they move.
        card.gameObject.AddComponent<RectMask2D>();
        var back = UiBuilder.Stretch(card, "back").gameObject.AddComponent<Image>();
        back.color = Deep;
        back.raycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            // Neighbouring tiles run in opposite directions, so they meet in the same colour, and
            // tile 2 looks the same as tile 0, which Animate needs for its jump back.
            var tile = UiBuilder.Image(card, "gradient" + i, Vector2.zero, CardSize,
                i % 2 == 0 ? Sprite.Gradient(Deep, Warm, horizontal: true) : Sprite.Gradient(Warm, Deep, horizontal: true), Color.white);
            tile.raycastTarget = false;
            view.tiles[i] = tile.rectTransform;
        }
        for (int i = 0; i < 3; i++)
        {
            float d = 220f + 90f * i;
            var orb = UiBuilder.Image(card, "orb" + i, Vector2.zero, new Vector2(d, d), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.07f + 0.02f * i));
            orb.raycastTarget = false;
            view.orbs[i] = orb.rectTransform;
        }
        // A road's centre line running under the title: the game's own motif.
        view.road = UiBuilder.Rect(card, "road", new Vector2(0f, -96f), new Vector2(CardSize.x * 2f, 6f));
        for (int i = 0; i < 16; i++)
        {
            // The dashes are 120 apart; Animate's wrap uses the same distance, so change both
            // together.
            var dash = UiBuilder.Image(view.road, "dash" + i, new Vector2(-CardSize.x + 60f + i * 120f, 0f), new Vector2(64f, 6f), UiTheme.PillSprite, new Color(1f, 0.82f, 0.3f, 0.55f));
            dash.raycastTarget = false;
        }

        var badge = UiBuilder.Image(card, "badge", new Vector2(-CardSize.x / 2f + 64f, CardSize.y / 2f - 34f), new Vector2(84f, 34f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.45f));
        badge.raycastTarget = false;
        UiBuilder.FillLabel(badge.transform, "text", shown.rewarded ? "VIDEO" : "AD", 16, UiTheme.Accent).fontStyle = FontStyle.Bold;

        var title = UiBuilder.Label(card, "title", Localization.Get("ad_title"), new Vector2(0f, 36f), new Vector2(CardSize.x - 80f, 110f), 92);
        title.fontStyle = FontStyle.Bold;
        var sub = UiBuilder.Label(card, "unit", Localization.Get("ad_unit", shown.channel, shown.unit, shown.ecpm), new Vector2(0f, -40f), new Vector2(CardSize.x - 80f, 40f), 24, TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.82f));
        sub.raycastTarget = false;

        // The bar under the card fills over the advert's length.
        var track = UiBuilder.Image(canvas.transform, "track", new Vector2(0f, -CardSize.y / 2f - 16f), new Vector2(CardSize.x, 10f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.16f));
        track.raycastTarget = false;
        var fill = UiBuilder.Image(track.transform, "fill", Vector2.zero, new Vector2(CardSize.x, 10f), UiTheme.PillSprite, UiTheme.Accent);
        // fillAmount shows only on a Filled image; AdOverlay.Refresh sets it to the elapsed share
        // of the length.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        view.fill = fill;
        view.countdown = UiBuilder.Label(canvas.transform, "countdown", "", new Vector2(-CardSize.x / 2f + 160f, -CardSize.y / 2f - 50f), new Vector2(320f, 40f), 26, TextAnchor.MiddleLeft);
        view.countdown.fontStyle = FontStyle.Bold;

        // The centre is at 448 - 70 = 378 and the button is 140 wide, so its right edge, 448,
        // lines up with the card's.
        var b = UiBuilder.Button(canvas.transform, "button", "", new Vector2(CardSize.x / 2f - 70f, CardSize.y / 2f + 46f), new Vector2(140f, 50f));
        b.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.14f);
        view.button = b;
        // Relies on UiBuilder.Button naming its label child "Text"; under another name the lookup
        // would fail here.
        view.buttonLabel = b.transform.Find("Text")!.GetComponent<Text>()!;
        view.buttonLabel.fontStyle = FontStyle.Bold;

        var overlay = canvas.gameObject.AddComponent<AdOverlay>();
        overlay.view = view;
        b.onClick.AddListener(overlay.Press);
        return overlay;
    }

    /// <summary>The gradient drifts sideways without a seam, the orbs float, the road runs.</summary>
    public void Animate(float t)
    {
        float w = CardSize.x;
        // Wraps after two tile widths, 1792 units or 12.8 seconds. Just before the wrap tile 2
        // covers the card, and just after it tile 0 does with the same gradient, so the jump does
        // not show.
        float shift = (t * 140f) % (2f * w);
        for (int i = 0; i < tiles.Length; i++) tiles[i].anchoredPosition = new Vector2(-shift + i * w, 0f);
        for (int i = 0; i < orbs.Length; i++)
        {
            // Each orb has its own speed and starts 2.1 radians, about a third of a turn, after
            // the one before. The factor 1.3 on the vertical part keeps the path from being a
            // plain ellipse.
            float a = t * (0.35f + 0.15f * i) + i * 2.1f;
            orbs[i].anchoredPosition = new Vector2(MathF.Cos(a) * (260f - 60f * i), MathF.Sin(a * 1.3f) * (120f - 20f * i));
        }
        // Moves from 60 down towards -60 and jumps back by 120, one dash spacing, so the road
        // seems endless; at 360 units a second, three dashes pass each second. The -96 repeats the
        // height given in Build, which this overwrites.
        road.anchoredPosition = new Vector2(-((t * 360f) % 120f) + 60f, -96f);
    }
}
