using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// The bike icon studio: shows one bike of <see cref="cars"/> at a time on the stand "carPos" in its
/// first colour, the decal of folder "0" and its first tyres, without its shadow. Space takes its
/// picture at twice the screen's size into "studio/&lt;model&gt;.png" under the data folder, one file a
/// bike; the Right arrow shows the next bike (after the last, the first). <see cref="takeScreen"/>
/// takes one picture of the shown bike and clears itself.
/// </summary>
public sealed class Studio : Behaviour
{
    public string[] cars = [];
    public int current;
    public GameObject? carGO;
    public bool takeScreen;
    /// <summary>The stand the bike is put on (the scene object "carPos").</summary>
    public Transform? carPos;

    /// <summary>A picture is being taken; a second one waits for its result.</summary>
    public bool capturing { get; private set; }

    /// <summary>The folder the pictures go to, under the data folder.</summary>
    public const string Folder = "studio";

    public override void Start() => showCurrent();

    public override void LateUpdate()
    {
        if (Input.GetKeyUp(KeyCode.Space)) capture();
        if (Input.GetKeyUp(KeyCode.RightArrow) && cars.Length > 0)
        {
            current = (current + 1) % cars.Length;
            showCurrent();
        }
        if (takeScreen && carGO is not null)
        {
            takeScreen = false;
            capture();
        }
    }

    private void showCurrent()
    {
        if (cars.Length == 0) return;
        current = Math.Clamp(current, 0, cars.Length - 1);
        string model = cars[current];
        carGO = StudioShot.Show(carGO, "Cars/" + model, carPos);
        if (carGO?.GetComponent<CarController>() is not { } bike) return;
        bike.enabled = false;
        var record = ApplicationController.getCarWithModel(model);
        if (record.availableColors.Length > 0) bike.setColor(record.availableColors[0]);
        bike.setDecal(Array.Find(record.availableDecals, static d => d.folder == "0"));
        if (record.availableTires.Length > 0) bike.setTires(record.availableTires[0]);
        bike.shadowGameTransform?.gameObject.SetActive(false);
        carGO.transform.Find("headlight_beam")?.gameObject.SetActive(false);
    }

    private void capture()
    {
        if (capturing || cars.Length == 0) return;
        string file = Folder + "/" + cars[current] + ".png";
        capturing = true;
        StudioShot.Take(file, result =>
        {
            capturing = false;
            if (result.saved) Debug.Log("ScreenShot saved to " + file);
            else Debug.LogWarning("ScreenShot not saved to " + file + ": " + result.reason);
        });
    }
}
