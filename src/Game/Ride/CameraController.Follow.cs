using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

public sealed partial class CameraController
{
    /// <summary>Length of an animated switch between positions, in game seconds.</summary>
    private const float SwitchSeconds = 0.01f;

    /// <summary>True for the positions that ride on the bike (the camera is a child of a pivot there).</summary>
    public static bool isOnBike(CameraPos mode) => mode is CameraPos.FRONT or CameraPos.HOOD;

    /// <summary>
    /// Where a position puts the camera outside a crash, for a bike at <paramref name="bike"/> with
    /// steering s, front-lift angle (degrees), speed v and lean factor k, and the pedal value a.
    /// FRONT and HOOD give a local position on their pivot. NONE keeps the current targets.
    /// </summary>
    public static bool followTarget(CameraPos mode, Vector3 bike, float s, float lift, float v, float k, float a, float zOffset,
        out Vector3 position, out Quaternion rotation)
    {
        switch (mode)
        {
            case CameraPos.FRONT:
                position = Vector3.zero;
                rotation = Quaternion.Euler(5f * a, 7f * s, 0.5f * k * s);
                return true;
            case CameraPos.HOOD:
                position = new Vector3(0.1f * s, 0f, 0f);
                rotation = Quaternion.Euler(5f * a, 7f * s, 0.8f * k * s);
                return true;
            case CameraPos.BACK:
                position = new Vector3(bike.x + 0.1f * s, 2f, bike.z + zOffset + a - 3f - 0.5f * lift);
                rotation = Quaternion.Euler(10f - lift, 0f, -3f * s);
                return true;
            case CameraPos.TOP:
            case CameraPos.RELAX:
                position = new Vector3(bike.x + 0.3f * s, 3f, bike.z + zOffset + a - 5f - 0.5f * lift);
                rotation = Quaternion.Euler(Mathf.Clamp(20f - v / 100f, 10f, 50f), 0f, -3f * s);
                return true;
            default:
                position = default;
                rotation = default;
                return false;
        }
    }

    /// <summary>How far above the rider's eyes the fly-in passes over the bike.</summary>
    public const float FlyInClearance = 0.9f;
    /// <summary>Lengthwise reach of the lift: full within the first distance of the bike's middle, none beyond the second.</summary>
    private const float FlyInLiftFull = 1.2f, FlyInLiftNone = 2.5f;

    /// <summary>
    /// The height the fly-in adds to a chase view's target so that its pass over the bike clears the
    /// rider: enough to rise <see cref="FlyInClearance"/> above the rider's eyes while the camera is
    /// over the bike, easing out smoothly before and after, so the path still starts ahead of the bike,
    /// flies back over it and ends where the view rests (at least 2.5 m behind the bike's middle).
    /// </summary>
    public static float flyInLift(float height, float dzFromBike, float eyeHeight)
    {
        float need = eyeHeight + FlyInClearance - height;
        if (need <= 0f) return 0f;
        float d = MathF.Abs(dzFromBike);
        if (d >= FlyInLiftNone) return 0f;
        float t = d <= FlyInLiftFull ? 0f : (d - FlyInLiftFull) / (FlyInLiftNone - FlyInLiftFull);
        return need * (1f - t * t * (3f - 2f * t));
    }

    /// <summary>The pedal value's target and rate: nitro pulls the camera back most, gas back, brake closer.</summary>
    public static float pedalStep(float current, bool nitro, bool gas, bool brake, float dt)
    {
        if (nitro) return Mathf.Lerp(current, -1f, 2f * dt);
        if (gas) return Mathf.Lerp(current, -0.5f, dt);
        if (brake) return Mathf.Lerp(current, 0.5f, dt);
        return Mathf.Lerp(current, 0f, dt);
    }

    public override void LateUpdate()
    {
        if (!ensureFirstFrame()) return;
        var bike = bikeOrNull();
        var t = camTransform;
        if (bike is null || t is null || currentCameraSettings is null) return;
        float dt = Time.deltaTime;
        float now = Time.time;
        float scale = Time.timeScale;
        var mode = currentCameraSettings.mode;
        bool onBike = isOnBike(mode);
        var bikePos = bike.transform.position;

        shakeAnimationTime += 0.1f * dt;
        if (shakeAnimationTime > 1f) shakeAnimationTime = 0f;

        bool nitro = GameController.isNitroActive;
        acceleration = pedalStep(acceleration, nitro, InputController.isGasPressed, InputController.isBrakePressed, dt);

        shakeIntensity = bike.currentSpeed * (nitro && !onBike ? 0.0003f : 0.0001f);
        camFieldofView = currentCameraSettings.fov + (nitro ? 5f : 0f);

        bool freeCamera = false;
        if (bike.carStatus == CarState.CRASHED)
        {
            // The camera lets go of the bike and glides on, slowing by 30 units/s every second; it
            // comes to rest behind a vehicle in its way rather than passing through it.
            freeCamera = true;
            if (t.parent is not null)
            {
                t.SetParent(null, true);
                // A rider's view slid back from a vehicle glides on from where it was drawn.
                carPosition.z -= riderPull;
            }
            glide(t, mode, dt);
        }
        else
        {
            carPosition = bikePos;
            // While time stands still the last measured speed is kept.
            if (dt > 0f) cameraSpeed = (carPosition.z - oldCarPosition.z) / dt;
            float k = bike.carData.xRotationFactor;
            if (followTarget(mode, bikePos, bike.steeringAngle, bike.frontLiftAngle, bike.currentSpeed, k, acceleration, animationZOffset, out var p, out var r))
            {
                targetPosition = p;
                targetRotation = r;
                if (animationZOffset > 0f && !onBike)
                {
                    float eyes = bike.headPivot?.position.y ?? bikePos.y + 1.5f;
                    targetPosition.y += flyInLift(p.y, p.z - bikePos.z, eyes);
                }
                if (!onBike)
                {
                    freeCamera = true;
                    liftChaseView(t, bikePos, dt);
                }
            }
        }
        if (!freeCamera)
        {
            clearanceLift = 0f;
            _followedBefore = false;
        }
        var lift = new Vector3(0f, clearanceLift, 0f);

        float i = shakeIntensity;
        var noise = new Vector3(Random.Range(-i, i), Random.Range(-3f * i, 3f * i), 0f);
        shakePosition = Vector3.Lerp(shakePosition, noise, 20f * dt);
        float r3 = Random.Range(-i, i);
        float r4 = Random.Range(-0.3f * i, 0.3f * i);
        shakeRotation = new Vector3(r3, r4, 0f) * scale;

        float roadPhase = totalRoadLenght > 0f ? bikePos.z / totalRoadLenght : 0f;
        var sway = new Vector3(cameraShakeCurveX.Evaluate(shakeAnimationTime), 0.5f * cameraShakeCurveY.Evaluate(roadPhase), 0f) * scale;

        if (animationStart != 0f)
        {
            float w = (now - animationStart) / SwitchSeconds;
            if (onBike) t.localEulerAngles = shakeRotation;
            else
            {
                t.position = Vector3.Lerp(t.position, targetPosition + lift, w);
                t.rotation = Quaternion.Lerp(t.rotation, targetRotation, w);
            }
            if (cam is not null) cam.fieldOfView = Mathf.Lerp(cam.fieldOfView, camFieldofView, w);
        }
        else
        {
            if (onBike)
            {
                // Detached in a crash glide, the local position is the world one and the lift applies.
                t.localPosition = targetPosition + lift + 0.1f * shakePosition + sway;
                t.localRotation = Quaternion.Lerp(t.localRotation, targetRotation, 5f * dt);
                t.localEulerAngles += shakeRotation;
            }
            else
            {
                t.position = targetPosition + lift + 0.5f * shakePosition + sway;
                t.rotation = Quaternion.Lerp(t.rotation, targetRotation, 5f * dt);
                t.eulerAngles += 0.5f * shakeRotation;
            }
            if (cam is not null) cam.fieldOfView = Mathf.Lerp(cam.fieldOfView, camFieldofView, 2f * dt);
        }

        if (onBike && t.parent is not null) keepRiderViewClear(t, dt);
        else
        {
            riderPull = 0f;
            revealVehiclesBut(null);
        }

        if (animationEnd < now)
        {
            animationStart = 0f;
            animationEnd = 0f;
        }
        oldCarPosition = bikePos;

        if (skyboxGO is not null)
        {
            float ahead = DataController.instance.qualityLevel != 0 ? 145f : -47f;
            skyboxGO.transform.position = new Vector3(0f, 0f, t.position.z + ahead);
        }
    }
}
