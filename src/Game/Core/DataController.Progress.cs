using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    /// <summary>VIP points at which VIP levels 1 to 5 begin.</summary>
    public int[] vipLevelPoints = { 10, 50, 100, 250, 500 };

    private ObscuredFloat _level = -1f;
    private readonly CachedInt _vipPoint = new(Keys.playerVipPoint, min: 0);
    private static readonly CachedInt _launchCount = new(Keys.launchCount);
    private static readonly CachedInt _playCount = new(Keys.playCount);

    /// <summary>The level with the progress toward the next one in its fraction.</summary>
    public float level
    {
        get
        {
            if (_level < 0f) _level = storedLevelInRange(finiteLevel(Keys.playerLevel.Get(), "stored"));
            return _level;
        }
        set
        {
            value = finiteLevel(value, "new");
            int old = playerLevel;
            _level = value;
            Keys.playerLevel.Set(value);
            // Every rise above the old whole level announces, so each XP gain animates the level bar.
            if (MathF.Abs(value) > old) levelChanged?.Invoke();
        }
    }

    // A level that is not a finite number has no experience need (and would never let addXP end):
    // it starts again at level 1.
    private static float finiteLevel(float value, string which)
    {
        if (float.IsFinite(value)) return value;
        Debug.LogWarning($"The {which} player level is {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not a number; it is 1");
        return 1f;
    }

    public int playerLevel => (int)MathF.Floor(level);

    public int playerXP => getXpForLevel(level);

    public float xpPercent => level - playerLevel;

    /// <summary>Experience a whole level needs: 100 + (10 L)², L the whole level.</summary>
    public int getMaxXpForLevel(float lvl)
    {
        float l = MathF.Floor(lvl);
        float tenL = 10f * l;
        float need = 100f + tenL * tenL;
        return (int)need;
    }

    /// <summary>Experience already earned within the level (the fraction times the need, truncated).</summary>
    public int getXpForLevel(float lvl)
    {
        float fraction = lvl - MathF.Floor(lvl);
        float xp = fraction * getMaxXpForLevel(lvl);
        return (int)xp;
    }

    /// <summary>Adds experience level by level in single precision and stores the level once.</summary>
    public void addXP(int xp)
    {
        float l = level;
        int a = getXpForLevel(l);
        int b = getMaxXpForLevel(l);
        if (a == b)
        {
            l = MathF.Round(l);
            a = getXpForLevel(l);
            b = getMaxXpForLevel(l);
        }
        int d = b - a;
        while (d < xp)
        {
            xp -= d;
            l += (float)d / b;
            a = getXpForLevel(l);
            b = getMaxXpForLevel(l);
            if (a == b)
            {
                l = MathF.Round(l);
                a = getXpForLevel(l);
                b = getMaxXpForLevel(l);
            }
            d = b - a;
        }
        if (xp >= 1) l += (float)xp / b;
        level = l;
    }

    public int wins
    {
        get => Keys.wins.Get();
        set
        {
            Keys.wins.Set(value);
            if (value > 2)
            {
                Achievements.prepareAchievementForUnlock(GamesServiceIds.AchievementWins3);
                if (value > 9)
                {
                    Achievements.prepareAchievementForUnlock(GamesServiceIds.AchievementWins10);
                    if (value >= 30) Achievements.prepareAchievementForUnlock(GamesServiceIds.AchievementWins30);
                }
            }
            Achievements.unlockPendAchievements();
            PGS.IncrementEvent(GamesServiceIds.EventRaceWins, 1);
        }
    }

    // VIP

    public int vipPoint
    {
        get => _vipPoint.Get();
        set => _vipPoint.Set(value);
    }

    /// <summary>0..5: how many of the thresholds the points reach.</summary>
    public int playerVipLevel
    {
        get
        {
            int p = vipPoint;
            for (int lvl = vipLevelPoints.Length; lvl > 0; lvl--)
                if (p >= vipLevelPoints[lvl - 1]) return lvl;
            return 0;
        }
    }

    public void VipAddPoint(int vp)
    {
        int old = playerVipLevel;
        vipPoint = vipPoint + vp;
        if (playerVipLevel > old) vipLevelChanged?.Invoke();
    }

    /// <summary>Progress over the five bands 0-10-50-100-250-500, each a fifth of the bar.</summary>
    public float getVipProgress()
    {
        float p = vipPoint;
        float s = 0f;
        if (p >= 0f)
        {
            s = MathF.Min(p, 10f) / 10f;
            p -= 10f;
        }
        for (int i = 1; i < vipLevelPoints.Length; i++)
        {
            float w = vipLevelPoints[i] - vipLevelPoints[i - 1];
            if (p > 0f)
            {
                s += MathF.Min(p, w) / w;
                p -= w;
            }
        }
        return p > 0f ? 1f : s / 5f;
    }

    public int getMaxVipPointForVipLevel(float viplvl)
    {
        int n = (int)MathF.Floor(viplvl);
        if (n < 0) return 1;
        return n >= 4 ? 500 : vipLevelPoints[n];
    }

    // Records

    public int currentMissionId { get => Keys.currentMissionId.Get(); set => Keys.currentMissionId.Set(value); }

    public bool getIsMissionRewardCollected(int missionId) => Keys.missionRewardCollected(missionId).Get();
    public void setIsMissionRewardCollected(int missionId, bool collected) => Keys.missionRewardCollected(missionId).Set(collected);

    /// <summary>The missions table's own flag of a mission whose prize was paid.</summary>
    public bool getMissionCollected(int missionId) => Keys.missionCollected(missionId).Get();
    public void setMissionCollected(int missionId, bool collected) => Keys.missionCollected(missionId).Set(collected);

    /// <summary>Best score; a lower value leaves the stored one.</summary>
    public int highscore
    {
        get => Keys.highscore.Get();
        set => Keys.highscore.Set(Math.Max(value, Keys.highscore.Get()));
    }

    public int highscoreForSpeed
    {
        get => Keys.highscoreForSpeed.Get();
        set => Keys.highscoreForSpeed.Set(Math.Max(value, Keys.highscoreForSpeed.Get()));
    }

    public float highscoreForMaxDistance
    {
        get => Keys.highscoreForMaxDistance.Get();
        set => Keys.highscoreForMaxDistance.Set(MathF.Max(value, Keys.highscoreForMaxDistance.Get()));
    }

    public float getCustomRaceMaxDistance(LevelType map) => Keys.customMaxDist(map).Get();
    public void setCustomRaceMaxDistance(LevelType map, float distance) => Keys.customMaxDist(map).Set(distance);
    public float getPoliceRaceMaxDistance(LevelType map) => Keys.policeMaxDist(map).Get();
    public void setPoliceRaceMaxDistance(LevelType map, float distance) => Keys.policeMaxDist(map).Set(distance);
    public int getPoliceRaceMaxEliminated(LevelType map) => Keys.policeMaxEliminated(map).Get();
    public void setPoliceRaceMaxEliminated(LevelType map, int count) => Keys.policeMaxEliminated(map).Set(count);

    /// <summary>Rider model id of the chosen figure (0: none); setting it runs <see cref="changeFigure"/>.</summary>
    public int currentFigure
    {
        get => storedInRange(Keys.currentFigure.key, Keys.currentFigure.Get(), 0, figureCount);
        set { Keys.currentFigure.Set(value); changeFigure?.Invoke(); }
    }

    public static int launchCount
    {
        get => _launchCount.Get();
        set => _launchCount.Set(value);
    }

    public static int playCount
    {
        get => _playCount.Get();
        set => _playCount.Set(value);
    }
}
