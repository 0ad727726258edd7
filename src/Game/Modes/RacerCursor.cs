using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// One racer of the current race on the race HUD: its row of the racer list, its point on the
/// progress bar, the floating cursor over its bike, and its outcome. Index 0 is always the player.
/// </summary>
public sealed class RacerCursor
{
    public int id;
    public int label;
    public CanvasGroup? cursorGroup;
    public RectTransform? cursorRect;
    public RectTransform? listRect;
    public GameObject? listFlag;
    public GameObject? listCross;
    public Text? listPos;
    public Text? racerPos;
    public RectTransform? progressPoint;
    /// <summary>The racer's computer-driven vehicle; none for the player and in the duel.</summary>
    public AIController? aiController;
    public float finalTime;
    /// <summary>Final place, 0 while none.</summary>
    public int finalPos;
    public bool eliminated;
    public bool raceEnded;
    public string name = "";

    /// <summary>Distance ridden in kilometres, refreshed every frame.</summary>
    public float distance;
    /// <summary>The place last written on the widgets, so a label is written only when it changes.</summary>
    internal int shownPos = -1;

    public bool onRoad => !raceEnded && !eliminated;

    /// <summary>Takes the racer-list row this racer shows in: its photo and name now, and the parts
    /// (flag, cross, place) the race writes on later.</summary>
    public void takeListRow(GameObject row, Sprite? photo, string place)
    {
        if (GetChild.Image(row, "photo") is { } image)
        {
            image.sprite = photo;
            image.enabled = photo is not null;
        }
        if (GetChild.Text(row, "name") is { } label && label.text != name) label.text = name;
        listRect = row.GetComponent<RectTransform>();
        listFlag = GetChild.Object(row, "flag");
        listCross = GetChild.Object(row, "cross");
        listPos = GetChild.Text(row, "position");
        if (listPos is not null && listPos.text != place) listPos.text = place;
    }

    /// <summary>
    /// Places the racer's point on the progress bar (its y and z stay) and returns its x. With a
    /// finish, the bar runs from 0 at the start to <paramref name="barLength"/> at the finish
    /// (<paramref name="progress"/> = ridden share of the race). Without one the player stands in the
    /// middle and a rival <paramref name="ahead"/> kilometres ahead of the player stands at
    /// (ahead + 0.5) × length while within half a kilometre; outside that window its point keeps its
    /// place, or hides when <paramref name="hideOutside"/>. The career HUD's bar is 400 long, the duel's 254.
    /// </summary>
    public float placePoint(bool hasFinish, float progress, float ahead, float barLength, bool hideOutside = false)
    {
        if (progressPoint is not { } point) return 0f;
        var p = point.localPosition;
        float x = p.x;
        bool placeIt = true;
        if (hasFinish) x = progress * barLength;
        else if (id == 0) x = barLength / 2f;
        else
        {
            placeIt = ahead > -0.5f && ahead < 0.5f;
            if (placeIt)
            {
                point.gameObject.SetActive(true);
                x = (ahead + 0.5f) * barLength;
            }
            else if (hideOutside) point.gameObject.SetActive(false);
        }
        if (p.x < -10f) point.gameObject.SetActive(false);
        if (placeIt) point.localPosition = new Vector3(x, p.y, p.z);
        return x;
    }

    /// <summary>
    /// Hangs the floating cursor over a bike ahead of the player by 0 to <paramref name="window"/>
    /// kilometres (hidden otherwise, and for the player): anchored at the bike's point 2 units up in the
    /// camera's view, faded and scaled by <paramref name="fade"/> over its depth (15 in a career race,
    /// 30 in the duel), scale at most 0.9.
    /// </summary>
    public void placeCursor(float ahead, Vector3? bike, Camera? camera, float fade, float window)
    {
        if (cursorGroup is not { } group || cursorRect is not { } rect) return;
        if (id == 0 || bike is not { } at || ahead < 0f || ahead > window || camera is null)
        {
            group.alpha = 0f;
            return;
        }
        var v = camera.WorldToViewportPoint(at + new Vector3(0f, 2f, 0f));
        var anchor = new Vector2(Mathf.Clamp01(v.x), v.y);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        float a = v.z > 0f ? Mathf.Clamp01(fade / v.z) : 0f;
        group.alpha = a;
        float s = MathF.Min(a, 0.9f);
        rect.localScale = new Vector3(s, s, s);
        float z = rect.localEulerAngles.z;
        if (z > 180f) z -= 360f;
        float lift = MathF.Max(MathF.Abs(z) - 45f, 0f);
        rect.anchoredPosition = new Vector2(0f, 45f * MathF.Sin(lift * Mathf.Deg2Rad));
    }
}
