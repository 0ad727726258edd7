namespace LaneRush.Game.Core;

/// <summary>Why the coin balance changed; written to the coin log as its number.</summary>
public enum CoinChangeType
{
    UPGRADE = 0,
    CARPURCHASE = 1,
    PUSH = 2,
    DAILYBONUS = 3,
    ADPURCHASE = 4,
    QUEST = 5,
    MULTIPLAYERBET = 6,
    SINGLEPLAYER = 7,
    GARAGEITEM = 8,
    CARUPGRADE = 9,
    LEVELPURCHASE = 10,
    MINIGAME = 11,
    MULTIPLAYERWIN = 12,
    FREEOFFER = 15,
    PURCHASE = 16,
    WATCHANDEARN = 17,
    MISSIONCOMPLETE = 18,
    SAVELOADGAME = 19,
}
