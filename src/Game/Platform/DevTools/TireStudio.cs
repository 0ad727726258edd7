namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// The tyre icon studio: as <see cref="Studio"/>, for the tyre models "Tires/&lt;name&gt;/model" (shown as
/// they are), each picture going to "studio/Tires/&lt;name&gt;/icon.png" under the data folder. The keys
/// are read in the frame's update; only a picture that could not be written is logged.
/// </summary>
public sealed class TireStudio : Behaviour
{
    public string[] cars = [];
    public int current;
    public GameObject? carGO;
    public bool takeScreen;
    /// <summary>The stand the tyre is put on (the scene object "carPos").</summary>
    public Transform? carPos;

    public bool capturing { get; private set; }

    public override void Start() => showCurrent();

    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Space)) capture();
        if (Input.GetKeyUp(KeyCode.RightArrow) && cars.Length > 0)
        {
            current = (current + 1) % cars.Length;
            showCurrent();
        }
    }

    public override void LateUpdate()
    {
        if (takeScreen && carGO is not null)
        {
            takeScreen = false;
            capture();
        }
    }

    /// <summary>Where the icon of a tyre goes, under the data folder.</summary>
    public static string IconPath(string name) => Studio.Folder + "/Tires/" + name + "/icon.png";

    private void showCurrent()
    {
        if (cars.Length == 0) return;
        current = Math.Clamp(current, 0, cars.Length - 1);
        carGO = StudioShot.Show(carGO, "Tires/" + cars[current] + "/model", carPos);
    }

    private void capture()
    {
        if (capturing || cars.Length == 0) return;
        string file = IconPath(cars[current]);
        capturing = true;
        StudioShot.Take(file, result =>
        {
            capturing = false;
            if (!result.saved) Debug.LogWarning("tyre icon not saved to " + file + ": " + result.reason);
        });
    }
}
