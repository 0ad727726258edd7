using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// Makes pictures of bikes in their paint, decal and tyres on a transparent background, for the
/// versus panel, the race-end lists and the offer popups. Each picture gets its own stand far
/// below the scene, an orthographic camera and two small lights that reach nothing else; the stand
/// goes away once the picture has been drawn. Without a window there is nothing to draw, and the
/// picture is an empty one of the right size. Kept across scene loads.
/// </summary>
[Controller(Lifetime = ControllerLifetime.PersistentNewest)]
public sealed class MultiPlayerRenderCamera : Controller<MultiPlayerRenderCamera?>
{
    public const int SmallWidth = 360, SmallHeight = 340;
    public const int LargeWidth = 600, LargeHeight = 570;

    /// <summary>Where the stands are put: far below any road or menu scenery.</summary>
    private static readonly Vector3 StandOrigin = new(0f, -600f, 0f);

    public Transform? carPosTransform;
    public GameObject? carGO;
    public CarController? carController;
    public Camera? camOrtho;

    private int _stands;

    public static MultiPlayerRenderCamera Create()
    {
        if (instance is { } existing) return existing;
        var go = new GameObject("MultiPlayerRenderCamera");
        go.transform.position = StandOrigin;
        var stand = new GameObject("carPos");
        stand.transform.SetParent(go.transform, false);
        var renderer = go.AddComponent<MultiPlayerRenderCamera>();
        renderer.carPosTransform = stand.transform;
        return renderer;
    }

    protected override void OnAwake()
    {
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>A new 360 × 340 picture of the bike in its first colour, decal and tyres.</summary>
    public Texture getCarTexture(string carModel)
    {
        var car = ApplicationController.getCarWithModel(carModel);
        return render(carModel, first(car.availableColors), first(car.availableDecals), first(car.availableTires), SmallWidth, SmallHeight, 16);
    }

    /// <summary>A new 600 × 570 picture of a duel bike in the colour, decal and tyres it names.</summary>
    public Texture getCarTexture(MultiPlayerCarData carData)
    {
        var car = ApplicationController.getCarWithModel(carData.CarModel);
        return render(carData.CarModel, at(car.availableColors, carData.ColorID), at(car.availableDecals, carData.DecalID), at(car.availableTires, carData.TireID), LargeWidth, LargeHeight, 24);
    }

    private static T? first<T>(T[] items) where T : class => items.Length > 0 ? items[0] : null;

    private static T? at<T>(T[] items, int i) where T : class => (uint)i < (uint)items.Length ? items[i] : first(items);

    private RenderTexture render(string model, CarColor? color, CarDecal? decal, CarTire? tire, int width, int height, int depth)
    {
        var target = new RenderTexture(width, height, depth);
        if (EngineContext.Current.Headless || carPosTransform is null) return target;
        var template = Resources.Load<GameObject>("Cars/" + model);
        if (template is null)
        {
            Debug.LogWarning($"There is no bike 'Cars/{model}' to take a picture of");
            return target;
        }

        // Each picture its own stand, so two pictures in one frame never share a camera.
        var stand = new GameObject("stand" + _stands);
        stand.transform.SetParent(carPosTransform, false);
        stand.transform.localPosition = new Vector3(12f * (_stands++ % 16), 0f, 0f);
        var bike = Object.Instantiate(template, stand.transform);
        bike.transform.localPosition = Vector3.zero;
        bike.transform.localRotation = Quaternion.identity;
        carGO = bike;
        carController = bike.GetComponent<CarController>();
        if (carController is not null)
        {
            carController.headlight?.SetActive(false);
            carController.stoplight?.SetActive(false);
            carController.setColor(color);
            carController.setDecal(decal);
            carController.setTires(tire);
            carController.seatStillRider();
            carController.enabled = false;
        }

        var camGo = new GameObject("camOrtho");
        camGo.transform.SetParent(stand.transform, false);
        camGo.transform.localPosition = new Vector3(-3.2f, 1.7f, 3.0f);
        // High and wide enough for the rider's helmet above the bike.
        camGo.transform.LookAt(stand.transform.position + new Vector3(0f, 0.68f, 0.05f));
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 1.02f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 20f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        cam.targetTexture = target;
        cam.enabled = false;
        camOrtho = cam;
        addLight(stand.transform, new Vector3(-2.5f, 3f, 3f), 2.2f, new Color(1f, 0.97f, 0.92f, 1f));
        addLight(stand.transform, new Vector3(2.5f, 1.5f, -2f), 1.2f, new Color(0.65f, 0.75f, 1f, 1f));
        cam.Render();
        var keeper = stand.AddComponent<PortraitStand>();
        keeper.target = target;
        keeper.madeVersion = target.version;
        return target;
    }

    private static void addLight(Transform stand, Vector3 position, float intensity, Color color)
    {
        var go = new GameObject("light");
        go.transform.SetParent(stand, false);
        go.transform.localPosition = position;
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        light.range = 8f;
        light.intensity = intensity;
        light.color = color;
    }
}
