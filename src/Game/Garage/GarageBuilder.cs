using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the garage into a scene: the showroom with its turning stand and camera, the garage's
/// interface under a canvas (stats, upgrade panel, purchase bar, refit screen, boxes) and the
/// always-active <see cref="GarageController"/> that the screens call. Every part the garage looks up
/// by name is named here.
/// </summary>
public static partial class GarageBuilder
{
    /// <summary>Where the showroom stands: away from anything else a scene draws.</summary>
    public static readonly Vector3 ShowroomOrigin = new(0f, -200f, 0f);

    private static readonly Color Dim = new(1f, 1f, 1f, 0.6f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.12f);
    private static readonly Color Upgraded = new(0.2f, 0.85f, 0.35f, 1f);

    /// <summary>
    /// Builds the garage under <paramref name="canvas"/>; its interface starts hidden, and the
    /// showroom camera starts off until the garage is displayed. <paramref name="freeMod"/> is the
    /// scene's free-mode panel (a plain panel is made when there is none).
    /// </summary>
    public static GarageController Build(Transform canvas, GameObject? freeMod = null)
    {
        GarageAssets.Register();
        var room = GarageShowroom.Build(ShowroomOrigin);
        var turntable = room.root.AddComponent<GarageCameraController>();
        turntable.obj = room.stand.gameObject;

        // The controller's object stays active; it is made inactive only until it is wired.
        var host = new GameObject("GarageController");
        host.SetActive(false);
        var g = host.AddComponent<GarageController>();
        g.showroomCamera = room.camera;
        g.showroomGO = room.root;
        g.showroomKeyLight = room.key;
        g.showroomReflection = room.reflection;
        g.carContainer = room.carContainer;
        room.camera.gameObject.SetActive(false);
        room.root.SetActive(false);

        var container = UiBuilder.Stretch(canvas, "Garage");
        g.containerGO = container.gameObject;
        BuildInfo(container, g);
        BuildProperties(container, g);
        BuildUpgrades(container, g);
        BuildBottom(container, g);
        BuildPurchase(container, g);
        // The arrows hide with the garage's interface and lie under its boxes, which take every click.
        BuildArrows(container, g);
        BuildBack(container, g);
        BuildRefit(container, g);
        BuildBoxes(container, g);
        BuildFigures(container, container.Find("info")!, g);
        BuildFreeGold(container, g);
        g.FreeMod = freeMod ?? BuildFreeModePanel(canvas, g);
        g.FreeMod.SetActive(false);
        container.gameObject.SetActive(false);
        host.SetActive(true);
        return g;
    }

    // ---- Small makers --------------------------------------------------------------------

    internal static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
        => UiBuilder.Rect(parent, name, anchor, anchor, pos, size, anchor);

    internal static string T(string term) => Localization.Get(term);

    // A bar drawn by the x of its right anchor, from the left edge of its track.
    private static RectTransform AnchorBar(Transform track, string name, Color color)
    {
        var rt = UiBuilder.Rect(track, name, Vector2.zero, new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero, new Vector2(0f, 0.5f));
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = UiTheme.PillSprite;
        img.type = Image.Type.Sliced;
        img.color = color;
        img.raycastTarget = false;
        return rt;
    }

    private static Button IconButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size, bool accent, Action onClick)
    {
        var holder = At(parent, name, anchor, pos, size);
        var b = UiBuilder.Button(holder, "button", caption, Vector2.zero, size, accent, onClick);
        b.GetComponentInChildren<Text>()!.fontSize = 20;
        // The holder carries the picture the tour highlights and takes the click itself.
        var img = holder.gameObject.AddComponent<Image>();
        img.color = new Color(1f, 1f, 1f, 0f);
        img.raycastTarget = false;
        return b;
    }

    // ---- Name, grade, rating -----------------------------------------------------------------

    private static void BuildInfo(Transform root, GarageController g)
    {
        var info = At(root, "info", new Vector2(0f, 1f), new Vector2(34f, -92f), new Vector2(620f, 150f));
        g.infoObj = info.gameObject;
        // The title and the name start right of the garage's Back; the grade row runs under it.
        UiBuilder.Label(info, "title", T("garage_title"), new Vector2(-40f, 58f), new Vector2(220f, 30f), 20, TextAnchor.MiddleLeft, UiTheme.Accent);
        g.carName = UiBuilder.Label(info, "carName", "", new Vector2(70f, 16f), new Vector2(440f, 56f), 44, TextAnchor.MiddleLeft);
        g.carName.fontStyle = FontStyle.Bold;

        string[] letters = { "D", "C", "B", "A", "S" };
        var markers = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            var m = UiBuilder.Image(info, letters[i] + "toggleBg", new Vector2(-282f, -42f), new Vector2(50f, 50f), UiTheme.ButtonSprite, UiTheme.Accent);
            m.type = Image.Type.Sliced;
            m.raycastTarget = false;
            UiBuilder.Label(m.transform, "letter", letters[i], Vector2.zero, new Vector2(50f, 50f), 34, TextAnchor.MiddleCenter, UiTheme.TextOnAccent).fontStyle = FontStyle.Bold;
            markers[i] = m.gameObject;
        }
        g.DtoggleBg = markers[0]; g.CtoggleBg = markers[1]; g.BtoggleBg = markers[2]; g.AtoggleBg = markers[3]; g.StoggleBg = markers[4];
        g.rate = UiBuilder.Image(info, "rate", new Vector2(-166f, -42f), new Vector2(160f, 32f), null, Color.white);
        g.rate.preserveAspect = true;
        g.rate.raycastTarget = false;

        var pr = UiBuilder.Panel(info, "rating", new Vector2(34f, -42f), new Vector2(210f, 44f), new Color(0f, 0f, 0f, 0.45f));
        UiBuilder.Label(pr.transform, "caption", T("garage_rating"), new Vector2(-52f, 0f), new Vector2(100f, 40f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        g.carPRValue = UiBuilder.Label(pr.transform, "carPRValue", "", new Vector2(46f, 0f), new Vector2(110f, 40f), 24, TextAnchor.MiddleCenter, UiTheme.Accent);

        g.extraLifeSprite = UiBuilder.Image(info, "extraLife", new Vector2(172f, -42f), new Vector2(40f, 40f), UiTheme.CircleSprite, Color.white);
        UiBuilder.Label(g.extraLifeSprite.transform, "plus", "+1", Vector2.zero, new Vector2(40f, 40f), 18, TextAnchor.MiddleCenter, new Color(0.8f, 0.1f, 0.15f, 1f));
        // The camera button opens the picture mode.
        var share = UiBuilder.Rect(info, "share", new Vector2(226f, -42f), new Vector2(48f, 48f));
        g.shareIconGO = share.gameObject;
        var camera = UiBuilder.Button(share, "shareIcon", "", Vector2.zero, new Vector2(48f, 48f), onClick: Menus.ShareController.buttonPictureClicked);
        Menus.ShareBuilder.CameraGlyph(camera.transform, 0.85f, Color.white, new Color(0.2f, 0.22f, 0.28f, 1f));
        g.shareIcon = camera.GetComponent<Image>();

        var loan = UiBuilder.Panel(root, "testDrive", new Vector2(0f, 250f), new Vector2(520f, 40f), new Color(0.1f, 0.45f, 0.25f, 0.85f));
        g.testDriveText = UiBuilder.Label(loan.transform, "text", "", Vector2.zero, new Vector2(500f, 36f), 20);
        g.testDriveGO = loan.gameObject;
        loan.gameObject.SetActive(false);

        var lvUp = UiBuilder.Label(root, "lvUpTX", T("garage_levelup"), new Vector2(0f, 170f), new Vector2(420f, 70f), 48, TextAnchor.MiddleCenter, Upgraded);
        lvUp.fontStyle = FontStyle.Bold;
        g.lvUpTX = lvUp.gameObject;
        lvUp.gameObject.SetActive(false);

        var tips = UiBuilder.Panel(root, "tryOutCarTips", new Vector2(0f, 200f), new Vector2(560f, 44f), new Color(0.55f, 0.35f, 0.05f, 0.85f));
        UiBuilder.Label(tips.transform, "text", T("garage_tryout"), Vector2.zero, new Vector2(540f, 40f), 20);
        g.tryOutCarTips = tips.gameObject;
        tips.gameObject.SetActive(false);
    }

    // ---- The properties panel (what the bike does now) -------------------------------------

    private static readonly string[] StatTerms = { "garage_maxspeed", "garage_acceleration", "garage_handling", "garage_braking", "garage_nitro" };

    private static void BuildProperties(Transform root, GarageController g)
    {
        var panel = UiBuilder.Panel(root, "carProperties", Vector2.zero, new Vector2(360f, 262f));
        var prt = panel.rectTransform;
        prt.anchorMin = prt.anchorMax = prt.pivot = new Vector2(0f, 0.5f);
        prt.anchoredPosition = new Vector2(30f, -20f);
        panel.gameObject.AddComponent<CanvasGroup>();
        g.carProperties = panel.gameObject;
        var rows = UiBuilder.Stretch(panel.transform, "rows", 0f);
        UiBuilder.Label(rows, "heading", T("garage_stats"), new Vector2(0f, 104f), new Vector2(320f, 30f), 18, TextAnchor.MiddleLeft, UiTheme.Accent);
        var fills = new Image[5];
        var texts = new Text[5];
        for (int i = 0; i < 5; i++)
        {
            var row = UiBuilder.Rect(rows, "row_" + i, new Vector2(0f, 64f - i * 42f), new Vector2(330f, 38f));
            UiBuilder.Label(row, "name", T(StatTerms[i]), new Vector2(-100f, 8f), new Vector2(130f, 22f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
            var track = UiBuilder.Image(row, "track", new Vector2(-20f, -10f), new Vector2(290f, 8f), UiTheme.PillSprite, Track);
            track.type = Image.Type.Sliced;
            var fill = UiBuilder.Image(track.transform, "fill", Vector2.zero, new Vector2(290f, 8f), UiTheme.PillSprite, UiTheme.Accent);
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fills[i] = fill;
            texts[i] = UiBuilder.Label(row, "value", "", new Vector2(140f, 4f), new Vector2(60f, 30f), 22, TextAnchor.MiddleRight);
            if (i == 4) g.nitroBarObj = g.propertiesNitroGO = row.gameObject;
        }
        (g.maxSpeedBar, g.accelerationBar, g.handlingBar, g.brakingBar, g.nitroBar) = (fills[0], fills[1], fills[2], fills[3], fills[4]);
        (g.maxSpeed, g.acceleration, g.handling, g.braking, g.nitro) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
    }
}
