using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Ride;

/// <summary>
/// A development scene for looking at the riders: every rider body that is registered (the default
/// "Driver/Rider" and each figure's "Driver/Rider" + its rider model) mounted on a bike at dusk, the
/// bikes' lamp glows lit, and in the lower right corner a car's cockpit rig with its driver. Each
/// rider shown is logged as "rider: Driver/RiderN". Run the executable with "--scene rider-preview".
/// </summary>
public static class RiderPreviewScene
{
    public const string SceneName = "rider-preview";
    public const string DefaultRider = "Driver/Rider";
    private static readonly string[] Bikes = { "kawasaki_ninja_zx10r", "strada_750", "ironhorse_900", "meridian_900", "dirtline_700", "arrow_600", "honda_pcx_125" };

    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>The rider bodies that exist, in figure order, the default first.</summary>
    public static List<string> registeredRiders()
    {
        var list = new List<string> { DefaultRider };
        foreach (var f in ApplicationController.instance?.figures ?? new List<FigureData>())
        {
            string path = DefaultRider + f.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Resources.Exists(path) && !list.Contains(path)) list.Add(path);
        }
        return list;
    }

    private static void Build()
    {
        GameSetup.StartServices();
        RaceAssets.RegisterBikes();
        // Dusk: a low warm sun, a deep blue sky fading to orange at the horizon, dim blue ambient light.
        RenderSettings.ambientLight = new Color(0.2f, 0.2f, 0.3f, 1f);
        RenderSettings.skyColor = new Color(0.12f, 0.16f, 0.34f, 1f);
        RenderSettings.skyHorizonColor = new Color(0.95f, 0.5f, 0.28f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.42f, 0.3f, 0.32f, 1f);
        RenderSettings.fogStartDistance = 20f;
        RenderSettings.fogEndDistance = 140f;
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.intensity = 0.55f;
        sun.color = new Color(1f, 0.68f, 0.45f, 1f);
        sun.transform.rotation = Quaternion.Euler(14f, 60f, 0f);
        var stage = new GameObject("stage").transform;
        Parts.Prim(stage, "asphalt", PrimitiveType.Quad, Parts.Lit("asphalt", new Color(0.16f, 0.16f, 0.18f, 1f), 0.15f),
            Vector3.zero, new Vector3(400f, 400f, 1f), new Vector3(90f, 0f, 0f));
        for (int i = -1; i <= 1; i += 2)
            Parts.Prim(stage, "lane_line", PrimitiveType.Quad, Parts.Unlit("lane_line", new Color(0.75f, 0.72f, 0.6f, 1f)),
                new Vector3(i * 4.2f, 0.005f, 20f), new Vector3(0.12f, 120f, 1f), new Vector3(90f, 0f, 0f));

        var riders = registeredRiders();
        var figures = ApplicationController.instance?.figures ?? new List<FigureData>();
        var store = DataController.instance;
        int stored = store.currentFigure;
        for (int i = 0; i < riders.Count; i++)
        {
            string model = Bikes[i % Bikes.Length];
            var template = Resources.Load<GameObject>("Cars/" + model) ?? Resources.Load<GameObject>("Cars/" + Bikes[0]);
            if (template is null) continue;
            var go = Object.Instantiate(template);
            float x = (i - (riders.Count - 1) * 0.5f) * 1.9f;
            go.transform.position = new Vector3(x, 0f, 0f);
            go.transform.rotation = Quaternion.Euler(0f, 200f, 0f);
            var bike = go.GetComponent<CarController>()!;
            bike.enabled = false;
            bike.setColor(bike.carData.lastSelectedColor);
            bike.setDecal(bike.carData.lastSelectedDecal);
            bike.setTires(bike.carData.lastSelectedTire);
            // The figure whose body this is, for the mount; the stored choice is put back after.
            int figure = figures.FindIndex(f => DefaultRider + f.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture) == riders[i]);
            store.currentFigure = figure < 0 ? 0 : figure + 1;
            bike.SetRider();
            bike.flareController?.prepare();
            bike.flareController?.toggle(true);
            Debug.Log("rider: " + riders[i]);
        }
        store.currentFigure = stored;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var c = cam.AddComponent<Camera>();
        c.fieldOfView = 40f;
        c.farClipPlane = 400f;
        float wide = Math.Max(1, riders.Count) * 1.9f;
        cam.transform.position = new Vector3(0.4f, 1.5f, -3.2f - wide * 0.9f);
        cam.transform.LookAt(new Vector3(0f, 0.7f, 0f));

        // The cockpit rig away from the bikes, seen over the driver's shoulder by a camera in the corner.
        var rigAt = new Vector3(40f, 0f, 0f);
        CockpitBuilder.Build(rigAt, new Color(0.1f, 0.25f, 0.6f, 1f), new Color(0.95f, 0.8f, 0.1f, 1f));
        var inset = new GameObject("cockpitCamera").AddComponent<Camera>();
        inset.rect = new Rect(0.64f, 0.04f, 0.34f, 0.34f);
        inset.depth = 5f;
        inset.fieldOfView = 50f;
        inset.transform.position = rigAt + new Vector3(-1.25f, 1.45f, -0.35f);
        inset.transform.LookAt(rigAt + new Vector3(0f, 0.85f, 0.35f));
    }
}
