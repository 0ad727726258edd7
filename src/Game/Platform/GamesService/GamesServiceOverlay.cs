/*
 * Builds a modal panel over the current scene to show data from the local games service. Show is
 * the way in: it closes any earlier canvas, creates a new one, draws the common frame and then
 * lets one page builder fill it. The static _open holds that canvas and is the state that isOpen,
 * Close and Show share. Values and unlock times are read once while the page is built, so later
 * changes in the service appear only after another Show.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Platform.GamesService;

/// <summary>
/// The local games service's screen over any scene: the three leaderboards with their ten best values,
/// the 24 achievements (a padlock, or the date of their unlock) or the quests (none). One at a time;
/// its close, or Escape, takes it away.
/// </summary>
public sealed class GamesServiceOverlay : Behaviour
{
    public const string CanvasName = "GamesServiceCanvas";
    public const int SortingOrder = 800;
    private static readonly Vector2 PanelSize = new(1100f, 640f);

    public GamesServiceView view;

    /// <summary>
    /// Root object of the canvas shown last. It can outlive its object if something other than
    /// Close destroys the canvas, so readers test it with IsAlive and not against null.
    /// </summary>
    private static GameObject? _open;

    /// <summary>
    /// Hands StaticState a reset that only forgets the reference; it destroys nothing.
    /// </summary>
    static GamesServiceOverlay() => StaticState.Register(static () => _open = null);

    public static bool isOpen => Object.IsAlive(_open);

    /// <summary>
    /// Harmless when nothing is open. Clearing the field makes isOpen false at once, whenever the
    /// destroyed object actually goes.
    /// </summary>
    public static void Close()
    {
        if (Object.IsAlive(_open)) Object.Destroy(_open);
        _open = null;
    }

    public override void Update()
    {
        // In the menus the back key's own order closes it first; elsewhere the screen listens itself.
        if (Menus.MenuController.instance is null && Input.GetKeyDown(KeyCode.Escape)) Close();
    }

    internal static void Show(GamesServiceView view, LocalGamesService service)
    {
        // Must come before _open is overwritten, or the earlier canvas would stay on screen with
        // nothing left to close it.
        Close();
        var canvas = UiBuilder.Canvas(CanvasName, SortingOrder);
        _open = canvas.gameObject;
        var overlay = canvas.gameObject.AddComponent<GamesServiceOverlay>();
        overlay.view = view;
        // Created before the panel so that it lies behind it.
        var dim = UiBuilder.Stretch(canvas.transform, "dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.7f);
        var s = PanelSize;
        // Positions below are offsets from the panel's centre, y upwards, so its edges are at x =
        // ±550 and y = ±320.
        var panel = UiBuilder.Panel(canvas.transform, "panel", Vector2.zero, s, new Color(0.08f, 0.09f, 0.13f, 0.98f));
        string title = view switch
        {
            GamesServiceView.leaderboards => Localization.Get("leaderboards"),
            GamesServiceView.achievements => Localization.Get("achievements"),
            _ => Localization.Get("quests"),
        };
        var t = UiBuilder.Label(panel.transform, "title", title, new Vector2(0f, s.y / 2f - 40f), new Vector2(s.x - 160f, 50f), 32, TextAnchor.MiddleCenter, UiTheme.Accent);
        t.fontStyle = FontStyle.BoldAndItalic;
        UiBuilder.Button(panel.transform, "close", "\u2715", new Vector2(s.x / 2f - 44f, s.y / 2f - 40f), new Vector2(52f, 52f), false, Close);
        var data = GameCatalogue.Current.gamesService;
        switch (view)
        {
            case GamesServiceView.leaderboards: boards(panel.transform, data, service); break;
            case GamesServiceView.achievements: achievements(panel.transform, data, service); break;
            default:
                UiBuilder.Label(panel.transform, "noquests", Localization.Get("noquests"), Vector2.zero, new Vector2(s.x - 100f, 60f), 26, TextAnchor.MiddleCenter, UiTheme.TextDim);
                break;
        }
    }

    /// <summary>A board's value as the player reads it: a score, a speed in the chosen unit, a distance in km.</summary>
    public static string Format(string board, long value) => board switch
    {
        GamesServiceIds.LeaderboardTopSpeed => DataController.instance.speedUnitKMH
            ? FloatText.N0(value) + " km/h"
            : FloatText.N0((long)MathF.Round(value * 0.621371f)) + " mph",
        GamesServiceIds.LeaderboardDistance => (value / 100.0).ToString("N2", CultureInfo.InvariantCulture) + " km",
        _ => FloatText.N0(value),
    };

    private static void boards(Transform panel, GamesServiceData data, LocalGamesService service)
    {
        var ids = GamesServiceIds.Leaderboards;
        // Leaves 40 at each side and shares the rest equally: three boards give (1100 - 80) / 3 =
        // 340 each, centred at x = -340, 0 and 340. Columns are drawn 20 narrower, which makes the
        // gap between them.
        float w = (PanelSize.x - 80f) / ids.Length;
        for (int b = 0; b < ids.Length; b++)
        {
            string id = ids[b];
            float x = -PanelSize.x / 2f + 40f + w * (b + 0.5f);
            var column = UiBuilder.Panel(panel, id, new Vector2(x, -30f), new Vector2(w - 20f, PanelSize.y - 140f), new Color(0.13f, 0.15f, 0.2f, 1f));
            var entry = data.leaderboard(id);
            // A board the catalogue does not know is still shown, under its raw id.
            var head = UiBuilder.Label(column.transform, "title", entry is null ? id : GamesServiceData.Text(entry.title), new Vector2(0f, (PanelSize.y - 140f) / 2f - 30f), new Vector2(w - 40f, 40f), 24, TextAnchor.MiddleCenter, UiTheme.Text);
            head.fontStyle = FontStyle.Bold;
            var best = service.best(id);
            if (best.Count == 0)
                UiBuilder.Label(column.transform, "empty", "—", Vector2.zero, new Vector2(w - 40f, 40f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim);
            // Ranks are list positions, so the service's order is shown as it comes and its count
            // is not capped here.
            for (int i = 0; i < best.Count; i++)
            {
                // The column is 500 high, so the first row is at 250 - 78 = 172 and the tenth at
                // -188. A twelfth, at -268, would fall below the column's bottom edge at -250.
                float y = (PanelSize.y - 140f) / 2f - 78f - i * 40f;
                UiBuilder.Label(column.transform, "rank" + (i + 1).ToString(CultureInfo.InvariantCulture), (i + 1).ToString(CultureInfo.InvariantCulture) + ".",
                    new Vector2(-(w - 40f) / 2f + 22f, y), new Vector2(40f, 36f), 20, TextAnchor.MiddleLeft, UiTheme.Accent);
                UiBuilder.Label(column.transform, "value" + (i + 1).ToString(CultureInfo.InvariantCulture), Format(id, best[i].value),
                    new Vector2(-50f, y), new Vector2(150f, 36f), 21, TextAnchor.MiddleRight, UiTheme.Text);
                // Keeps the first ten characters, the date when the text starts as yyyy-MM-dd. The
                // length test lets a shorter text through whole, where the range would throw.
                UiBuilder.Label(column.transform, "time" + (i + 1).ToString(CultureInfo.InvariantCulture), best[i].time.Length >= 10 ? best[i].time[..10] : best[i].time,
                    new Vector2((w - 40f) / 2f - 60f, y), new Vector2(120f, 36f), 16, TextAnchor.MiddleRight, UiTheme.TextDim);
            }
        }
    }

    private static void achievements(Transform panel, GamesServiceData data, LocalGamesService service)
    {
        var ids = GamesServiceIds.Achievements;
        const int columns = 6;
        // Six columns by four rows of 170 x 127.5, which holds exactly 24 tiles. A 25th would
        // start a fifth row centred at y = -353.75, below the panel's edge.
        var cell = new Vector2((PanelSize.x - 80f) / columns, (PanelSize.y - 130f) / 4f);
        for (int i = 0; i < ids.Length; i++)
        {
            string id = ids[i];
            // Fills row by row from the top left: the remainder gives the column and the whole
            // division the row. Index 7 is column 1, row 1, at x = -255, y = 28.75.
            var at = new Vector2(-PanelSize.x / 2f + 40f + cell.x * (i % columns + 0.5f), PanelSize.y / 2f - 100f - cell.y * (i / columns + 0.5f));
            // Null means still locked; this one value decides the tile's colour, the title's
            // colour and whether a padlock or a date is drawn.
            string? unlocked = service.unlockedAt(id);
            var tile = UiBuilder.Panel(panel, id, at, cell - new Vector2(12f, 12f), unlocked is null ? new Color(0.12f, 0.13f, 0.17f, 1f) : new Color(0.18f, 0.22f, 0.14f, 1f));
            var entry = data.achievement(id);
            var name = UiBuilder.Label(tile.transform, "title", entry is null ? id : GamesServiceData.Text(entry.title), new Vector2(0f, 28f), new Vector2(cell.x - 24f, 44f), 18, TextAnchor.MiddleCenter, unlocked is null ? UiTheme.TextDim : UiTheme.Text);
            name.fontStyle = FontStyle.Bold;
            name.horizontalOverflow = HorizontalWrapMode.Wrap;
            if (unlocked is null) padlock(tile.transform, new Vector2(0f, -20f));
            else UiBuilder.Label(tile.transform, "date", unlocked.Length >= 10 ? unlocked[..10] : unlocked, new Vector2(0f, -22f), new Vector2(cell.x - 24f, 30f), 17, TextAnchor.MiddleCenter, UiTheme.Good);
        }
    }

    /// <summary>
    /// The body is drawn after the shackle and covers its lowest 8 units, so the ring looks like a
    /// bow set into the lock. Neither image takes pointer hits.
    /// </summary>
    private static void padlock(Transform parent, Vector2 at)
    {
        var lockRoot = UiBuilder.Rect(parent, "padlock", at, new Vector2(30f, 36f));
        UiBuilder.Image(lockRoot, "shackle", new Vector2(0f, 8f), new Vector2(22f, 24f), Sprite.Ring(0.26f), new Color(0.7f, 0.72f, 0.78f, 1f)).raycastTarget = false;
        UiBuilder.Image(lockRoot, "body", new Vector2(0f, -6f), new Vector2(28f, 20f), UiTheme.ButtonSprite, new Color(0.7f, 0.72f, 0.78f, 1f)).raycastTarget = false;
    }
}
