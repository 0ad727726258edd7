using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Race.Hud;

namespace LaneRush.Game.Modes;

// The duel HUD's widgets, built in code: the place while riding and the race-end list.
public sealed partial class MultiPlayerUIController
{
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.86f);

    /// <summary>Builds the duel's HUD under the race HUD; it switches itself off outside a duel.</summary>
    public static MultiPlayerUIController Build()
    {
        var ingame = RaceHud.ensureIngame();
        var hud = new GameObject("MultiPlayerUIController").AddComponent<MultiPlayerUIController>();
        var racing = UiBuilder.Stretch(ingame, "multiplayerRacing");
        racing.SetAsFirstSibling();
        hud.racingContainer = racing.gameObject;
        hud.playerPosition = UiBuilder.Label(racing, "playerPosition", "0", new Vector2(0f, 300f), new Vector2(120f, 60f), 44, TextAnchor.MiddleCenter, Color.white);
        UiBuilder.AddShadow(hud.playerPosition.gameObject);
        progressBar(hud, racing);
        racing.gameObject.SetActive(false);

        var panel = UiBuilder.Panel(ingame.parent ?? ingame, "multiplayerRaceEnd", Vector2.zero, new Vector2(900f, 470f), Dark);
        hud.raceEndContainer = panel.gameObject;
        hud.winnerLabel = UiBuilder.Label(panel.transform, "winnerLabel", Localization.Get("youwin"), new Vector2(0f, 190f), new Vector2(800f, 60f), 40, TextAnchor.MiddleCenter, GameColors.racerWinnerColors).gameObject;
        hud.loserLabel = UiBuilder.Label(panel.transform, "loserLabel", Localization.Get("youlose"), new Vector2(0f, 190f), new Vector2(800f, 60f), 40, TextAnchor.MiddleCenter, GameColors.racerLoserColors).gameObject;
        hud.particles = UiBuilder.Label(panel.transform, "particles", "★  ★  ★", new Vector2(0f, 140f), new Vector2(400f, 30f), 24, TextAnchor.MiddleCenter, GameColors.racerWinnerColors).gameObject;
        hud.vsGO = UiBuilder.Label(panel.transform, "vs", "VS", new Vector2(0f, 0f), new Vector2(120f, 40f), 26, TextAnchor.MiddleCenter, Color.white).gameObject;
        hud.raceResults = [row(panel.transform, 0, 70f), row(panel.transform, 1, -70f)];
        UiBuilder.Button(panel.transform, "continue", Localization.Get("continue"), new Vector2(0f, -185f), new Vector2(260f, 64f), accent: true, onClick: hud.buttonContinueClicked);
        panel.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>The bar from the start to the finish at the top, with a point for each rider: the player's in its colour, the rival's white.</summary>
    private static void progressBar(MultiPlayerUIController hud, Transform racing)
    {
        var top = new Vector2(0.5f, 1f);
        var bar = UiBuilder.Rect(racing, "progress", top, top, new Vector2(0f, -16f), new Vector2(progressBarSize + 20f, 12f));
        hud.racingProgress = bar.gameObject;
        var track = bar.gameObject.AddComponent<Image>();
        track.sprite = UiTheme.PillSprite;
        track.color = Dark;
        var points = UiBuilder.Rect(bar, "points", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), Vector2.zero, new Vector2(0f, 0.5f));
        var end = UiBuilder.Rect(points, "progressEnd", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(progressBarSize, 0f), new Vector2(6f, 24f));
        end.gameObject.AddComponent<Image>().color = Color.white;
        // The rival's point first, so the player's is drawn over it when they ride level.
        for (int i = hud.racerCursors.Length - 1; i >= 0; i--)
        {
            var point = UiBuilder.Rect(points, "progressPoint" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(22f, 22f));
            var dot = point.gameObject.AddComponent<Image>();
            dot.sprite = UiTheme.CircleSprite;
            dot.color = i == 0 ? GameColors.racePlayerColor : Color.white;
            hud.racerCursors[i].progressPoint = point;
        }
    }

    private static RaceEndRow row(Transform parent, int index, float y)
    {
        var root = UiBuilder.Panel(parent, "row" + index.ToString(CultureInfo.InvariantCulture), new Vector2(0f, y), new Vector2(840f, 110f), new Color(1f, 1f, 1f, 0.08f));
        var t = root.transform;
        var r = new RaceEndRow { root = root.gameObject };
        r.glow = UiBuilder.Panel(t, "glow", Vector2.zero, new Vector2(840f, 110f), new Color(1f, 0.8f, 0.2f, 0.12f)).gameObject;
        r.frame = UiBuilder.Panel(t, "frame", new Vector2(-420f + 3f, 0f), new Vector2(6f, 110f), GameColors.racerLoserColors).gameObject;
        r.numberbg = UiBuilder.Panel(t, "numberbg", new Vector2(-370f, 0f), new Vector2(80f, 80f), GameColors.racerLoserColors);
        r.number = UiBuilder.Label(t, "number", "", new Vector2(-370f, 0f), new Vector2(80f, 80f), 40, TextAnchor.MiddleCenter, Color.black);
        r.name = UiBuilder.Label(t, "name", "", new Vector2(-170f, 20f), new Vector2(300f, 40f), 28, TextAnchor.MiddleLeft, Color.white);
        r.flag = UiBuilder.Label(t, "flag", "", new Vector2(-270f, -24f), new Vector2(100f, 30f), 20, TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.95f, 1f));
        r.level = UiBuilder.Label(t, "level", "", new Vector2(-130f, -24f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.95f, 1f));
        r.time = UiBuilder.Label(t, "time", "", new Vector2(110f, 0f), new Vector2(200f, 50f), 32, TextAnchor.MiddleCenter, Color.white);
        r.pr = UiBuilder.Label(t, "pr", "", new Vector2(260f, 0f), new Vector2(120f, 40f), 24, TextAnchor.MiddleCenter, GameColors.racerWinnerColors);
        r.result = UiBuilder.Label(t, "result", "", new Vector2(360f, 0f), new Vector2(120f, 40f), 20, TextAnchor.MiddleCenter, Color.white);
        return r;
    }

    /// <summary>Row 0 the player, row 1 the rival; the winner's row glows, larger.</summary>
    private void fillRows()
    {
        if (raceResults.Length < 2) return;
        var store = DataController.instance;
        var rival = MultiplayerConnection.GameData?.Opponent;
        string level = Localization.Get("Level") + " ";
        var me = raceResults[0];
        set(me, racerCursors[0], string.IsNullOrWhiteSpace(store.playerName) ? "You" : store.playerName, store.playerCountry ?? "", level + store.playerLevel.ToString(CultureInfo.InvariantCulture),
            (carController?.carData.currentPR ?? 0).ToString(CultureInfo.InvariantCulture));
        if (me.result is not null) me.result.text = Localization.Get(isWin ? "youwin" : "youlose");
        var them = raceResults[1];
        set(them, racerCursors[1], rival?.Name ?? "", rival?.Country ?? "", level + (rival?.Level ?? 0).ToString(CultureInfo.InvariantCulture),
            (rival?.CarData?.CarPR ?? 0).ToString(CultureInfo.InvariantCulture));
        if (them.result is not null) them.result.text = "";
        if (me.frame is not null) me.frame.SetActive(!isWin);
        if (me.numberbg is not null) me.numberbg.color = isWin ? GameColors.racerWinnerColors : GameColors.racerLoserColors;
        for (int i = 0; i < 2; i++)
        {
            var row = raceResults[i];
            bool first = racerCursors[i].finalPos == 1;
            row.glow?.SetActive(first);
            if (i == 1) row.frame?.SetActive(first);
            if (row.numberbg is not null && i == 1) row.numberbg.color = first ? GameColors.racerWinnerColors : GameColors.racerLoserColors;
            if (row.root is not null) row.root.transform.localScale = first ? new Vector3(1.1f, 1.1f, 1f) : Vector3.one;
        }
    }

    private static void set(RaceEndRow row, RacerCursor r, string name, string country, string level, string pr)
    {
        row.root?.SetActive(true);
        if (row.name is not null) row.name.text = name;
        if (row.number is not null) row.number.text = r.finalPos.ToString(CultureInfo.InvariantCulture);
        if (row.time is not null) row.time.text = timeToString(r.finalTime, false);
        if (row.flag is not null) row.flag.text = country;
        if (row.level is not null) row.level.text = level;
        if (row.pr is not null) row.pr.text = pr;
    }
}
