namespace LaneRush.Game.Garage;

/// <summary>
/// The prize of a case that has started and not yet paid, kept in the obscured store from the frame
/// the case starts (with the ticket or free case it spent) until the frame that pays it. A record
/// still there when the mini-game is next created belongs to a case that a quit or a kill cut short.
/// </summary>
public sealed class MiniGamePending
{
    /// <summary>The obscured key of the record.</summary>
    public const string Key = "miniGamePending";

    /// <summary>"standard" or "premium".</summary>
    public string kind { get; set; } = "";
    public MiniGamePieceType type { get; set; }
    public int amount { get; set; }
    /// <summary>For a bike prize: the bike chosen when the case started.</summary>
    public string model { get; set; } = "";

    public static MiniGamePending? Read()
    {
        if (!ObscuredPrefs.HasKey(Key)) return null;
        string text = ObscuredPrefs.GetString(Key, "");
        if (Json.TryDeserialize(text, out MiniGamePending? record) && record is not null && Enum.IsDefined(record.type)) return record;
        Debug.LogWarning("mini-game: the stored pending prize is unreadable; it is dropped");
        ObscuredPrefs.DeleteKey(Key);
        return null;
    }

    public void Write() => ObscuredPrefs.SetString(Key, Json.Serialize(this));

    public static void Delete() => ObscuredPrefs.DeleteKey(Key);

    /// <summary>The prize as the log lines name it: "COIN 500", "TICKET 2", "CAR honda_pcx_125".</summary>
    public string Describe() => type == MiniGamePieceType.CAR ? "CAR " + model : type + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
