using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>
/// One row of the duel's race-end list, the same row the career's list shows: the rider's photo,
/// name, flag, stars and level, the place, the time, the bike's picture and rating and the verdict.
/// </summary>
public sealed class RaceEndRow
{
    public GameObject? root;
    public Image? numberbg;
    public GameObject? frame;
    public GameObject? glow;
    public Image? photo;
    public Text? name;
    public Text? number;
    public Text? time;
    public Text? level;
    public Image? flag;
    public Image? stars;
    public RawImage? car;
    public Text? pr;
    public GameObject? youwin;
    public GameObject? youlose;
    /// <summary>The verdict shown on the player's row (empty on the rival's).</summary>
    public Text? result;

    /// <summary>The row's parts by the names the race-end row is built with.</summary>
    public static RaceEndRow Of(GameObject row) => new()
    {
        root = row,
        numberbg = GetChild.Image(row, "numberbg"),
        frame = GetChild.Object(row, "frame"),
        glow = GetChild.Object(row, "glow"),
        photo = GetChild.Image(row, "photo"),
        name = GetChild.Text(row, "name"),
        number = GetChild.Text(row, "number"),
        time = GetChild.Text(row, "time"),
        level = GetChild.Text(row, "info", "level"),
        flag = GetChild.Image(row, "info", "flag"),
        stars = GetChild.Image(row, "info", "stars"),
        car = GetChild.RawImage(row, "car"),
        pr = GetChild.Text(row, "pr"),
        youwin = GetChild.Object(row, "youwin"),
        youlose = GetChild.Object(row, "youlose"),
    };
}
