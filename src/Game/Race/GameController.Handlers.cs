using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// The wheelie, nitro and brake buttons turned into the run state the bike reads.
public sealed partial class GameController
{
    public override void Update()
    {
        // Nitro drains while it runs; a boost pad spends none.
        if (isNitroActive && !isAcceleration)
        {
            nitroTimeLeft -= Time.deltaTime;
            if (nitroTimeLeft <= 0f)
            {
                nitroTimeLeft = 0f;
                endNitro();
            }
        }
    }

    private static bool canLift => gameStatus == GameStatus.INGAME && carController is not null && carController.carData.nitro > 0f;

    public void frontLiftPressed()
    {
        if (!canLift) return;
        isfrontLiftDown = true;
        isfrontLiftActive = true;
        carController!.frontLift();
    }

    public void frontLiftReleased()
    {
        if (!canLift) return;
        isfrontLiftDown = false;
        endfrontLift();
    }

    public void endfrontLift()
    {
        if (!isfrontLiftActive || gameStatus != GameStatus.INGAME) return;
        isfrontLiftActive = false;
        carController?.frontLiftDown();
    }

    public void nitroPressed()
    {
        isNitroDown = true;
        if (gameStatus != GameStatus.INGAME || isNitroActive || nitroTimeLeft <= 0f) return;
        isNitroUsed = true;
        isNitroActive = true;
        carController?.turnExhaustOn();
    }

    // A release always clears the press, in any status: a press let go during the countdown or the
    // pause must not hold the gas (and re-fire nitro) once the run goes on.
    public void nitroReleased()
    {
        isNitroDown = false;
        endNitro();
    }

    public void endNitro()
    {
        if (!isNitroActive) return;
        isNitroActive = false;
        carController?.turnExhaustOff();
    }

    public void brakePressed() => isBrakeUsed = true;

    public void brakeReleased() { }
}
