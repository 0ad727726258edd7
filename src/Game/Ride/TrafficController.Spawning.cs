using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// Placing vehicles on the road, the rivals' grid, the return to the pools and the road wrap.
public partial class TrafficController
{
    /// <summary>The three spawn steps of a frame of a running race: ordinary traffic, sport cars, police.</summary>
    protected virtual void spawnTraffic()
    {
        var bike = carController;
        if (bike is null) return;
        float now = Time.time;
        float bikeZ = bike.transform.position.z;

        if (usableTrafficAI.Count > 0 && now > nextAISpawnTime && currentSpawnDistance > 0f)
        {
            int lane = Random.Range(0, 4);
            var candidate = usableTrafficAI[Random.Range(0, usableTrafficAI.Count)];
            if (ApplicationController.currentLevelType != LevelType.City || candidate.level >= 3)
            {
                float offset = candidate.topSpeed < bike.currentSpeed ? frontSpawnDistance : backSpawnDistance;
                if (isPositionSuitable(lane, bikeZ + offset, candidate))
                {
                    nextAISpawnTime = bike.currentSpeed > 0f && trafficSpeed > 0f ? now + Mathf.Clamp(50f / bike.currentSpeed, 0.05f, 0.5f) : now + 1f;
                    placeCar(candidate, lane, offset);
                }
            }
        }

        if (activeSportAICount < maxSportAICount && usableSportAI.Count > 0 && now > nextSportAISpawnTime)
        {
            int lane = Random.Range(0, 4);
            var candidate = usableSportAI[Random.Range(0, usableSportAI.Count)];
            float offset = Random.value <= 0.8f ? backSpawnDistance : frontSpawnDistance;
            if (isPositionSuitable(lane, bikeZ + offset, candidate))
            {
                activeSportAICount++;
                nextSportAISpawnTime = now + 30f;
                placeCar(candidate, lane, offset);
            }
        }

        if (policeActive && nextPoliceSpawnTime > 0f && now > nextPoliceSpawnTime && activePoliceCount < maxPoliceCount && usablePoliceAI.Count > 0)
        {
            int lane = Random.Range(0, 4);
            var candidate = usablePoliceAI[Random.Range(0, usablePoliceAI.Count)];
            float d = policeDifficulty;
            if (!policeLevelFits(candidate.level, d)) return;
            float offset = activePoliceCount <= 0 || candidate.speed < bike.currentSpeed ? frontSpawnDistance : backSpawnDistance;
            if (!isPositionSuitable(lane, bikeZ + offset, candidate)) return;
            nextPoliceSpawnTime = gameType == GameType.Racing ? now + (1f - d) * 5f : 0f;
            activePoliceCount++;
            candidate.actionMode = true;
            candidate.actionDifficulty = d;
            placeCar(candidate, lane, offset);
        }
    }

    /// <summary>The police levels a difficulty sends: 1 at first, 2 in the middle, 3 at the top, mixed in between.</summary>
    public static bool policeLevelFits(int level, float difficulty) => difficulty switch
    {
        < 0.2f => level == 1,
        < 0.4f => level is 1 or 2,
        < 0.6f => level == 2,
        < 0.8f => level is 2 or 3,
        _ => level == 3,
    };

    /// <summary>Whether a vehicle may enter a lane at a place: keeps its own lane's spacing, and half of it
    /// towards the neighbours (with both neighbours close, one time in two).</summary>
    public bool isPositionSuitable(int laneIndex, float positionZ, AIController ai)
    {
        float s = currentSpawnDistance;
        float g1 = Random.Range(0.7f * s, 1.3f * s);
        float g2 = Random.Range(0.35f * s, 0.65f * s);
        float h = ai.halfLength;
        bool left = false, right = false;
        for (int i = 0; i < activeAI.Count; i++)
        {
            var v = activeAI[i];
            float z = v.transform.position.z, hv = v.halfLength;
            int lane = v.currentLaneIndex;
            if (lane == laneIndex)
            {
                if (positionZ - h <= z + hv + g1 && positionZ + h >= z - hv - g1) return false;
            }
            else if (lane == laneIndex - 1)
            {
                if (positionZ - h <= z + hv + g2 && positionZ + h >= z - hv - g2) left = true;
            }
            else if (lane == laneIndex + 1)
            {
                if (positionZ - h <= z + hv + g2 && positionZ + h >= z - hv - g2) right = true;
            }
        }
        if (left && right) return Random.value <= 0.5f;
        return true;
    }

    /// <summary>Puts a pooled vehicle on the road, <paramref name="distance"/> from the bike.</summary>
    public void placeCar(AIController ai, int laneIndex, float distance)
    {
        poolOf(ai.type).Remove(ai);
        activeAI.Add(ai);
        ai.currentLaneIndex = ai.targetLaneIndex = ai.bestLaneIndex = laneIndex;
        ai.nextLanePosition = lanePositions[laneIndex] + (ai.level >= 3 ? Random.Range(-0.4f, 0.4f) : 0f);
        float bikeZ = carController is not null ? carController.transform.position.z : 0f;
        var t = ai.transform;
        t.position = new Vector3(ai.nextLanePosition, 0f, bikeZ + distance);

        if (gameType == GameType.Relaxation && bikeZ > 5f) placePickups(t.position);

        bool oncoming = ApplicationController.currentLaneType == WayType.Twoway && DataController.instance.trafficDirRight == laneIndex < 2;
        if (oncoming)
        {
            ai.trafficSpeed = trafficSpeed * 0.4f;
            ai.trafficMobility = trafficMobility;
        }
        else if (ai.type == AIType.SPORT)
        {
            ai.trafficSpeed = Mathf.Clamp(trafficSpeed, 0.7f, 1f);
            ai.trafficMobility = Mathf.Clamp(trafficMobility * 2f, 0f, 1f);
        }
        else
        {
            ai.trafficSpeed = trafficSpeed;
            ai.trafficMobility = trafficMobility;
        }
        ai.setProperties(!oncoming);
        resetAI(ai);
        ai.isActive = true;
        ai.engineAudio?.Play();
    }

    // The casual fuel mode's coins behind a vehicle, or the god pickup once a station allows it.
    private void placePickups(Vector3 vehicle)
    {
        var racing = RacingController.instance;
        if (racing is not null && racing.IsShowGod)
        {
            if (godObj is null) return;
            var god = Object.Instantiate(godObj);
            god.transform.position = racing.oilNum < 1 ? new Vector3(0f, 0.3f, 300f) : new Vector3(0f, vehicle.y + 0.3f, vehicle.z + 150f);
            racing.IsShowGod = false;
            godPool.Add(god);
            return;
        }
        if (Random.Range(0, 6) < 2) return;
        for (int k = 0; k <= 15; k += 5)
        {
            var coin = CreatCoin();
            if (coin is not null) coin.transform.position = new Vector3(vehicle.x, vehicle.y, vehicle.z - 10f - k);
        }
    }

    /// <summary>The first idle coin, shown; a new copy of the coin when every one is in use.</summary>
    public GameObject? CreatCoin()
    {
        foreach (var coin in coinPool)
        {
            if (!coin.activeSelf)
            {
                coin.SetActive(true);
                return coin;
            }
        }
        if (coinObj is null) return null;
        var made = Object.Instantiate(coinObj);
        made.SetActive(true);
        coinPool.Add(made);
        return made;
    }

    /// <summary>Clears a vehicle's crash look for a placement.</summary>
    public void resetAI(AIController ai)
    {
        ai.isCrashed = false;
        ai.yRotation = 0f;
        ai.currentBlinkDuration = ai.totalBlinkDuration = 0f;
        ai.canGiveScore = true;
        ai.switchStops(false);
        ai.switchSignals(false);
        foreach (var r in ai.renderers) r.enabled = true;
    }

    /// <summary>Creates (once) or reuses the race's rivals and puts them on the grid round the bike.</summary>
    public void setRacers(RaceData race)
    {
        var racing = RacingController.instance;
        var created = new List<AIController>();
        var rivals = usableRacerAI;
        if (usableRacerAI.Count == 0)
        {
            usableRacerAI = new List<AIController>();
            foreach (var label in race.racers)
            {
                var data = racing?.getRacerDataFromName(label);
                if (data is null || racing is null || !racing.trafficDic.TryGetValue(data.vehicleName, out var template))
                {
                    Debug.LogError($"Traffic: the racer '{label}' has no vehicle");
                    continue;
                }
                var copy = Object.Instantiate(template, transform);
                copy.name = data.vehicleName;
                copy.transform.localPosition = Vector3.zero;
                if (copy.GetComponent<AIController>() is { } ai) created.Add(ai);
            }
            rivals = created;
        }
        float bikeSpeed = carController?.currentSpeed ?? 0f;
        foreach (var ai in rivals)
        {
            ai.type = AIType.RACER;
            ai.actionMode = true;
            ai.raceDistance = race.distance;
            ai.actionDifficulty = calculatedRaceDifficulty;
            ai.trafficController = this;
            ai.speed = bikeSpeed;
            ai.seting();
        }
        if (created.Count > 0) usableRacerAI.AddRange(created);
        roomForEveryVehicle();

        int lane = race.racers.Length == 1 ? 1 : 0;
        float offset = 0f;
        for (int i = usableRacerAI.Count - 1; i >= 0; i--)
        {
            placeCar(usableRacerAI[i], lane, offset);
            lane += lane == 1 && offset == 0f ? 2 : 1;
            if (lane >= 4)
            {
                lane = 0;
                offset -= 10f;
            }
        }
    }

    /// <summary>Takes every police car off the road without counting an elimination (the bike is put back after a crash).</summary>
    public void resetAllPoliceAIs()
    {
        _countEliminations = false;
        for (int i = activeAI.Count - 1; i >= 0; i--)
            if (activeAI[i].type == AIType.POLICE) makeReusable(activeAI[i]);
        _countEliminations = true;
        activePoliceCount = 0;
    }

    /// <summary>The road wrap: every vehicle and pickup on the road moves back by the level length.</summary>
    public virtual void moveToStart()
    {
        float length = LevelController.instance?.levelLength ?? 0f;
        foreach (var ai in activeAI)
        {
            ai.totalDistance += length;
            var p = ai.transform.position;
            ai.transform.position = new Vector3(p.x, p.y, p.z - length);
        }
        foreach (var coin in coinPool) shiftBack(coin, length);
        foreach (var god in godPool) shiftBack(god, length);
    }

    private static void shiftBack(GameObject go, float length)
    {
        if (!go.IsAlive()) return;
        var p = go.transform.position;
        go.transform.position = new Vector3(p.x, p.y, p.z - length);
    }

    /// <summary>Returns a vehicle to its pool; a police car that leaves a police chase counts as eliminated.</summary>
    public virtual void makeReusable(AIController ai)
    {
        ai.resetAI();
        ai.engineAudio?.Stop();
        // A vehicle waiting in its pool is not drawn; the placement shows it again.
        hide(ai);
        if (!activeAI.Remove(ai)) return;
        switch (ai.type)
        {
            case AIType.SPORT:
                usableSportAI.Add(ai);
                activeSportAICount--;
                break;
            case AIType.RACER:
                usableRacerAI.Add(ai);
                break;
            case AIType.POLICE:
                var type = gameType;
                bool chase = type == GameType.Police
                    || (type == GameType.Missions && MissionsManager.GetCurrentMission()?.type == MissionsManager.MissionType.Mission17);
                if (_countEliminations && chase && activePoliceCount > 0) GameController.eliminatedPolice++;
                usablePoliceAI.Add(ai);
                activePoliceCount--;
                break;
            default:
                usableTrafficAI.Add(ai);
                break;
        }
    }

    private static void hide(AIController ai)
    {
        foreach (var r in ai.renderers) r.enabled = false;
    }

    /// <summary>Turns the siren sound of every vehicle on or off with the effects volume.</summary>
    public void sfxVolumeChanged(float volume)
    {
        foreach (var ai in GetComponentsInChildren<AIController>(includeInactive: true))
            if (ai.sirenLights?.GetComponent<AudioSource>() is { } siren) siren.enabled = volume > 0f;
    }
}
