using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The profile editor over any menu screen: the player's name, country and rider figure. Nothing is
/// stored before OK, except on a first start, where closing it however it is closed stores the name
/// made for the player, so a first start always ends with a name.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class ProfileEditorController : Controller<ProfileEditorController?>
{
    public GameObject? container;
    public InputField? nameInput;
    public CountrySelectBox? countrySelectBox;
    public Image? figureIcon;

    /// <summary>The name being edited.</summary>
    public string enteredName = "";

    /// <summary>The country code being edited.</summary>
    public string selectedCountry = "";

    /// <summary>LANERUSH_PROFILE_NAME: the first opening of the process puts this text in the name field, as a paste would, and presses OK.</summary>
    public const string NameVariable = "LANERUSH_PROFILE_NAME";
    private static bool _nameVariableUsed;

    static ProfileEditorController() => StaticState.Register(static () => _nameVariableUsed = false);

    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { container: { activeSelf: true } };

    public override void Start()
    {
        var store = DataController.instance;
        enteredName = store.playerName;
        string country = store.playerCountry;
        if (country == "") country = ApplicationController.instance?.syncedData.countryCode ?? "";
        if (ApplicationController.instance?.getCountryFromCode(country) is null) country = "";
        selectedCountry = country;
        store.playerCountry = selectedCountry;
        // With no name yet nothing is stored for it, so the menu still opens the editor on a first start.
        if (PlayerNames.Clean(enteredName) != "") storeProfile(log: false);
    }

    public override void OnEnable()
    {
        if (nameInput is not null) nameInput.onValueChanged.AddListener(nameChanged);
        countrySelectBox?.eventListener.AddListener(countryChanged);
    }

    public override void OnDisable()
    {
        if (nameInput is not null) nameInput.onValueChanged.RemoveListener(nameChanged);
        countrySelectBox?.eventListener.RemoveListener(countryChanged);
    }

    /// <summary>Opens the panel at the end of this frame (the click that asked finishes first).</summary>
    public static void show()
    {
        if (instance is not { } editor) return;
        editor.StartCoroutine(editor.opening());
    }

    private IEnumerator opening()
    {
        yield return new WaitForEndOfFrame();
        container?.SetActive(true);
        Debug.Log("profile: open");
        updateFigureIcon();
        refreshValues();
        if (_nameVariableUsed) yield break;
        _nameVariableUsed = true;
        if (Environment.GetEnvironmentVariable(NameVariable) is { Length: > 0 } pasted && nameInput is not null)
        {
            nameInput.text = pasted;
            buttonOkClicked();
        }
    }

    /// <summary>Closes the panel (also the back key's way); a first start's close stores the made-up name.</summary>
    public static void hide()
    {
        if (instance is not { } editor) return;
        if (isOpen && DataController.instance.playerName == "")
        {
            editor.refreshValues();
            editor.Changes();
        }
        editor.close();
    }

    private void close()
    {
        countrySelectBox?.close();
        nameInput?.DeactivateInputField();
        container?.SetActive(false);
        if (DataController.instance.shouldDisplayTrainerForScenario)
            TrainerController.display(TrainingModTypes.Scenario, null, 60f, true, 0f, 0f);
    }

    public void buttonOkClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        refreshValues();
        Changes();
        close();
    }

    public void buttonCancelClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (DataController.instance.playerName == "")
        {
            refreshValues();
            Changes();
        }
        close();
    }

    /// <summary>The figure icon's tap: the panel closes as Cancel does and the garage opens on its figure box.</summary>
    public void figureIconClicked()
    {
        buttonCancelClicked();
        MenuController.instance?.buttonGarageClicked("");
        Figurebox.instance?.showBox();
    }

    public void nameChanged(string text) => enteredName = text;

    public void countryChanged(string code) => selectedCountry = code;

    /// <summary>An emptied field is filled (the stored name, or a made-up one), then the country is shown.</summary>
    public void refreshValues()
    {
        if (nameInput is not null && nameInput.text == "")
        {
            string stored = DataController.instance.playerName;
            nameInput.text = stored != "" ? stored : PlayerNames.Generated();
        }
        countrySelectBox?.setValue(selectedCountry);
        if (nameInput is not null) enteredName = nameInput.text;
    }

    /// <summary>Stores the cleaned name and the country, and gives both to the player's racer entry.</summary>
    public void Changes() => storeProfile(log: true);

    private void storeProfile(bool log)
    {
        var store = DataController.instance;
        string name = PlayerNames.Clean(enteredName);
        // A typed name with nothing drawable in it is replaced as an empty field is.
        if (name == "") name = PlayerNames.Generated();
        store.playerName = name;
        store.playerCountry = selectedCountry;
        var hub = ApplicationController.instance;
        // The racers' table is the catalogue's, shared by every racing controller: no controller needs making for it.
        var racers = RacingController.instance?.racers ?? Data.GameCatalogue.Current.races.racers;
        if (Array.Find(racers, static r => r.label == RacerLabels.Player) is { } player)
        {
            player.rename(store.playerName);
            player.country = store.playerCountry;
            // A country the catalogue does not know gives no flag: the entry keeps the one it has.
            if (hub?.getCountryFromCode(store.playerCountry) is { } country) player.avatar.flag = country.flag;
        }
        if (log) Debug.Log($"profile: stored \"{store.playerName}\" country {(store.playerCountry == "" ? "none" : store.playerCountry)}");
    }

    /// <summary>Shows the chosen figure's portrait; without a figure the image is left as it is.</summary>
    public void updateFigureIcon()
    {
        if (figureIcon is null) return;
        if (ApplicationController.instance?.GetFigureData() is { } figure) figureIcon.sprite = figure.icon;
    }
}
