using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// What touches the bike: vehicles (crash, glance or smash), the road's edges and the casual pickups;
// and the states after a crash: the slide, the blinking return and the reset for a new run.
public sealed partial class CarController
{
    /// <summary>Objects whose renderers keep their own state through a reset (lamps lit by the lights).</summary>
    private static readonly string[] keptLampNames = { "light_ground", "far_lights", "stop_left", "stop_right", "stop_middle" };

    /// <summary>The crash margin: a same-way vehicle at least this much slower crashes the bike.</summary>
    public static float crashMargin(float speed) => Mathf.Clamp((200f - speed) * 0.3f, 1f, 30f);

    /// <summary>A power-up turns contacts into smashes: the skill box's god mode, the rider's speed-up or the god pickup.</summary>
    public static bool isPoweredUp => GameSeconds.isGod || speedupTime > 0f || godTime > 0f;

    private static bool isRacerOrPolice(AIController vehicle)
        => vehicle.gameObject.name.StartsWith("racer", StringComparison.Ordinal) || vehicle.gameObject.name.StartsWith("police", StringComparison.Ordinal);

    private static bool recordsGlance(AIController vehicle)
        => !(ApplicationController.currentGameType == GameType.Racing && vehicle.type == AIType.SPORT);

    private static SoundController? sound => SoundController.instance;
    private static InGameController? hud => InGameController.instance;
    private static CameraController? cam => CameraController.instance;

    /// <summary>A vehicle's rectangle started to overlap the bike's.</summary>
    public void AIColliderEnter(CollisionType collisionType, AIController aiController)
    {
        var vehicle = aiController;
        if (GameSeconds.isGod || speedupTime > 0f)
        {
            if (GameSeconds.isGod) scoreSmash(ref GameController.godNum);
            else scoreSmash(ref GameController.speedupNum);
            if (ApplicationController.currentGameType == GameType.Relaxation || !isRacerOrPolice(vehicle)) fling(vehicle);
            return;
        }
        if (godTime > 0f)
        {
            scoreSmash(ref GameController.godtimeNum);
            fling(vehicle);
            return;
        }
        if (mistakeNum >= 1)
        {
            showMistakeTips?.Invoke();
            mistakeNum -= 1;
            if (!isRacerOrPolice(vehicle)) fling(vehicle);
            return;
        }

        var status = GameController.gameStatus;
        if (carStatus != CarState.NORMAL || (status != GameStatus.INGAME && status != GameStatus.STARTING)) return;
        float v = currentSpeed, w = vehicle.speed;
        float m = crashMargin(v);
        bool slow = v - w < m;
        if (!vehicle.isSameDirection || (!slow && !vehicle.isCrashed) || vehicle.type == AIType.POLICE)
        {
            crashInto(collisionType, vehicle, v, w);
            return;
        }
        if (!slow) return;

        switch (collisionType)
        {
            case CollisionType.RIGHT:
            case CollisionType.LEFT:
                if (vehicle.isCrashed) return;
                if (collisionType == CollisionType.RIGHT)
                {
                    cam?.shakeCamera(v);
                    sound?.playFromPool(vehicle.hornType);
                    sound?.playFromPool(AudioType.HIT);
                }
                else
                {
                    sound?.playFromPool(vehicle.hornType);
                    sound?.playFromPool(AudioType.HIT);
                    cam?.shakeCamera(v);
                }
                if (recordsGlance(vehicle)) GameController.recordCrash(collisionType, vehicle, false);
                break;
            case CollisionType.FRONT:
                carStatus = CarState.SMALL_HIT;
                holdBehind(vehicle);
                if (vehicle.isCrashed) return;
                currentSpeed = MathF.Max(0f, MathF.Min(v, w - 0.5f * (v - w)));
                cam?.shakeCamera(v);
                sound?.playFromPool(vehicle.hornType);
                sound?.playFromPool(AudioType.HIT);
                if (recordsGlance(vehicle)) GameController.recordCrash(CollisionType.FRONT, vehicle, false);
                break;
            case CollisionType.BACK:
                carStatus = CarState.SMALL_HIT;
                if (vehicle.isCrashed) return;
                cam?.shakeCamera(v);
                sound?.playFromPool(vehicle.hornType);
                sound?.playFromPool(AudioType.HIT);
                if (!recordsGlance(vehicle)) return;
                GameController.recordCrash(CollisionType.BACK, vehicle, false);
                vehicle.speed = MathF.Max(0f, v - 2f);
                vehicle.isCrashed = true;
                vehicle.switchStops(true);
                float dx = transform.position.x - (vehicle.aiTransform ?? vehicle.transform).position.x;
                vehicle.yRotation = dx > 1f ? 1f : dx < -1f ? -1f : 0f;
                break;
        }
    }

    private void crashInto(CollisionType side, AIController vehicle, float v, float w)
    {
        if (!GameController.acceptsCrash) return;
        GameController.recordCrash(side, vehicle, true);
        GameController.instance?.playerMadeCrash(side);
        var offset = side switch
        {
            CollisionType.LEFT => new Vector3(-halfWidth, 0f, 0f),
            CollisionType.RIGHT => new Vector3(halfWidth, 0f, 0f),
            _ => new Vector3(0f, 0f, halfLength),
        };
        GameController.instance?.playCrashParticleAtPos(transform.position + offset, true);
        hud?.displayBrokenGlass((vehicle.aiTransform ?? vehicle.transform).position.x < transform.position.x);
        cam?.shakeCamera(v);
        sound?.playFromPool(AudioType.CRASH);
        currentSpeed = vehicle.isSameDirection ? w : -w;
        sound?.fadeOutCarEngineVolume();
    }

    // The bike is set back to touch the vehicle's rear.
    private void holdBehind(AIController vehicle)
    {
        var p = transform.position;
        float rear = (vehicle.aiTransform ?? vehicle.transform).position.z - vehicle.halfLength - halfLength;
        if (rear < p.z) transform.position = new Vector3(p.x, p.y, rear);
    }

    private static void scoreSmash(ref int counter)
    {
        int c = counter;
        GameController.carSum += 1;
        hud?.playNearMissAnimation(1f, c * 100);
        GameController.selfScore += c * 100;
        counter = c + 1;
    }

    /// <summary>The weight the fling's push acts on, from the vehicle's mass in kilograms: 12 for a small car up to 20 for a bus or truck.</summary>
    public static float flingMass(float kilograms) => Mathf.Clamp(kilograms / 100f, 12f, 20f);

    /// <summary>A smash: the vehicle is thrown off the road and put back in its pool 1 s later.</summary>
    public void fling(AIController vehicle)
    {
        var body = vehicle.GetComponent<Rigidbody>() ?? vehicle.gameObject.AddComponent<Rigidbody>();
        body.mass = flingMass(vehicle.mass);
        body.drag = 0f;
        body.floorY = 0f;
        body.constraints = RigidbodyConstraints.None;
        body.isKinematic = false;
        float vehicleX = (vehicle.aiTransform ?? vehicle.transform).position.x;
        float fx = transform.position.x < vehicleX ? Random.Range(100f, 350f) : Random.Range(-350f, -100f);
        float fy = Random.Range(100f, 250f);
        float fz = Random.Range(100f, 350f);
        body.AddForce(new Vector3(fx, fy, fz), ForceMode.Impulse);
        currentSpeed = carData.maxSpeed + 20f;
        // The vehicle's own return, made with its pool, serves each smash; one flung again within
        // the second still has its first return running and gets a return of its own.
        if (vehicle.flingReturn is { running: false } reusable) RunCoroutine(reusable.Begin(vehicle, body));
        else StartCoroutine(returnFlung(vehicle, body));
    }

    private static IEnumerator returnFlung(AIController vehicle, Rigidbody body)
    {
        yield return FlingReturn.Second;
        FlingReturn.PutBack(vehicle, body);
    }

    /// <summary>A flung vehicle goes back to its pool a second after the smash.</summary>
    internal sealed class FlingReturn : ReusableRoutine
    {
        public static readonly WaitForSeconds Second = new(1f);
        private AIController? _vehicle;
        private Rigidbody? _body;

        public FlingReturn Begin(AIController vehicle, Rigidbody body)
        {
            _vehicle = vehicle;
            _body = body;
            Begin();
            return this;
        }

        protected override bool Step(ref int step, out object? wait)
        {
            if (step == 0)
            {
                step = 1;
                wait = Second;
                return true;
            }
            wait = null;
            PutBack(_vehicle!, _body!);
            _vehicle = null;
            _body = null;
            return false;
        }

        public static void PutBack(AIController vehicle, Rigidbody body)
        {
            if (!vehicle.IsAlive()) return;
            body.velocity = Vector3.zero;
            body.constraints = RigidbodyConstraints.FreezeAll;
            (vehicle.aiTransform ?? vehicle.transform).localPosition = Vector3.zero;
            var traffic = TrafficController.instance;
            if (traffic is not null && traffic.activeAI.Contains(vehicle)) traffic.makeReusable(vehicle);
            body.constraints = RigidbodyConstraints.None;
            body.isKinematic = true;
        }
    }

    /// <summary>A contact goes on, once a frame: the bike can only move away from a side it pushes against.</summary>
    public void AIColliderStay(CollisionType collisionType, AIController aiController)
    {
        float steer = InputController.steeringAngle;
        switch (collisionType)
        {
            case CollisionType.LEFT:
                currentStrafeSpeed = steer > 0f ? carData.upgradedHandling : 0f;
                if (GameController.gameStatus == GameStatus.INGAME) currentSpeed -= 1.3f * Time.deltaTime;
                break;
            case CollisionType.RIGHT:
                currentStrafeSpeed = steer < 0f ? carData.upgradedHandling : 0f;
                if (GameController.gameStatus == GameStatus.INGAME) currentSpeed -= 1.3f * Time.deltaTime;
                break;
            case CollisionType.FRONT:
                if (GameController.gameStatus != GameStatus.INGAME || (carStatus != CarState.NORMAL && carStatus != CarState.SMALL_HIT)) return;
                currentSpeed = MathF.Max(0f, MathF.Min(currentSpeed, aiController.speed - 1f));
                holdBehind(aiController);
                break;
        }
    }

    /// <summary>The contact ended.</summary>
    public void AIColliderExit()
    {
        currentStrafeSpeed = carData.upgradedHandling;
        if (carStatus == CarState.SMALL_HIT) carStatus = CarState.NORMAL;
    }

    /// <summary>The road's edge was reached with the edge armed.</summary>
    public void hitRoadSide(bool isLeft)
    {
        if (isPoweredUp) return;
        if (mistakeNum > 0)
        {
            showMistakeTips?.Invoke();
            mistakeNum -= 1;
            return;
        }
        float v = currentSpeed;
        if (v < 50f)
        {
            cam?.shakeCamera(v);
            totalGasDuration = 0f;
            currentSpeed = MathF.Max(baseSpeed, v - 15f);
            sound?.playFromPool(AudioType.HIT);
            return;
        }
        if (!GameController.acceptsCrash) return;
        GameController.instance?.playerMadeCrash(CollisionType.NONE);
        cam?.shakeCamera(v);
        hud?.displayBrokenGlass(isLeft);
        GameController.instance?.playCrashParticleAtPos(transform.position + new Vector3(isLeft ? -halfWidth : halfWidth, 0f, 0f), true);
        currentSpeed = 0f;
        sound?.playFromPool(AudioType.CRASH);
        sound?.fadeOutCarEngineVolume();
    }

    /// <summary>The bike touched a casual-mode pickup.</summary>
    public void testMod(propType type, GameObject obj)
    {
        switch (type)
        {
            case propType.god:
                sound?.startNitroSound();
                Destroy(obj);
                godTime = 5f;
                break;
            case propType.cion:
                var coin = obj.GetComponent<MeshRenderer>() ?? obj.GetComponentInChildren<MeshRenderer>();
                // A coin stays on the road for its second of display: it pays once.
                if (coin is not null && !coin.enabled) return;
                // The whole coin goes from sight (its rim and glow too, not only its face).
                var looks = obj.GetComponentsInChildren<MeshRenderer>();
                foreach (var r in looks) r.enabled = false;
                StartCoroutine(retireCoin(obj, looks));
                hud?.ChangeScore(1);
                hud?.playNearMissAnimation(1f, 10);
                GameController.selfScore += 10f;
                break;
            case propType.oil:
                RacingController.instance?.passOil();
                GameController.instance?.UpadteOil();
                hud?.oilObj?.SetActive(true);
                hud?.playNearMissAnimation(1f, 1000);
                GameController.selfScore += 1000f;
                Invoke(nameof(hideOil), 1f);
                break;
        }
    }

    private static IEnumerator retireCoin(GameObject obj, MeshRenderer[] looks)
    {
        yield return new WaitForSeconds(1f);
        foreach (var r in looks)
            if (r.IsAlive()) r.enabled = true;
        if (obj.IsAlive()) obj.SetActive(false);
    }

    /// <summary>Hides the HUD's petrol icon.</summary>
    public void hideOil() => hud?.oilObj?.SetActive(false);

    /// <summary>Blinking and untouchable by vehicles (the replayed opponent after its crash).</summary>
    public void makeInvulnerable()
    {
        carStatus = CarState.BLINKING;
        setStopLight(false);
    }

    /// <summary>Ends the blinking: everything shown again, the stop light back, the camera reset.</summary>
    public void makeVulnerable()
    {
        foreach (var r in renderers) r.enabled = true;
        if (riderController is not null) riderController.HideRider(!riderController.isVisible);
        setStopLight(true);
        currentBlinkDuration = 0f;
        totalBlinkDuration = 0f;
        cam?.resetCamera();
        carStatus = CarState.NORMAL;
    }

    // While blinking the bike and its rider flicker every 0.1 s for 1 s.
    private void blink(float dt)
    {
        if (currentBlinkDuration > singleblinkDuration)
        {
            foreach (var r in renderers) r.enabled = !r.enabled;
            if (carType == CarType.PLAYER) riderController?.ToggleRenderers();
            currentBlinkDuration = 0f;
        }
        currentBlinkDuration += dt;
        totalBlinkDuration += dt;
        if (totalBlinkDuration >= invulnerableDuration) makeVulnerable();
    }

    /// <summary>Back on the road after a crash, blinking.</summary>
    public void realignCar()
    {
        carStatus = CarState.BLINKING;
        setStopLight(false);
        realignPosition(false);
        currentSpeed = baseSpeed;
        currentStrafeSpeed = carData.upgradedHandling;
        currentGear = 1;
        isChangingGear = false;
        TrafficController.instance?.resetAllPoliceAIs();
        cam?.resetCamera();
        sound?.startCarEngineSound();
    }

    /// <summary>Everything back for a new run or a restarted mission.</summary>
    public void resetCar()
    {
        if (hud is not null) hud.btnShow = true;
        StopAllCoroutines();
        CancelInvoke();
        foreach (var r in renderers)
            if (Array.IndexOf(keptLampNames, r.gameObject.name) < 0) r.enabled = true;
        if (riderController is not null) riderController.HideRider(!riderController.isVisible);
        setStopLight(false);
        realignPosition(true);
        currentSpeed = baseSpeed;
        currentStrafeSpeed = carData.upgradedHandling;
        hasExtraLife = carData.hasExtraLife;
        currentGear = 1;
        steeringAngle = 0f;
        currentLaneIndex = startLaneIndex;
        currentBlinkDuration = 0f;
        totalBlinkDuration = 0f;
        totalDistance = 0f;
        totalGasDuration = 0f;
        frontLifting = false;
        frontLiftDowning = false;
        frontLifted = false;
        isChangingGear = false;
        // A god pickup of the last run must not carry its top speed and smashing into this one.
        godTime = 0f;
        carStatus = CarState.NORMAL;
        cam?.resetCamera();
    }
}
