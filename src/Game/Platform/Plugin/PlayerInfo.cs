/*
 * Plain mutable data without checks: text fields and both levels may be null, and the two long
 * values start at 0.
 */
namespace LaneRush.Game.Platform.Plugin;

/// <summary>The games service's local player.</summary>
public sealed class PlayerInfo
{
    public string? avatarUri;
    public string? avatarUrl;
    public string? avatarUriHiRes;
    public string? avatarUrlHiRes;
    public string? name;
    public string? playerId;
    public string? title;
    public long currentExperiencePoints;
    public long lastLevelUpTimestamp;
    public PlayerLevel? currentLevel;
    public PlayerLevel? nextLevel;
}
