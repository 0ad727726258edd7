using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>
/// The road level of a race: at creation it applies the weather's fog and light and lays the road
/// from its tiles into one long straight road whose first part is the wrap length.
/// </summary>
public sealed class LevelController : Controller<LevelController?>
{
    public AnimationCurve roadCurve = AnimationCurve.Constant(0f, 1f, 0f);
    public Material? roadMaterial;
    public WeatherData[] weatherDatas = Array.Empty<WeatherData>();
    public float levelLength;
    public WeatherData currentWeatherData = new();
    /// <summary>The level's sun (or moon), set from the weather.</summary>
    public Light? sun;
    /// <summary>The theme's name, for the start-up error of a broken road.</summary>
    public string themeName = "";

    /// <summary>Where the laid road ends (beyond the wrap point).</summary>
    public float roadEnd { get; private set; }

    public WeatherData getWeatherForType(WeatherType type)
    {
        foreach (var w in weatherDatas)
            if (w.weatherType == type) return w;
        return weatherDatas[0];
    }

    /// <summary>Every active tile under the level, in hierarchy order.</summary>
    public LevelTile[] getTiles() => GetComponentsInChildren<LevelTile>();

    public void hideSkyLight() { }

    public void setQuality(int level) { }

    protected override void OnAwake()
    {
        currentWeatherData = getWeatherForType(ApplicationController.currentWeatherType);
        applyWeather(currentWeatherData);
        // Moving scenery goes its own way: out of the level, keeping where it stands.
        foreach (var mover in GetComponentsInChildren<LocomotiveController>(includeInactive: true))
            mover.transform.SetParent(null, worldPositionStays: true);
        prepareTiles();
    }

    public override void OnEnable() => DataController.qualityChanged += setQuality;
    public override void OnDisable() => DataController.qualityChanged -= setQuality;

    public override void Start()
    {
        if (ApplicationController.currentLevelType == LevelType.Winter && currentWeatherData.weatherType == WeatherType.Day && RenderSettings.fog)
            StartCoroutine(fogDrift());
    }

    private void applyWeather(WeatherData w)
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = w.fogColor;
        RenderSettings.fogMode = w.fogMode;
        RenderSettings.fogDensity = w.fogDensity;
        RenderSettings.fogStartDistance = w.fogStart;
        RenderSettings.fogEndDistance = w.fogEnd;
        RenderSettings.ambientLight = w.ambientColor;
        RenderSettings.skyColor = w.skyTop;
        RenderSettings.skyHorizonColor = w.skyHorizon;
        if (sun is not null)
        {
            sun.type = LightType.Directional;
            sun.color = w.sunColor;
            sun.intensity = w.sunIntensity;
            sun.transform.rotation = Quaternion.Euler(w.sunPitch, -35f, 0f);
            RenderSettings.sun = sun;
        }
        bool night = w.weatherType != WeatherType.Day;
        Shader.SetGlobalTexture("_ReflectionTex", w.ambientReflection);
        Shader.SetGlobalTexture("_TrafficReflectionTex", w.trafficReflection);
        Shader.SetGlobalFloat("_Lights", night ? 1f : 0f);
        Shader.SetGlobalFloat("_TrafficLights", night ? 1f : 0f);
        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true))
        {
            string n = t.name;
            if (n.Contains("halo") || n.Contains("glow")) t.gameObject.SetActive(night);
        }
    }

    /// <summary>Lays the road: the tiles' chain copied into place along z, checked so it can neither
    /// leave a hole nor run for ever. A broken chain is an error naming the theme, and the road falls
    /// back to one row of every tile so the race still has ground.</summary>
    public void prepareTiles()
    {
        var tiles = getTiles();
        if (tiles.Length == 0)
        {
            Debug.LogError($"Theme '{themeName}' has no road tiles");
            return;
        }
        var lengths = tiles.Select(static t => t.tileLength).ToArray();
        var next = tiles.Select(static t => t.nextTileTypes).ToArray();
        string? error = RoadLayout.Validate(themeName, lengths, next);
        RoadLayout.Plan plan;
        if (error is not null)
        {
            Debug.LogError(error);
            plan = fallbackPlan(lengths);
        }
        else RoadLayout.TryPlan(themeName, lengths, next, out plan);

        foreach (var p in plan.placements)
        {
            var tile = tiles[p.tile];
            if (p.authored)
            {
                tile.transform.position = new Vector3(0f, 0f, p.z);
                continue;
            }
            var copy = Object.Instantiate(tile.gameObject, transform, worldPositionStays: true);
            copy.name = tile.name;
            copy.transform.position = new Vector3(0f, 0f, p.z);
        }
        for (int i = 0; i < tiles.Length; i++) tiles[i].currentNextTileId = plan.usedSuccessors.Length > i ? plan.usedSuccessors[i] : 0;
        levelLength = plan.levelLength;
        roadEnd = plan.roadEnd;
    }

    // Every tile once, then again past the wrap point: no chain to follow, but no hole either.
    private static RoadLayout.Plan fallbackPlan(float[] lengths)
    {
        var plan = new RoadLayout.Plan { usedSuccessors = new int[lengths.Length] };
        float len0 = lengths.Length > 0 && lengths[0] > 0f ? lengths[0] : 50f;
        plan.placements.Add(new RoadLayout.Placement(0, -len0, false));
        float s = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < lengths.Length; i++)
            {
                float l = lengths[i] > 0f && !float.IsInfinity(lengths[i]) ? lengths[i] : 50f;
                plan.placements.Add(new RoadLayout.Placement(i, s, pass == 0));
                s += l;
            }
            if (pass == 0) plan.levelLength = MathF.Max(s, 100f);
        }
        plan.roadEnd = MathF.Max(s, plan.levelLength + 100f);
        return plan;
    }

    // The snowy map's fog thickens and thins slowly by day. It waits on one end-of-frame instruction
    // and counts its pauses itself, so a drifting fog allocates nothing from frame to frame.
    private IEnumerator fogDrift()
    {
        while (true)
        {
            float target = currentWeatherData.fogDensity + Random.Range(0f, 0.05f);
            float rate = Random.Range(0.0001f, 0.005f);
            while (MathF.Abs(RenderSettings.fogDensity - target) > 0.0001f)
            {
                yield return EndOfFrame;
                RenderSettings.fogDensity = Mathf.MoveTowards(RenderSettings.fogDensity, target, rate * Time.deltaTime);
            }
            float until = Time.time + Random.Range(3f, 10f);
            do yield return null;
            while (Time.time < until);
        }
    }

    private static readonly WaitForEndOfFrame EndOfFrame = new();
}
