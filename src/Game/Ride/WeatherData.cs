using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>One weather of a level: its sky, fog and ambient light.</summary>
[Serializable]
public sealed class WeatherData
{
    public string name = "";
    public WeatherType weatherType;
    public Transform? skyLight;
    public Texture? skyboxTexture;
    public Texture? ambientReflection;
    public Texture? trafficReflection;
    public Texture? lightmapTexture;
    public object? lightprobes;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public FogMode fogMode = FogMode.Linear;
    public float fogDensity = 0.015f;
    public Color ambientColor = new(0f, 0f, 0f, 1f);
    public bool isLightsOpen = true;

    /// <summary>Linear fog range; the classic linear fog ignores the density.</summary>
    public float fogStart = 40f;
    public float fogEnd = 400f;
    /// <summary>The sun (or moon): its colour, strength and height above the horizon.</summary>
    public Color sunColor = Color.white;
    public float sunIntensity = 1f;
    public float sunPitch = 50f;
    /// <summary>Sky gradient from the horizon to the top.</summary>
    public Color skyHorizon = new(0.75f, 0.82f, 0.9f, 1f);
    public Color skyTop = new(0.35f, 0.55f, 0.85f, 1f);
}
