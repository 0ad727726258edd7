using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// Wheels, road bob, brake lights and indicators; the contact test and the near pass.
public sealed partial class AIController
{
    public const float stopLightOn = 1f;
    public const float stopLightOff = -0.4f;

    private void updateLooks(float dt)
    {
        var t = aiTransform ?? transform;
        if (DataController.instance.qualityLevel >= 2)
        {
            if (tireTransforms.Length > 0 && wheelVisible())
            {
                float spin = speed * dt * 50f;
                foreach (var tire in tireTransforms) tire.Rotate(spin, 0f, 0f);
            }
            if (isSameDirection && bodyContainer is not null && roadCurve is not null && totalRoadLenght > 0f)
            {
                float h = roadCurve.Evaluate(t.position.z / totalRoadLenght);
                if (type is AIType.SPORT or AIType.POLICE) h *= 0.7f;
                var lp = bodyContainer.localPosition;
                bodyContainer.localPosition = new Vector3(lp.x, h, lp.z);
            }
        }
        if (isSameDirection && !isDuel) switchStops(targetSpeed < speed - 5f);
    }

    private MeshRenderer? _firstWheel;
    private bool _firstWheelLooked;

    private bool wheelVisible()
    {
        if (!_firstWheelLooked)
        {
            _firstWheelLooked = true;
            _firstWheel = tireTransforms[0].GetComponentInChildren<MeshRenderer>();
        }
        return _firstWheel is null || _firstWheel.isVisible;
    }

    /// <summary>Brake lights: once lit they stay on for at least a second.</summary>
    public void switchStops(bool isOn)
    {
        if (stopLightState)
        {
            if (isOn || Time.time - stopLightTime <= 1f) return;
        }
        else if (!isOn) return;
        stopLightState = isOn;
        for (int i = 1; i < stopLights.Length; i++) stopLights[i].SetActive(isOn);
        if (stopLights.Length > 0)
        {
            if (!lightState) stopLights[0].SetActive(isOn);
            _stopLampMaterial ??= stopLights[0].GetComponent<MeshRenderer>()?.material;
            _stopLampMaterial?.SetFloat("_StopLight", isOn ? stopLightOn : stopLightOff);
        }
        if (isOn) stopLightTime = Time.time;
    }

    /// <summary>Both indicators on or off, when the vehicle has both.</summary>
    public void switchSignals(bool isOn)
    {
        if (blinkerLeft is null || blinkerRight is null) return;
        blinkerLeft.SetActive(isOn);
        blinkerRight.SetActive(isOn);
    }

    /// <summary>The rectangle test against the bike, after every update of the frame.</summary>
    public void checkCollisions()
    {
        var bike = carController;
        if (bike is null) return;
        var mine = rect;
        var theirs = bike.rect;
        if (isColliderEnabled && mine.Overlaps(theirs))
        {
            if (lastCollision != CollisionType.NONE)
            {
                bike.AIColliderStay(lastCollision, this);
                return;
            }
            lastCollision = contactSide(mine, theirs);
            bike.AIColliderEnter(lastCollision, this);
            return;
        }
        if (lastCollision != CollisionType.NONE)
        {
            lastCollision = CollisionType.NONE;
            bike.AIColliderExit();
        }
    }

    /// <summary>The side of the bike a new contact touches: along the road when the boxes overlap less
    /// along it than across it, else across.</summary>
    internal static CollisionType contactSide(Rect vehicle, Rect bike)
    {
        float overlapX = Mathf.Min(vehicle.xMax - bike.xMin, bike.xMax - vehicle.xMin);
        float overlapZ = Mathf.Min(vehicle.yMax - bike.yMin, bike.yMax - vehicle.yMin);
        if (overlapZ < overlapX) return vehicle.center.y > bike.center.y ? CollisionType.FRONT : CollisionType.BACK;
        return vehicle.center.x > bike.center.x ? CollisionType.RIGHT : CollisionType.LEFT;
    }

    // A near pass scores once per placement when the vehicle's front has just fallen 0.3 to 3 m behind
    // the bike; a vehicle fast enough to cross that window within one tick counts too.
    private void checkNearPass(CarController bike, float previous)
    {
        if (bike.currentSpeed < 100f || bike.carStatus != CarState.NORMAL || !canGiveScore || positionZ <= 0f) return;
        bool inWindow = distanceToPlayer > -3f && distanceToPlayer < -0.3f;
        bool jumped = previous >= -0.3f && distanceToPlayer <= -3f;
        if (!inWindow && !jumped) return;
        canGiveScore = false;
        float x = (aiTransform ?? transform).position.x, bx = bike.transform.position.x;
        if (Mathf.Abs(x - bx) >= halfWidth + bike.halfWidth + 0.8f) return;
        GameController.playerMadeNearPass(x > bx ? 1f : -1f, gameObject.name);
        SoundController.instance?.playFromPool(AudioType.NEAR_PASS);
    }
}
