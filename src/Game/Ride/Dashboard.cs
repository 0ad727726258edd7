/*
 * Reads one value off the bike and draws it in one of three ways. Start finds the bike and caches
 * the transform or text that indicatorType calls for, and Update draws only through that cached
 * target. Update converts the speed to the chosen unit, then branches on the indicator and takes
 * the value dashboardType selects. A change of unit arrives through the store's event while the
 * gauge is enabled, and the next draw uses it.
 */
using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>
/// One gauge of the bike's dashboard: the speed, the revs, the gear or the trip, shown as a needle
/// (its z angle), a 3D text (rewritten at most ten times a second) or a bar (its x scale).
/// </summary>
public sealed class Dashboard : Behaviour
{
    /// <summary>Kilometres to miles.</summary>
    public const float MilesPerKilometre = 0.6213712f;

    public DashboardType dashboardType;
    public IndicatorType indicatorType;
    public GameObject? indicatorObj;
    /// <summary>
    /// For a needle, the two ends are z angles in degrees; for a bar, they are the x scale at empty
    /// and at full. A text ignores them.
    /// </summary>
    public float minAngle;
    public float maxAngle = 180f;
    /// <summary>
    /// The reading at full scale, compared with the speed after its unit conversion. Bar and needle
    /// divide by it, so it must not be zero.
    /// </summary>
    public float maxValue = 100f;
    public Transform? analog;
    public TextMesh? digital;
    public Transform? bar;
    public bool speedUnitKMH = true;
    public float nextUIUpdate;
    public CarController? carController;

    /// <summary>
    /// The event is static and holds on to its subscribers, so OnDisable must remove exactly the
    /// handler added here.
    /// </summary>
    public override void OnEnable() => DataController.speedUnitChanged += ChangedspeedUnit;

    public override void OnDisable() => DataController.speedUnitChanged -= ChangedspeedUnit;

    public override void Start()
    {
        // The gauge's own object is searched first, then its parents. With no bike found, Update
        // returns at once and the gauge stays as it was.
        carController = GetComponent<CarController>() ?? GetComponentInParent<CarController>();
        var target = indicatorObj ?? gameObject;
        switch (indicatorType)
        {
            case IndicatorType.Bar: bar = target.transform; break;
            case IndicatorType.Digital: digital = target.GetComponent<TextMesh>(); break;
            default: analog = target.transform; break;
        }
        speedUnitKMH = DataController.instance.speedUnitKMH;
    }

    public void ChangedspeedUnit(bool newUnit) => speedUnitKMH = newUnit;

    public override void Update()
    {
        if (carController is not { } bike) return;
        // At 100 km/h this gives 100 or about 62.14, which a text then rounds up to 63.
        float a = bike.currentSpeed * (speedUnitKMH ? 1f : MilesPerKilometre);
        switch (indicatorType)
        {
            case IndicatorType.Bar when bar is not null:
                {
                    float value = dashboardType switch
                    {
                        DashboardType.Speed => a,
                        DashboardType.Rpm => bike.currentRPM,
                        DashboardType.Gear => bike.currentGear,
                        _ => bike.getDistance(),
                    };
                    var s = bar.localScale;
                    // The clamp holds the bar between its ends: with ends 0 and 1 and maxValue
                    // 100, a value of 50 gives scale 0.5 and 120 gives 1.
                    bar.localScale = new Vector3(Mathf.Lerp(minAngle, maxAngle, Mathf.Clamp01(value / maxValue)), s.y, s.z);
                    break;
                }
            case IndicatorType.Digital when digital is not null:
                if (Time.time > nextUIUpdate)
                {
                    // Only the text is throttled; needle and bar move each frame.
                    nextUIUpdate = Time.time + 0.1f;
                    // The same text as reading(), written into the gauge's own buffer.
                    Span<char> chars = stackalloc char[32];
                    int n;
                    switch (dashboardType)
                    {
                        case DashboardType.Speed: ((int)MathF.Ceiling(a)).TryFormat(chars, out n, default, CultureInfo.InvariantCulture); break;
                        case DashboardType.Rpm: ((int)MathF.Ceiling(bike.currentRPM)).TryFormat(chars, out n, default, CultureInfo.InvariantCulture); break;
                        case DashboardType.Gear: bike.currentGear.TryFormat(chars, out n, default, CultureInfo.InvariantCulture); break;
                        default: bike.getDistance().TryFormat(chars, out n, "0.00", CultureInfo.InvariantCulture); break;
                    }
                    // Only the first n characters were written by TryFormat, so the rest of the
                    // buffer must be cut off.
                    digital.SetChars(chars[..n]);
                }
                break;
            case IndicatorType.Analog when analog is not null:
                {
                    float value = dashboardType switch
                    {
                        DashboardType.Speed => a,
                        DashboardType.Rpm => bike.currentRPM,
                        _ => 0f,
                    };
                    var e = analog.localEulerAngles;
                    // Not clamped, unlike the bar: with angles 0 to 180 and maxValue 100, a value
                    // of 50 gives 90 and 120 gives 216. A gear or trip needle reads 0 and rests at
                    // minAngle.
                    analog.localEulerAngles = new Vector3(e.x, e.y, minAngle + value / maxValue * (maxAngle - minAngle));
                    break;
                }
        }
    }

    /// <summary>A digital gauge's text: whole numbers rounded up for the speed and the revs, the trip in kilometres with two decimals.</summary>
    public static string reading(DashboardType type, float speed, CarController bike) => type switch
    {
        DashboardType.Speed => ((int)MathF.Ceiling(speed)).ToString(CultureInfo.InvariantCulture),
        DashboardType.Rpm => ((int)MathF.Ceiling(bike.currentRPM)).ToString(CultureInfo.InvariantCulture),
        DashboardType.Gear => bike.currentGear.ToString(CultureInfo.InvariantCulture),
        _ => bike.getDistance().ToString("0.00", CultureInfo.InvariantCulture),
    };
}
