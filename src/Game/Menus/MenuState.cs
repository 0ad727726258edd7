namespace LaneRush.Game.Menus;

/// <summary>The menu screen shown now; INGAME while a race runs.</summary>
public enum MenuState
{
    PLAYNOWSCREEN = 0,
    CARSELECT = 1,
    MODESELECT = 2,
    CUSTOMIZE = 3,
    INGAME = 4,
    MAIN_MENU = 5,
    GANGS_MENU = 6,
    FREERIDE_MENU = 7,
    ONLINE_RACES_MENU = 8,
    POLICE_MODE_MENU = 9,
    MISSIONS_MENU = 10,
    DAILY_RACES_MENU = 11,
    CAR_REFIT = 12,
    FREE_MOD = 13,
}
