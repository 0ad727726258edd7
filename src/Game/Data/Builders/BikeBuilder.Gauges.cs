using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

internal static partial class BikeBuilder
{
    private static readonly Color GaugeCyan = new(0.45f, 0.9f, 1f, 1f);
    private static readonly Color GaugeAmber = new(1f, 0.62f, 0.15f, 1f);
    private static readonly Color HeadFlare = new(1f, 0.93f, 0.78f, 0.95f);
    private static readonly Color TailFlare = new(1f, 0.1f, 0.04f, 0.85f);

    /// <summary>
    /// The dashboard seen from the saddle: the speed in large digits, the gear, the trip in
    /// kilometres, and the revs as a needle on a round dial (sports bodies) or a bar over the digits.
    /// The panel leans back toward the rider's eyes.
    /// </summary>
    private static void Gauges(CarController bike, Transform dash, BikeLook look, Material dark)
    {
        bool sport = look.body is "full" or "half";
        var face = Parts.Unlit("dash_face", new Color(0.03f, 0.05f, 0.07f, 1f));
        // Above the bars and their covers, big enough to read from the saddle.
        var panel = Parts.Node(dash, "dash_panel", new Vector3(0f, 0.1f, 0.06f)).transform;
        panel.localRotation = Quaternion.Euler(48f, 0f, 0f);
        panel.localScale = new Vector3(1.15f, 1.15f, 1.15f);
        Parts.Prim(panel, "dash_case", PrimitiveType.Cube, dark, new Vector3(0f, 0f, 0.012f), new Vector3(0.25f, 0.12f, 0.03f));
        Parts.Prim(panel, "dash_screen", PrimitiveType.Quad, face, new Vector3(0f, 0f, -0.0035f), new Vector3(0.23f, 0.1f, 1f));

        float speedX = sport ? 0.045f : 0f;
        Digital(panel, "gauge_speed", DashboardType.Speed, new Vector3(speedX, sport ? 0.012f : 0.0f, -0.006f), 0.03f, Color.white, "0");
        Label(panel, "gauge_unit", new Vector3(speedX, sport ? -0.014f : -0.024f, -0.006f), 0.009f, GaugeCyan, "km/h").AddComponent<DashboardUnit>();
        Digital(panel, "gauge_trip", DashboardType.Distance, new Vector3(sport ? 0.045f : 0.075f, -0.035f, -0.006f), 0.011f, GaugeCyan, "0.00");
        Digital(panel, "gauge_gear", DashboardType.Gear, new Vector3(sport ? 0.098f : -0.08f, sport ? 0.012f : -0.005f, -0.006f), 0.024f, GaugeAmber, "1");

        if (sport)
        {
            // A round rev counter on the left: ticks round a dark dial, a red needle from its hub.
            var dialCentre = new Vector3(-0.06f, 0f, -0.005f);
            Parts.Prim(panel, "rev_dial", PrimitiveType.Cylinder, Parts.Unlit("rev_dial", new Color(0.08f, 0.1f, 0.13f, 1f)), dialCentre + new Vector3(0f, 0f, 0.001f),
                new Vector3(0.092f, 0.002f, 0.092f), new Vector3(90f, 0f, 0f));
            var tick = Parts.Unlit("rev_tick", GaugeCyan);
            for (int i = 0; i <= 6; i++)
            {
                float a = Mathf.Lerp(RevMinAngle, RevMaxAngle, i / 6f);
                var tickNode = Parts.Node(panel, "rev_tick", dialCentre + new Vector3(0f, 0f, -0.001f)).transform;
                tickNode.localRotation = Quaternion.Euler(0f, 0f, a);
                Parts.Prim(tickNode, "tick", PrimitiveType.Quad, i >= 5 ? Parts.Unlit("rev_tick_red", new Color(1f, 0.2f, 0.15f, 1f)) : tick,
                    new Vector3(0f, 0.038f, 0f), new Vector3(0.004f, 0.01f, 1f));
            }
            var needle = Parts.Node(panel, "rev_needle", dialCentre + new Vector3(0f, 0f, -0.002f));
            Parts.Prim(needle.transform, "needle", PrimitiveType.Quad, Parts.Unlit("rev_needle", new Color(1f, 0.22f, 0.12f, 1f)),
                new Vector3(0f, 0.016f, 0f), new Vector3(0.003f, 0.036f, 1f));
            Parts.Prim(panel, "rev_hub", PrimitiveType.Cylinder, dark, dialCentre + new Vector3(0f, 0f, -0.003f), new Vector3(0.01f, 0.002f, 0.01f), new Vector3(90f, 0f, 0f));
            Gauge(needle, DashboardType.Rpm, IndicatorType.Analog, RevMinAngle, RevMaxAngle, bike.maxRPM);
        }
        else
        {
            // A rev bar across the top that fills from the left.
            Parts.Prim(panel, "rev_track", PrimitiveType.Quad, Parts.Unlit("rev_track", new Color(0.1f, 0.14f, 0.18f, 1f)),
                new Vector3(0f, 0.035f, -0.0045f), new Vector3(0.2f, 0.014f, 1f));
            var bar = Parts.Node(panel, "rev_bar", new Vector3(-0.1f, 0.035f, -0.0055f));
            Parts.Prim(bar.transform, "fill", PrimitiveType.Quad, Parts.Unlit("rev_fill", GaugeAmber), new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.014f, 1f));
            // Its x scale runs over the track's width; a sliver at rest keeps its matrix invertible.
            Gauge(bar, DashboardType.Rpm, IndicatorType.Bar, 0.002f, 0.2f, bike.maxRPM);
        }
    }

    /// <summary>The needle's angle at no revs and at the most revs: a sweep over the top, clockwise.</summary>
    public const float RevMinAngle = 125f, RevMaxAngle = -125f;

    private static Dashboard Gauge(GameObject indicator, DashboardType type, IndicatorType kind, float min, float max, float maxValue)
    {
        var d = indicator.AddComponent<Dashboard>();
        d.dashboardType = type;
        d.indicatorType = kind;
        d.indicatorObj = indicator;
        d.minAngle = min;
        d.maxAngle = max;
        d.maxValue = maxValue;
        return d;
    }

    private static void Digital(Transform panel, string name, DashboardType type, Vector3 pos, float height, Color color, string text)
        => Gauge(Label(panel, name, pos, height, color, text), type, IndicatorType.Digital, 0f, 180f, 100f);

    private static GameObject Label(Transform panel, string name, Vector3 pos, float height, Color color, string text)
    {
        var go = Parts.Node(panel, name, pos);
        var tm = go.AddComponent<TextMesh>();
        tm.text = text;
        tm.color = color;
        tm.characterSize = height / 1.3f;
        tm.alignment = TextAlignment.Center;
        return go;
    }

    /// <summary>A mirror's glass: it shows what the mirror's own camera sees behind the bike, turned left to right.</summary>
    private static void MirrorGlass(Transform mirrors, string name, Vector3 pos, int side)
    {
        var glassMat = Parts.Unlit("mirror_glass", new Color(0.86f, 0.9f, 0.95f, 1f));
        glassMat.mainTextureScale = new Vector2(-1f, 1f);
        glassMat.mainTextureOffset = new Vector2(1f, 0f);
        var glass = Parts.Prim(mirrors, name, PrimitiveType.Quad, glassMat, pos, new Vector3(0.09f, 0.05f, 1f));
        var camGo = new GameObject(name + "_camera");
        camGo.transform.SetParent(glass.transform, false);
        // Looking back past the rider's shoulder: turned outward, so the rider fills little of it.
        camGo.transform.localRotation = Quaternion.Euler(-3f, 180f - side * 14f, 0f);
        var cam = camGo.AddComponent<Camera>();
        cam.enabled = false;
        cam.fieldOfView = 38f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = MirrorView.ReachBehind;
        var view = glass.AddComponent<MirrorView>();
        view.cam = cam;
        view.glass = glass.GetComponent<MeshRenderer>();
    }

    /// <summary>The lamp glows: an inactive template quad the flares are copied from when the bike is prepared.</summary>
    private static GameFlareController LampFlares(GameObject root)
    {
        var flares = root.AddComponent<GameFlareController>();
        var template = Parts.Prim(root.transform, "flare_template", PrimitiveType.Quad, Glows.Additive("lamp_flare", Color.white, Glows.Flare()),
            Vector3.zero, new Vector3(0.9f, 0.9f, 1f));
        template.SetActive(false);
        flares.flareTemplate = template;
        return flares;
    }

    private static void TintFlares(CarController bike)
    {
        if (bike.flareController is not { } flares) return;
        flares.tints = flares.anchors.Select(static a => a.name == "tail_lamp" ? TailFlare : HeadFlare).ToArray();
    }
}
