using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The free-mode panel's locks: each mode button opens at a player level, and at most one
/// guided-tour hint is picked each time the panel's component is enabled (the home screen and the
/// free-mode panel both enable it again).
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class MainMenuController : Controller<MainMenuController?>
{
    public Button? btnFreeRide;
    public Button? btnCustomRace;
    public Button? btnMissions;
    public Button? btnDailyRaces;
    public Button? btnPolice;
    public Button? btnOnlineRaces;
    /// <summary>The case icon of the home screen, the case-open hint's target.</summary>
    public Image? caseOpenIcon;

    public int missionsModeUnlockLevel = 3;
    public int policeModeUnlockLevel = 5;
    public int freeModeUnlockLevel = 7;
    public int onlineModeUnlockLevel = 9;
    public int dailyRaceModeUnlockLevel = 11;
    public int customModeUnlockLevel = 13;

    protected override void OnAwake()
    {
        // Installs first launched by a build before the locks keep every mode open.
        if (ApplicationController.GetFirstLaunchBuildVersionIntValue() <= 144)
        {
            missionsModeUnlockLevel = policeModeUnlockLevel = freeModeUnlockLevel = 0;
            onlineModeUnlockLevel = dailyRaceModeUnlockLevel = customModeUnlockLevel = 0;
        }
    }

    /// <summary>Runs the enabling pass again (disable, enable).</summary>
    public static void reenable()
    {
        if (instance is not { } m) return;
        m.enabled = false;
        m.enabled = true;
    }

    public override void OnEnable()
    {
        float level = DataController.instance.level;
        SetMenuButtonState(btnMissions, level >= missionsModeUnlockLevel, missionsModeUnlockLevel);
        SetMenuButtonState(btnPolice, level >= policeModeUnlockLevel, policeModeUnlockLevel);
        SetMenuButtonState(btnDailyRaces, level >= dailyRaceModeUnlockLevel, dailyRaceModeUnlockLevel);
        SetMenuButtonState(btnFreeRide, level >= freeModeUnlockLevel, freeModeUnlockLevel);
        SetMenuButtonState(btnOnlineRaces, level >= onlineModeUnlockLevel, onlineModeUnlockLevel);
        SetMenuButtonState(btnCustomRace, level >= customModeUnlockLevel, customModeUnlockLevel);
        chooseHint(level);
    }

    public void SetMenuButtonState(Button? button, bool unlocked, int lockLevel)
    {
        if (button is null) return;
        var lockGo = button.transform.Find("Lock")?.gameObject;
        if (lockGo is null) return;
        lockGo.SetActive(!unlocked);
        if (!unlocked && GetChild.Text(lockGo, "Text") is { } text)
            text.text = lockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + Localization.Get("lvOpen");
    }

    /// <summary>The level a lock overlay stands for, by the name of the button it covers (0 for any other).</summary>
    public int lockLevelFor(string parentName) => parentName switch
    {
        "BtnMissions" => missionsModeUnlockLevel,
        "BtnDailyRaces" => dailyRaceModeUnlockLevel,
        "BtnPolice" => policeModeUnlockLevel,
        "BtnCustomRace" => customModeUnlockLevel,
        "BtnOnlineRaces" => onlineModeUnlockLevel,
        "BtnFreeRide" => freeModeUnlockLevel,
        _ => 0,
    };

    /// <summary>A lock overlay's press: which level opens the mode.</summary>
    public void buttonLockClicked(GameObject modeLock)
    {
        int level = lockLevelFor(modeLock.transform.parent?.name ?? "");
        PopupController.display(Localization.Get("warning"), Localization.Get("reachtounlockmode").Replace("{0}", level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    private void chooseHint(float level)
    {
        var store = DataController.instance;
        var state = MenuController.menuState;
        if (store.shouldDisplayTrainerForCaseOpen && DataController.playCount >= 4 && state == MenuState.PLAYNOWSCREEN)
            TrainerController.display(TrainingModTypes.CaseOpen, caseOpenIcon, 60f, true, 0f, 0f);
        else if (store.shouldDisplayTrainerForFreeMode && level >= freeModeUnlockLevel && state == MenuState.FREE_MOD)
            TrainerController.display(TrainingModTypes.FreeMode, btnFreeRide?.GetComponent<Image>(), 60f, true, 0f, 0f);
        else if (store.shouldDisplayTrainerForCustomizableMode && level >= customModeUnlockLevel && state == MenuState.FREE_MOD)
            TrainerController.display(TrainingModTypes.CustomizableMode, btnCustomRace?.GetComponent<Image>(), 60f, true, 0f, 0f);
        else if (store.shouldDisplayTrainerForPoliceMode && level >= policeModeUnlockLevel && state == MenuState.FREE_MOD)
            TrainerController.display(TrainingModTypes.PoliceMode, btnPolice?.GetComponent<Image>(), 60f, true, 0f, 0f);
    }
}
