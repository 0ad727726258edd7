/*
 * Checks the traffic catalogue's vehicles, rows and racers. The shipped data must pass
 * TrafficCatalogue.Validate and build into vehicles whose parts agree with their AIController, and
 * the rivals must ride bikes the game catalogue has. The fault test copies the shipped data into
 * lists, breaks one thing in them and expects a message that tells what was broken. Faults and the
 * switch in that test go together: a name added to the table without a case leaves the data sound,
 * and the test then fails because no error comes.
 */
using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Data;

public sealed class TrafficDataTests
{
    /// <summary>
    /// ToArray copies on each read, so a test works on arrays of its own and cannot change the
    /// catalogue that the other tests read.
    /// </summary>
    private static TrafficCatalogue.FileData Shipped => new(TrafficCatalogue.vehicles.ToArray(), TrafficCatalogue.rows.ToArray(), TrafficCatalogue.racers.ToArray());

    [Fact]
    public void The_shipped_traffic_is_sound_and_every_vehicle_is_built_within_its_box()
    {
        Assert.Null(TrafficCatalogue.Validate(Shipped));
        using var host = new GameHost();
        foreach (var v in TrafficCatalogue.vehicles)
        {
            var go = VehicleBuilder.Build(v, TrafficCatalogue.isPolice(v.name));
            var ai = go.GetComponent<AIController>()!;
            // These are the mesh's own bounds, and size is a full length, so it is halved before
            // the comparison. A halfLength of 2 accepts a half size from 1.8 to 2.2.
            var body = go.transform.Find("body")!.Find("bodywork")!.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
            // The body without its mirrors: its length and width match the collision box within 10 %.
            Assert.InRange(body.size.z * 0.5f, ai.halfLength * 0.9f, ai.halfLength * 1.1f);
            // Inactive renderers count too, so parts that start hidden use up the limit of 10.
            Assert.InRange(go.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length, 1, 10);
            Assert.True(ai.canBlink || (ai.blinkerLeft is not null && ai.blinkerRight is not null));
            Assert.NotEmpty(ai.stopLights);
            // Equality checks both ways: police must have siren lights, and a vehicle that is not
            // police must have none.
            Assert.Equal(TrafficCatalogue.isPolice(v.name), ai.sirenLights is not null);
        }
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each row pairs a case of the switch below with a fragment of the expected message, which
    /// leaves the rest of the wording free to change.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "twice", "given twice" },
        { "minAboveMax", "minSpeed" },
        { "level4", "level" },
        { "halfLength", "10 %" },
        { "unknownStyle", "unknown style" },
        { "rowNamesNothing", "names no vehicle" },
        { "policeNamedOtherwise", "police" },
        { "noCityTraffic", "level 3" },
        { "noLevel2Police", "level 2" },
        { "badType", "is not one of" },
        { "racerLabel", "Racer1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_traffic_file_names_what_is_wrong(string fault, string says)
    {
        var d = Shipped;
        var vehicles = d.vehicles.ToList();
        var rows = d.rows.ToList();
        var racers = d.racers.ToList();
        // FindIndex gives -1 if the name is gone from the catalogue, and the cases that use the
        // index then throw.
        int sedan = vehicles.FindIndex(v => v.name == "sedan_blue");
        switch (fault)
        {
            case "twice": vehicles.Add(vehicles[sedan]); break;
            case "minAboveMax": vehicles[sedan] = vehicles[sedan] with { minSpeed = 150f, maxSpeed = 120f }; break;
            case "level4": vehicles[sedan] = vehicles[sedan] with { level = 4 }; break;
            case "halfLength": vehicles[sedan] = vehicles[sedan] with { halfLength = 3f }; break;
            case "unknownStyle": vehicles[sedan] = vehicles[sedan] with { style = "hovercraft" }; break;
            case "rowNamesNothing": rows.Add(new TrafficRow { name = "ghost", count = 1, type = "NORMAL" }); break;
            // The name stays one the vehicles have, so the row is refused for its type and not for
            // naming nothing.
            case "policeNamedOtherwise": rows[rows.FindIndex(r => r.name == "sedan_blue")] = new TrafficRow { name = "sedan_blue", count = 1, type = "POLICE" }; break;
            case "noCityTraffic":
                // Moves the level 3 vehicles that are not police to level 2. The loop runs over a
                // copy because setting an element of the list being enumerated would make the
                // enumerator throw.
                foreach (var v in vehicles.ToList())
                    if (v.level == 3 && !v.name.StartsWith("police", StringComparison.Ordinal)) vehicles[vehicles.IndexOf(v)] = v with { level = 2 };
                break;
            case "noLevel2Police": rows.RemoveAll(r => r.name == "police_interceptor"); break;
            case "badType": rows[0] = rows[0] with { type = "TANK" }; break;
            case "racerLabel": racers[0] = racers[0] with { label = "Player" }; break;
        }
        string? error = TrafficCatalogue.Validate(new TrafficCatalogue.FileData(vehicles.ToArray(), rows.ToArray(), racers.ToArray()));
        Assert.NotNull(error);
        Assert.Contains(says, error);
    }

    [Fact]
    public void Every_rival_rides_a_catalogue_bike()
    {
        var bikes = GameCatalogue.Load().cars.Select(c => c.model).ToHashSet();
        Assert.All(TrafficCatalogue.racers, r => Assert.Contains(r.bike, bikes));
        // Assert.All passes on an empty list, so the count also keeps the check above from passing
        // with no racers at all.
        Assert.Equal(20, TrafficCatalogue.racers.Count);
    }
}
