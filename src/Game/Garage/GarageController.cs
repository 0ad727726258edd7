using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The garage. Until its bike browsing, upgrades and paint come, it shows the bike the player
/// rides (name and rating) and leads on: Next to the area select, Modes to the free-mode panel.
/// </summary>
public sealed class GarageController : StandInScreen<GarageController>
{
    public static GarageController? instance => Instance;

    /// <summary>The bike shown.</summary>
    public CarData? currentCar;
    /// <summary>The free-mode panel with the other game modes.</summary>
    public GameObject? FreeMod;
    public Text? carNameLabel;
    public Text? carRatingLabel;
    public RawImage? carPicture;
    private string? _pictured;

    public static bool isOpen => Shown;

    public void display()
    {
        MenuController.menuState = MenuState.CARSELECT;
        if (currentCar is null) buttonCancelClicked();
        refresh();
        Open();
    }

    public void hide() => Close();

    /// <summary>Shows the bike of a catalogue index.</summary>
    public void ChangeShowCar(int index)
    {
        var cars = ApplicationController.instance?.cars;
        if (cars is null || index < 0 || index >= cars.Count) return;
        currentCar = cars[index];
        refresh();
    }

    /// <summary>Shows the bike of a model (the first catalogue bike when there is no such model).</summary>
    public void displayCarModel(string model)
    {
        currentCar = ApplicationController.getCarWithModel(model);
        refresh();
    }

    /// <summary>Drops a bike shown but not chosen: back to the one the player rides.</summary>
    public void buttonCancelClicked()
    {
        if (ApplicationController.instance is not { cars.Count: > 0 }) return;
        currentCar = ApplicationController.getCarWithModel(DataController.instance.lastSelectedCarModel);
        refresh();
    }

    /// <summary>On to the area select; Back from there returns here.</summary>
    public void buttonNextClicked()
    {
        var menu = MenuController.instance;
        menu?.backButtonGO?.SetActive(true);
        Close();
        Sound(AudioType.UI_CLICK);
        menu?.ActiveScreenHide();
        MenuController.prevMenuState = MenuController.menuState;
        MenuController.menuState = MenuState.GANGS_MENU;
        menu?.ActiveScreenDisplay();
    }

    /// <summary>Into the refit screen (paint, decals, tyres).</summary>
    public void gzBtnOnclick()
    {
        MenuController.menuState = MenuState.CAR_REFIT;
        MenuController.instance?.backButtonGO?.SetActive(true);
    }

    public void gzBack()
    {
        MenuController.menuState = MenuState.CARSELECT;
        MenuController.instance?.backButtonGO?.SetActive(false);
    }

    /// <summary>The garage's Modes button: the free-mode panel over the garage.</summary>
    public void FreeModBtn()
    {
        MenuController.menuState = MenuState.FREE_MOD;
        Close();
        FreeMod?.SetActive(true);
        MenuController.instance?.backButtonGO?.SetActive(true);
        MainMenuController.reenable();
    }

    public void FreeModBack()
    {
        MenuController.menuState = MenuState.CARSELECT;
        FreeMod?.SetActive(false);
        PoliceController.instance?.container?.SetActive(false);
        Open();
        MenuController.instance?.backButtonGO?.SetActive(false);
    }

    private void refresh()
    {
        if (currentCar is not { } car) return;
        if (carNameLabel is not null) carNameLabel.text = Localization.HasTerm(car.carName) ? Localization.Get(car.carName) : car.displayName;
        if (carRatingLabel is not null) carRatingLabel.text = Localization.Get("rating") + " " + car.currentPR.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (carPicture is not null && _pictured != car.model && MultiPlayerRenderCamera.instance is { } camera)
        {
            _pictured = car.model;
            carPicture.texture = camera.getCarTexture(car.model);
        }
    }
}
