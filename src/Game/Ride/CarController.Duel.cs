using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// The duel's rival bike: built from the match's bike record and moved along the recorded run.
public sealed partial class CarController
{
    /// <summary>The recorded sample before the race clock, and the one after it.</summary>
    internal CarPositionData? previousPosition, nextPosition;

    /// <summary>The body paint's shader, and the one that also carries a decal; the rival's bike swaps them for see-through forms.</summary>
    public Shader bodyShader = Shader.Find("Car/Body");
    public Shader bodyWithDecalShader = Shader.Find("Car/Body Decal");
    public const string OpponentOpacity = "_OpponentOpacity";
    private int opponentOpacityShaderID;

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
        car.prepareGame();
        car.SetOpponentShaders(itemAt(car.carData.availableColors, data.ColorID), itemAt(car.carData.availableDecals, data.DecalID), itemAt(car.carData.availableTires, data.TireID));
        return car;
    }

    private static T? itemAt<T>(T[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : items.Length > 0 ? items[0] : null;

    /// <summary>The see-through form of a shader: "Car" becomes "Opponent"; a shader without "Car" in its name gets the "Opponent/" form of it.</summary>
    public static Shader opponentShaderOf(Shader shader)
    {
        string name = shader.name;
        return Shader.Find(name.Contains("Car", StringComparison.Ordinal) ? name.Replace("Car", "Opponent", StringComparison.Ordinal) : "Opponent/" + name);
    }

    /// <summary>
    /// Dresses the rival's bike in its paint, decal and tyres on its own copies of the materials (the
    /// bike's template, and a player's bike of the same model, keep theirs), every one in its
    /// see-through form; the lamps stay as they are. The rival starts fully seen.
    /// </summary>
    public void SetOpponentShaders(CarColor? color, CarDecal? decal, CarTire? tire)
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.gameObject.name is "headlight" or "stoplight") continue;
            var mats = r.materials;
            foreach (var m in mats)
            {
                m.shader = opponentShaderOf(m.shader);
                if (m.name == "color (Instance)")
                {
                    if (color is not null)
                    {
                        m.SetColor("_MainColor", color.mainColor);
                        m.SetColor("_SpecColor", color.specColor);
                        m.SetFloat("_Reflection", color.reflection);
                        m.SetFloat("_Gloss", 0.5f + 0.5f * color.reflection);
                    }
                    if (decal is null || decal.folder == "0")
                    {
                        m.shader = bodyShader;
                        m.SetTexture("_DetailTex", null);
                    }
                    else
                    {
                        m.shader = bodyWithDecalShader;
                        m.SetTexture("_DetailTex", Resources.Load<Texture>("Decals/" + decal.folder + "/decal"));
                        m.SetColor("_DetailColor", decal.color);
                    }
                    m.shader = opponentShaderOf(m.shader);
                    bodyColorMat = m;
                }
                else if (m.name == "tire (Instance)")
                {
                    if (tire is not null)
                    {
                        m.color = tire.mainColor;
                        m.SetColor("_SpecColor", tire.specColor);
                        m.SetFloat("_Reflection", tire.reflection);
                        m.SetFloat("_Gloss", 0.5f + 0.5f * tire.reflection);
                    }
                    tireColorMat = m;
                }
            }
        }
        opponentOpacityShaderID = Shader.PropertyToID(OpponentOpacity);
        Shader.SetGlobalFloat(opponentOpacityShaderID, 1f);
    }

    /// <summary>How much of the rival's bike shows (1 whole, 0 nothing).</summary>
    public void SetOpacity(float opacity) => Shader.SetGlobalFloat(OpponentOpacity, opacity);

    /// <summary>
    /// Moves the rival to where the recorded run was at the race clock. Through the countdown it rolls
    /// out level with the player's bike (the recorded runs count from "go"); after a replayed crash it
    /// slides to a stop, then blinks back; the nearer it comes to the player, the fainter it is drawn.
    /// </summary>
    public void UpdateOpponent()
    {
        float dt = Time.deltaTime;
        if (carStatus == CarState.BLINKING) blink(dt);
        else if (carStatus == CarState.CRASHED)
        {
            transform.Translate(new Vector3(0f, 0f, currentSpeed * dt * 0.5f), Space.World);
            currentSpeed = MathF.Max(currentSpeed - 100f * dt, 0f);
            return;
        }
        var player = GameController.carController;
        if (GameController.gameStatus == GameStatus.STARTING)
        {
            if (player is not null)
            {
                var p = transform.position;
                transform.position = new Vector3(p.x, 0f, player.transform.position.z);
                currentSpeed = player.currentSpeed;
            }
            seeThrough(player);
            return;
        }
        var run = MultiplayerConnection.GameData?.MultiplayerData;
        if (run is null) return;
        float clock = GameController.gameTime;
        // The two samples are read into the same two objects all race long.
        while (run.HasPositionDataLeft)
        {
            if (nextPosition is not null && nextPosition.Time >= clock) break;
            if (nextPosition is not null)
            {
                if (previousPosition is null) previousPosition = nextPosition.Clone();
                else previousPosition.CopyFrom(nextPosition);
                run.ReadNextOpponentPosition(nextPosition);
            }
            else nextPosition = run.GetNextOppponentPosition();
        }
        if (previousPosition is not { } prev || prev.Time < 0f || nextPosition is not { } next) return;
        steeringAngle = next.RotationX;
        acceleration += (0f - acceleration) * Math.Clamp(dt * 5f, 0f, 1f);
        float t = MultiplayerData.Fraction(prev, next, clock);
        float x = prev.PosX + (next.PosX - prev.PosX) * t;
        float z = prev.PosZ + (next.PosZ - prev.PosZ) * t + GameController.duelOrigin - totalDistance;
        float oldZ = transform.position.z;
        transform.position = new Vector3(x, 0f, z);
        if (dt > 0f) currentSpeed = (z - oldZ) / dt * 2f;
        seeThrough(player);
        GameController.opponentScore = next.Score;
    }

    // Close by, the rival fades so it never hides the road or the player's own bike.
    private void seeThrough(CarController? player)
    {
        if (player is null) return;
        float d = Vector3.Distance(player.transform.position, transform.position);
        Shader.SetGlobalFloat(OpponentOpacity, Math.Clamp((d - 1f) * 0.5f, 0.2f, 1f));
    }

    /// <summary>Forgets the replay's place, so the run is read again from the start.</summary>
    public void resetOpponentReplay()
    {
        previousPosition = nextPosition = null;
    }
}
