/*
 * Checks the order in which behaviours are called within a frame against the constants in
 * UpdateOrders. One test adds a recorder component for each constant, steps the host and compares
 * the shared call list with the table, which is read by reflection and sorted by value. The other
 * inspects the attributes on the real ride classes and requires every order used in the game
 * assembly to have a named constant. A new constant therefore needs a recorder here with the same
 * name.
 */
using System.Reflection;
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

public sealed class UpdateOrdersTests
{
    /// <summary>
    /// Static because the recorders are created by type and have no reference to the test. It has
    /// to be cleared before the frame that is measured.
    /// </summary>
    private static readonly List<string> Calls = new();

    /// <summary>
    /// Logs the runtime type's name, so each subclass must be named exactly like its constant: the
    /// test compares these strings with the field names.
    /// </summary>
    private abstract class Recorder : Behaviour
    {
        public override void Update() => Calls.Add(GetType().Name + ".Update");
        public override void LateUpdate() => Calls.Add(GetType().Name + ".LateUpdate");
    }

    [UpdateOrder(UpdateOrders.AdvertTimers)] private sealed class AdvertTimers : Recorder;
    [UpdateOrder(UpdateOrders.Input)] private sealed class Input : Recorder;
    [UpdateOrder(UpdateOrders.RaceDirector)] private sealed class RaceDirector : Recorder;
    [UpdateOrder(UpdateOrders.Default)] private sealed class Default : Recorder;
    [UpdateOrder(UpdateOrders.ScriptedRider)] private sealed class ScriptedRider : Recorder;
    [UpdateOrder(UpdateOrders.DuelHud)] private sealed class DuelHud : Recorder;
    [UpdateOrder(UpdateOrders.Weather)] private sealed class Weather : Recorder;
    [UpdateOrder(UpdateOrders.Vehicles)] private sealed class Vehicles : Recorder;
    [UpdateOrder(UpdateOrders.Traffic)] private sealed class Traffic : Recorder;
    [UpdateOrder(UpdateOrders.Camera)] private sealed class Camera : Recorder;
    [UpdateOrder(UpdateOrders.AfterCamera)] private sealed class AfterCamera : Recorder;

    /// <summary>
    /// IsLiteral keeps the constants only. Sorting by value makes the table the expected call
    /// order, however the fields are arranged in the source.
    /// </summary>
    private static readonly FieldInfo[] Table = typeof(UpdateOrders).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(static f => f.IsLiteral).OrderBy(static f => (int)f.GetRawConstantValue()!).ToArray();

    [Fact]
    public void A_frame_calls_update_and_late_update_in_the_order_of_the_table()
    {
        using var host = new GameHost(configure: false);
        Calls.Clear();
        // Created in reverse, so creation order alone would give the wrong answer.
        var recorders = typeof(UpdateOrdersTests).GetNestedTypes(BindingFlags.NonPublic)
            .Where(static t => t.IsSubclassOf(typeof(Recorder))).Reverse().ToArray();
        // Fails when a constant has no recorder or a recorder has no constant. IsSubclassOf leaves
        // out the abstract Recorder itself.
        Assert.Equal(Table.Length, recorders.Length);
        foreach (var t in recorders) new GameObject(t.Name).AddComponent(t);
        host.Step();
        // Drops what the first step logged, so only one full frame with all the components already
        // in place is compared.
        Calls.Clear();
        host.Step();

        var names = Table.Select(static f => f.Name).ToArray();
        // Every Update comes before the first LateUpdate, and the table's order holds within both
        // passes.
        Assert.Equal(names.Select(static n => n + ".Update").Concat(names.Select(static n => n + ".LateUpdate")), Calls);
    }

    [Fact]
    public void The_ride_runs_input_director_bike_vehicles_traffic_camera_and_every_order_is_named()
    {
        // A class without the attribute counts as order 0. Inherited attributes are included, so a
        // subclass takes its base class's place in the frame.
        int OrderOf(Type t) => t.GetCustomAttribute<UpdateOrderAttribute>(true)?.Order ?? 0;
        var ride = new[]
        {
            typeof(Game.Ride.InputController), typeof(Game.Race.GameController), typeof(Game.Ride.CarController),
            typeof(Game.Ride.AIController), typeof(Game.Ride.TrafficController), typeof(Game.Ride.CameraController),
        };
        var orders = ride.Select(OrderOf).ToArray();
        // The ride array is in the required order. Sorting is stable, so classes with equal orders
        // would pass this check; the distinct count below rules that out and makes the sequence
        // strictly rising.
        Assert.Equal(orders.OrderBy(static o => o), orders);
        Assert.Equal(orders.Length, orders.Distinct().Count());
        // What looks at the cameras runs once they have moved.
        Assert.All(new[] { typeof(Game.Ride.MirrorView), typeof(Game.Race.GameFlareController) },
            t => Assert.True(OrderOf(t) > OrderOf(typeof(Game.Ride.CameraController)), t.Name + " runs before the camera"));

        // Collects the values that have a name, so that an attribute written with a bare number is
        // caught. The scan below takes only types that carry the attribute themselves.
        var named = Table.Select(static f => (int)f.GetRawConstantValue()!).ToHashSet();
        var unnamed = typeof(UpdateOrders).Assembly.GetTypes()
            .Where(static t => t.GetCustomAttribute<UpdateOrderAttribute>(false) is not null)
            .Where(t => !named.Contains(OrderOf(t))).Select(static t => t.FullName).ToArray();
        Assert.Empty(unnamed);
    }
}
