using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

// The racer list, the progress bar and the floating cursors over the rivals.
public sealed partial class RacingUIController
{
    /// <summary>Length of the progress bar from start to finish, in its own units.</summary>
    public const float BarLength = 400f;
    /// <summary>The fill of the player's bar reaches 1 a little beyond the finish mark.</summary>
    public const float FillLength = 430f;
    /// <summary>A rival's cursor shows while it is at most this many kilometres ahead of the player.</summary>
    public const float CursorWindow = 0.15f;
    /// <summary>The cursor's alpha is this over its depth in the camera's view.</summary>
    public const float CursorFade = 15f;

    /// <summary>Creates a record and its widgets per racer, from the last down to the player's.</summary>
    private void buildRacers()
    {
        var race = currentRace!;
        var racing = RacingController.instance;
        int n = race.racers.Length + 1;
        racerCursors = new RacerCursor[n];
        var player = racing?.getPlayerData();
        var figure = ApplicationController.instance?.GetFigureData();
        for (int i = n - 1; i >= 0; i--)
        {
            var c = new RacerCursor { id = i };
            var row = clone(listItem);
            var cursor = clone(racerCursor);
            var point = clone(progressPoint);
            if (point is not null) point.transform.localPosition = Vector3.zero;
            Sprite? photo;
            if (i == 0)
            {
                c.label = (int)RacerLabels.Player;
                c.name = player?.avatar.name ?? "";
                photo = figure?.headIcon ?? player?.avatar.photo;
                if (row is not null)
                {
                    foreach (string part in RowParts) tintPart(row, part, GameColors.racePlayerColor);
                    (row.GetComponent<LayoutElement>() ?? row.AddComponent<LayoutElement>()).preferredWidth = 350f;
                }
                if (point?.GetComponent<Image>() is { } pointer && playerPointer is not null)
                {
                    pointer.sprite = playerPointer;
                    pointer.SetNativeSize();
                    pointer.color = GameColors.racePlayerColor;
                }
            }
            else
            {
                var label = race.racers[i - 1];
                var data = racing?.getRacerDataFromName(label);
                c.label = (int)label;
                c.name = data?.avatar.name ?? label.ToString();
                c.aiController = findRival(label);
                photo = data?.avatar.photo;
                if (cursor is not null) setText(GetChild.Text(cursor, "rank"), "1");
            }
            if (row is not null)
            {
                c.takeListRow(row, photo, number(n - i));
            }
            if (cursor is not null)
            {
                c.cursorGroup = cursor.GetComponent<CanvasGroup>() ?? cursor.AddComponent<CanvasGroup>();
                c.cursorRect = cursor.GetComponent<RectTransform>();
                c.racerPos = GetChild.Text(cursor, "rank");
                setImage(GetChild.Image(cursor, "photo"), i == 0 ? player?.avatar.photo : photo);
            }
            if (point is not null)
            {
                c.progressPoint = point.GetComponent<RectTransform>();
                setImage(GetChild.Image(point, "photo"), photo);
            }
            racerCursors[i] = c;
        }
    }

    internal static readonly string[] RowParts = ["name", "position", "left_bg", "right_bg"];

    /// <summary>A copy of a widget template beside it, at unit scale and shown.</summary>
    internal static GameObject? clone(GameObject? template)
    {
        if (template is null) return null;
        var copy = Object.Instantiate(template, template.transform.parent);
        copy.transform.localScale = Vector3.one;
        copy.SetActive(true);
        return copy;
    }

    internal static void tintPart(GameObject row, string part, Color colour)
    {
        if (row.transform.Find(part)?.GetComponent<Graphic>() is { } g) g.color = colour;
    }

    /// <summary>A racer's widgets at the start: the cursor out of sight, no flag or cross, the row in the racer's colour.</summary>
    internal static void resetWidgets(RacerCursor c)
    {
        if (c.cursorRect is { } rect) rect.anchoredPosition = new Vector2(0f, -5000f);
        c.listCross?.SetActive(false);
        c.listFlag?.SetActive(false);
        c.progressPoint?.gameObject.SetActive(true);
        c.cursorRect?.gameObject.SetActive(true);
        if (c.cursorGroup is { } group) group.alpha = 0f;
        c.shownPos = -1;
        if (c.listRect is { } row)
            foreach (string part in RowParts) tintPart(row.gameObject, part, c.id == 0 ? GameColors.racePlayerColor : Color.white);
    }

    /// <summary>A racer's row, point and cursor for its place and distance this frame.</summary>
    private void updateWidgets(RacerCursor c, int place)
    {
        if (GameController.gameStatus == GameStatus.INGAME && place != c.shownPos)
        {
            c.shownPos = place;
            setText(c.listPos, number(place));
            _listOrderChanged = true;
            setText(c.racerPos, number(place));
        }
        float d = c.distance;
        if (c.progressPoint is not null)
        {
            bool finish = totalRaceDistance > 0f;
            float x = c.placePoint(finish, finish ? d * 1000f / totalRaceDistance : 0f, d - playerDistance, BarLength);
            if (c.id == 0 && test is not null) test.fillAmount = x / FillLength;
        }
        updateCursor(c, d);
    }

    // A place changed this frame: the rows are put in place order again.
    private bool _listOrderChanged;
    private int[] _listOrder = Array.Empty<int>();

    /// <summary>
    /// Puts every row at its place, ties in record order: moving only the rows whose place changed
    /// would leave the others where the moves pushed them (two rows sharing a place, or a finished
    /// racer's row, end up out of order).
    /// </summary>
    private void sortList(RacerCursor[] cursors)
    {
        _listOrderChanged = false;
        if (_listOrder.Length != cursors.Length) _listOrder = new int[cursors.Length];
        for (int i = 0; i < cursors.Length; i++)
        {
            int j = i;
            while (j > 0 && listKey(cursors[_listOrder[j - 1]]) > listKey(cursors[i])) j--;
            Array.Copy(_listOrder, j, _listOrder, j + 1, i - j);
            _listOrder[j] = i;
        }
        for (int k = 0; k < _listOrder.Length; k++)
        {
            var c = cursors[_listOrder[k]];
            c.listRect?.SetSiblingIndex(k + listOffset(c));
        }
    }

    // A finished or eliminated racer stands at its final place; one on the road at its current place.
    private static int listKey(RacerCursor c) => !c.onRoad && c.finalPos > 0 ? c.finalPos : c.shownPos > 0 ? c.shownPos : int.MaxValue;

    // The templates share the list's parent; rows sort among the active children after them.
    private int listOffset(RacerCursor c)
    {
        var parent = c.listRect?.parent;
        return listItem is not null && parent is not null && listItem.transform.parent == parent ? 1 : 0;
    }

    private void updateCursor(RacerCursor c, float d)
    {
        var vehicle = c.aiController;
        c.placeCursor(d - playerDistance, vehicle is null ? null : rivalPosition(vehicle), mainCamera ??= Camera.main, CursorFade, CursorWindow);
    }

    /// <summary>A racer that finished (or was closed at the race end): its flag shows, its cursor goes.</summary>
    internal static void markFinished(RacerCursor c)
    {
        c.listFlag?.SetActive(true);
        if (c.cursorGroup is { } group) group.alpha = 0f;
    }

    private static void markEliminated(RacerCursor c)
    {
        c.progressPoint?.gameObject.SetActive(false);
        c.listCross?.SetActive(true);
        if (c.cursorGroup is { } group) group.alpha = 0f;
        if (c.listRect is { } row)
            foreach (string part in RowParts) tintPart(row.gameObject, part, GameColors.raceEliminatedColor);
    }
}
