using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Race.Hud;

namespace LaneRush.Game.Modes;

// The duel HUD's widgets, built in code: the place, the bar, the racer list, the cursor and the race-end list.
public sealed partial class MultiPlayerUIController
{
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.86f);

    /// <summary>
    /// Builds the duel's HUD under the race HUD: the title, the bar with a point per rider, the place,
    /// the racer list and the floating cursor (the career HUD's templates), and the race-end list with
    /// the career's rows; it switches itself off outside a duel.
    /// </summary>
    public static MultiPlayerUIController Build()
    {
        var ingame = RaceHud.ensureIngame();
        var hud = new GameObject("MultiPlayerUIController").AddComponent<MultiPlayerUIController>();
        var racing = UiBuilder.Stretch(ingame, "multiplayerRacing");
        racing.SetAsFirstSibling();
        hud.racingContainer = racing.gameObject;
        var top = new Vector2(0.5f, 1f);
        hud.titleLabel = UiBuilder.Label(racing, "title", Localization.Get("multiplayer"), Vector2.zero, new Vector2(640f, 40f), 26, TextAnchor.MiddleCenter, Color.white);
        hud.titleLabel.rectTransform.anchorMin = hud.titleLabel.rectTransform.anchorMax = top;
        hud.titleLabel.rectTransform.anchoredPosition = new Vector2(0f, -22f);
        hud.playerPosition = UiBuilder.Label(racing, "playerPosition", "0", new Vector2(0f, 270f), new Vector2(120f, 60f), 44, TextAnchor.MiddleCenter, Color.white);
        UiBuilder.AddShadow(hud.playerPosition.gameObject);
        progressBar(hud, racing);
        hud.listItem = RacingHudBuilder.RacerList(racing);
        hud.racerCursor = RacingHudBuilder.RacerCursorTemplate(racing);
        racing.gameObject.SetActive(false);

        var end = RacingHudBuilder.RaceEndList(ingame, 2, hud.buttonContinueClicked);
        hud.raceEndContainer = end.panel;
        hud.winnerLabel = end.winnerLabel;
        hud.loserLabel = end.loserLabel;
        hud.particles = end.particles;
        hud.vsGO = end.vs;
        hud.raceResults = [RaceEndRow.Of(end.rows[0]), RaceEndRow.Of(end.rows[1])];
        return hud;
    }

    /// <summary>
    /// Each rider's row of the racer list and its floating cursor, cloned from the templates: the
    /// player's row in the player's colour with the rider figure's head, the rival's with a face in its
    /// bike's paint; the rows first read 2 and 1. The templates are hidden afterwards.
    /// </summary>
    private void buildRacers()
    {
        var rival = MultiplayerConnection.GameData?.Opponent;
        racerCursors[1].name = rival?.Name ?? "";
        racerCursors[0].name = playerName();
        for (int i = racerCursors.Length - 1; i >= 0; i--)
        {
            var c = racerCursors[i];
            c.label = i;
            var photo = i == 0 ? playerHead() : (rivalFace ??= paintRival(rival)).head;
            var row = RacingUIController.clone(listItem);
            if (row is not null)
            {
                if (i == 0)
                {
                    foreach (string part in RacingUIController.RowParts) RacingUIController.tintPart(row, part, GameColors.racePlayerColor);
                    (row.GetComponent<LayoutElement>() ?? row.AddComponent<LayoutElement>()).preferredWidth = 350f;
                }
                c.takeListRow(row, photo, RacingUIController.number(racerCursors.Length - i));
            }
            var cursor = RacingUIController.clone(racerCursor);
            if (cursor is not null)
            {
                c.cursorGroup = cursor.GetComponent<CanvasGroup>() ?? cursor.AddComponent<CanvasGroup>();
                c.cursorRect = cursor.GetComponent<RectTransform>();
                setImage(GetChild.Image(cursor, "photo"), photo);
                // The duel's cursor carries no rank: there is only the one rider it can hang over.
                GetChild.Object(cursor, "rank")?.SetActive(false);
                GetChild.Object(cursor, "rankBg")?.SetActive(false);
            }
        }
        listItem?.SetActive(false);
        racerCursor?.SetActive(false);
    }

    /// <summary>The rival's portrait and head: a rider in the paint of the bike it races.</summary>
    private static (Sprite portrait, Sprite head) paintRival(GameUserData? rival)
    {
        var paint = Color.white;
        if (rival?.CarData is { } bike)
        {
            var colours = ApplicationController.getCarWithModel(bike.CarModel).availableColors;
            if (colours.Length > 0) paint = colours[(uint)bike.ColorID < (uint)colours.Length ? bike.ColorID : 0].mainColor;
        }
        var figure = new FigureData
        {
            helmetColor = paint,
            suitColor = Color.Lerp(paint, new Color(0.08f, 0.08f, 0.1f, 1f), 0.7f),
        };
        return (Sprite.Create(FigurePainter.Portrait(figure)), Sprite.Create(FigurePainter.Head(figure)));
    }

    private (Sprite portrait, Sprite head)? rivalFace;

    // The stored name, which the run is kept under too: the player racer's entry follows it only once
    // the profile is saved in this process.
    private static string playerName()
    {
        var store = DataController.instance;
        return !string.IsNullOrWhiteSpace(store.playerName) ? store.playerName
            : RacingController.instance?.getPlayerData()?.avatar.name is { Length: > 0 } name ? name : "You";
    }

    private static Sprite? playerHead()
        => ApplicationController.instance?.GetFigureData()?.headIcon ?? RacingController.instance?.getPlayerData()?.avatar.photo;

    private static void setImage(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.sprite = sprite;
        image.enabled = sprite is not null;
    }

    /// <summary>The bar from the start to the finish at the top, with a point for each rider: the player's in its colour, the rival's white.</summary>
    private static void progressBar(MultiPlayerUIController hud, Transform racing)
    {
        var top = new Vector2(0.5f, 1f);
        var bar = UiBuilder.Rect(racing, "progress", top, top, new Vector2(0f, -60f), new Vector2(progressBarSize + 20f, 12f));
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

    /// <summary>
    /// Row 0 the player, row 1 the rival, as the career's list fills them: photo, name, place, time,
    /// flag, stars and level, the bike's picture and rating; the winner's row glows, larger.
    /// </summary>
    private void fillRows()
    {
        if (raceResults.Length < 2) return;
        var store = DataController.instance;
        var hub = ApplicationController.instance;
        var rival = MultiplayerConnection.GameData?.Opponent;
        var player = RacingController.instance?.getPlayerData();
        string level = Localization.Get("Level") + " ";
        foreach (var r in raceResults) r.root?.SetActive(false);

        var me = raceResults[0];
        set(me, racerCursors[0], playerName(), level + store.playerLevel.ToString(CultureInfo.InvariantCulture),
            (carController?.carData.currentPR ?? 0).ToString(CultureInfo.InvariantCulture));
        setImage(me.photo, hub?.GetFigureData()?.icon ?? player?.avatar.avatar);
        setImage(me.stars, starSprite ?? player?.stars);
        setImage(me.flag, player?.avatar.flag ?? hub?.getCountryFromCode(store.playerCountry)?.flag);
        setCar(me.car, ApplicationController.playerCarPhoto);
        me.youwin?.SetActive(isWin);
        me.youlose?.SetActive(!isWin);
        me.result = GetChild.Text(me.root!, isWin ? "youwin" : "youlose");
        if (me.result is not null) me.result.text = Localization.Get(isWin ? "youwin" : "youlose");
        var colour = isWin ? GameColors.racerWinnerColors : GameColors.racerLoserColors;
        if (me.numberbg is not null) me.numberbg.color = colour;
        if (me.frame?.GetComponent<Image>() is { } frame) frame.color = colour;
        me.frame?.SetActive(!isWin);

        var them = raceResults[1];
        set(them, racerCursors[1], rival?.Name ?? "", level + (rival?.Level ?? 0).ToString(CultureInfo.InvariantCulture),
            (rival?.CarData?.CarPR ?? 0).ToString(CultureInfo.InvariantCulture));
        setImage(them.photo, (rivalFace ??= paintRival(rival)).portrait);
        setImage(them.stars, null);
        setImage(them.flag, hub?.getCountryFromCode(rival?.Country ?? "")?.flag);
        setCar(them.car, MultiplayerConnection.OpponentCarPicture);
        them.youwin?.SetActive(false);
        them.youlose?.SetActive(false);
        them.result = null;

        for (int i = 0; i < 2; i++)
        {
            var row = raceResults[i];
            bool first = racerCursors[i].finalPos == 1;
            row.glow?.SetActive(first);
            var c = first ? GameColors.racerWinnerColors : GameColors.racerLoserColors;
            if (first) row.frame?.SetActive(true);
            else if (i == 1) row.frame?.SetActive(false);
            if (row.frame?.GetComponent<Image>() is { } f && (first || i == 1)) f.color = c;
            if (row.numberbg is not null && (first || i == 1)) row.numberbg.color = c;
            if (row.root is not null) row.root.transform.localScale = first ? new Vector3(1.1f, 1.1f, 1f) : Vector3.one;
        }
    }

    private static void set(RaceEndRow row, RacerCursor r, string name, string level, string pr)
    {
        row.root?.SetActive(true);
        if (row.name is not null) row.name.text = name;
        if (row.number is not null) row.number.text = r.finalPos.ToString(CultureInfo.InvariantCulture);
        if (row.time is not null) row.time.text = timeToString(r.finalTime, false);
        if (row.level is not null) row.level.text = level;
        if (row.pr is not null) row.pr.text = pr;
    }

    private static void setCar(RawImage? car, Texture? picture)
    {
        if (car is null) return;
        car.texture = picture;
        car.gameObject.SetActive(picture is not null);
    }
}
