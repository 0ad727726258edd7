using LaneRush.Game.Core;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data;

/// <summary>The race's procedural assets, registered with the engine's resources by path.</summary>
public static class RaceAssets
{
    public const string TrafficPath = "General/TrafficController";
    /// <summary>The duel's seeded traffic.</summary>
    public const string DuelTrafficPath = "General/MultiPlayerTrafficController";
    public const string FinishLinePath = "General/FinishLine";
    public const string FinishFlagPath = "General/FinishFlag";
    public const string PetrolStationPath = "General/PetrolStation";
    /// <summary>The boost pads' templates: this prefix and 0, 1, 2.</summary>
    public const string BoostPadPrefix = "General/BoostPad";
    public const int BoostPadCount = 3;
    /// <summary>Where the road vehicles' templates are found: the prefix and the vehicle's name.</summary>
    public const string TrafficPrefix = "Traffic/";
    /// <summary>The default rider's body; a figure's is this path and its <c>riderModel</c>.</summary>
    public const string RiderPath = "Driver/Rider";

    /// <summary>The body of the figure with that id, or of the default rider for 0.</summary>
    public static string RiderPathOf(int riderModel)
        => riderModel > 0 ? RiderPath + riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture) : RiderPath;

    public static void Register()
    {
        foreach (var level in Enum.GetValues<LevelType>())
        {
            string name = level.ToString();
            Resources.Register("Theme/" + name, () =>
            {
                var theme = Themes.For(name) ?? throw new InvalidDataException($"{Themes.File}: the map '{name}' has no theme");
                return ThemeBuilder.Build(theme);
            });
        }
        Resources.Register(RiderPath, static () => RiderBuilder.Build(new Color(0.12f, 0.13f, 0.16f, 1f), new Color(0.92f, 0.92f, 0.94f, 1f), new Color(0.85f, 0.12f, 0.1f, 1f)));
        Resources.Register(TrafficPath, static () =>
        {
            var go = new GameObject("TrafficController");
            var traffic = go.AddComponent<TrafficController>();
            traffic.trafficCars = TrafficCatalogue.spawnTable();
            traffic.coinObj = PickupBuilder.Coin();
            traffic.godObj = PickupBuilder.God();
            return go;
        });
        Resources.Register(DuelTrafficPath, static () =>
        {
            var go = new GameObject("MultiPlayerTrafficController");
            go.AddComponent<MultiPlayerTrafficController>().trafficCars = TrafficCatalogue.duelTable();
            return go;
        });
        Resources.Register(FinishLinePath, static () => FinishLineBuilder.Build());
        Resources.Register(PetrolStationPath, static () => CasualPropBuilder.PetrolStation());
        for (int i = 0; i < BoostPadCount; i++)
        {
            int kind = i;
            Resources.Register(BoostPadPrefix + kind, () => CasualPropBuilder.Pads()[kind]);
        }
        Resources.Register("Effects/exhaust", static () => EffectBuilder.Exhaust());
        Resources.Register("Effects/muzzle", static () => EffectBuilder.Muzzle());
        Resources.Register("Particles/crashParticle", static () => CrashParticleBuilder.Build());
        Resources.Register(FinishFlagPath, static () => FinishFlagBuilder.Build());
        Resources.Register("Effects/Rain", static () => EffectBuilder.Rain());
        Resources.Register("Effects/Snow", static () => EffectBuilder.Snow());
        RegisterBikes();
    }

    /// <summary>One builder per road vehicle and rival ("Traffic/" + name), from the traffic catalogue.</summary>
    public static void RegisterTraffic()
    {
        foreach (var vehicle in TrafficCatalogue.vehicles)
        {
            var record = vehicle;
            if (!Resources.Exists(TrafficPrefix + record.name))
                Resources.Register(TrafficPrefix + record.name, () => VehicleBuilder.Build(record, TrafficCatalogue.isPolice(record.name)));
        }
        foreach (var racer in TrafficCatalogue.racers)
        {
            var record = racer;
            if (!Resources.Exists(TrafficPrefix + record.name))
                Resources.Register(TrafficPrefix + record.name, () => VehicleBuilder.BuildRacer(record, ApplicationController.getCarWithModel(record.bike)));
        }
    }

    /// <summary>One builder per catalogue bike ("Cars/" + model) and its engine's two loops ("Sounds/Car/" +
    /// id + "_off" and "_on"), and one per rider figure, once the hub holds the catalogue.</summary>
    public static void RegisterBikes()
    {
        var hub = ApplicationController.instance;
        if (hub is null) return;
        RegisterRiders(hub.figures);
        foreach (var car in hub.cars)
        {
            // Made the first time a bike of the class is ridden, then kept for the process.
            foreach (string half in new[] { "_off", "_on" })
            {
                string clip = car.engineSoundID + half;
                if (!Resources.Exists("Sounds/Car/" + clip)) Resources.Register("Sounds/Car/" + clip, () => SoundBank.Get(clip));
            }
            string path = "Cars/" + car.model;
            if (Resources.Exists(path)) continue;
            var record = car;
            Resources.Register(path, () => BikeBuilder.Build(record));
        }
    }

    /// <summary>
    /// One body per figure, in its suit and helmet colours (the catalogue check makes sure every figure
    /// has both), so the figure a player rides is never silently the default rider.
    /// </summary>
    public static void RegisterRiders(IReadOnlyList<FigureData> figures)
    {
        foreach (var figure in figures)
        {
            string path = RiderPathOf(figure.riderModel);
            if (Resources.Exists(path)) continue;
            var record = figure;
            Resources.Register(path, () => RiderBuilder.Build(record.suitColor, record.helmetColor, record.helmetColor));
        }
    }
}
