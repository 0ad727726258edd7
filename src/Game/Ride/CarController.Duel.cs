using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// The duel's rival bike: built from the match's bike record and moved along the recorded run.
public sealed partial class CarController
{
    /// <summary>The recorded sample before the race clock, and the one after it.</summary>
    internal CarPositionData? previousPosition, nextPosition;

    // LATER(duel): the rival's roll-out beside the bike during the countdown, its see-through look
    // (SetOpponentShaders, SetOpacity) and its blink after a replayed crash drawn as the Part's.
    /// <summary>Builds the rival's bike in its paint, decal and tyres; it makes no engine sound of its own.</summary>
    public static CarController InstantiateOppo(MultiPlayerCarData data)
    {
        var template = Resources.Load<GameObject>("Cars/" + data.CarModel)
            ?? throw new InvalidOperationException($"There is no bike 'Cars/{data.CarModel}'");
        var go = Object.Instantiate(template);
        go.name = "Opponent";
        go.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        var car = go.GetComponent<CarController>()
            ?? throw new InvalidOperationException($"Bike '{template.name}' has no CarController");
        var size = car.carData.size;
        car.halfWidth = size.x * 0.5f;
        car.halfLength = size.y * 0.5f;
        car.carType = CarType.OPPONENT;
        car.setColor(itemAt(car.carData.availableColors, data.ColorID));
        car.setDecal(itemAt(car.carData.availableDecals, data.DecalID));
        car.setTires(itemAt(car.carData.availableTires, data.TireID));
        car.prepareGame();
        return car;
    }

    private static T? itemAt<T>(T[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : items.Length > 0 ? items[0] : null;

    /// <summary>Moves the rival to where the recorded run was at the race clock; not while it lies crashed.</summary>
    public void UpdateOpponent()
    {
        // Until the countdown ends the rival waits at its start, as its recording began there.
        if (carStatus == CarState.CRASHED || GameController.gameStatus == GameStatus.STARTING) return;
        var run = MultiplayerConnection.GameData?.MultiplayerData;
        if (run is null) return;
        float clock = GameController.gameTime;
        while (run.HasPositionDataLeft)
        {
            if (nextPosition is not null && nextPosition.Time >= clock) break;
            if (nextPosition is not null) previousPosition = nextPosition.Clone();
            nextPosition = run.GetNextOppponentPosition();
        }
        if (previousPosition is not { } prev || prev.Time < 0f || nextPosition is not { } next) return;
        float t = MultiplayerData.Fraction(prev, next, clock);
        float x = prev.PosX + (next.PosX - prev.PosX) * t;
        float z = prev.PosZ + (next.PosZ - prev.PosZ) * t;
        transform.position = new Vector3(x, 0f, z - totalDistance);
        steeringAngle = next.RotationX;
        GameController.opponentScore = next.Score;
    }

    /// <summary>Forgets the replay's place, so the run is read again from the start.</summary>
    public void resetOpponentReplay()
    {
        previousPosition = nextPosition = null;
    }
}
