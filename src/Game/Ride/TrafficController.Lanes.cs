namespace LaneRush.Game.Ride;

// The lane questions of the vehicles and the police HUD: linear scans of the vehicles on the road.
public partial class TrafficController
{
    /// <summary>The vehicle (or the bike) ahead of a car in its lane, in its direction of travel.</summary>
    public bool getNextCar(AIController thisCar, out float positionZ, out float speed, out bool isPolice)
    {
        float z = thisCar.transform.position.z;
        int lane = thisCar.currentLaneIndex;
        bool same = thisCar.isSameDirection;
        AIController? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < activeAI.Count; i++)
        {
            var v = activeAI[i];
            if (ReferenceEquals(v, thisCar) || v.currentLaneIndex != lane) continue;
            float d = same ? v.transform.position.z - z : z - v.transform.position.z;
            if (d > 0f && d < best)
            {
                best = d;
                nearest = v;
            }
        }
        var bike = carController;
        if (same && bike is not null && bike.currentLaneIndex == lane)
        {
            float d = bike.transform.position.z - z;
            if (d > 0f && d < best)
            {
                positionZ = bike.transform.position.z - bike.halfLength;
                speed = bike.currentSpeed;
                isPolice = false;
                return true;
            }
        }
        if (nearest is null)
        {
            positionZ = 0f;
            speed = 0f;
            isPolice = false;
            return false;
        }
        positionZ = nearest.transform.position.z - nearest.halfLength;
        speed = nearest.speed;
        isPolice = nearest.type == AIType.POLICE;
        return true;
    }

    /// <summary>Whether a lane is clear beside a car (with room for the speed difference); the nearest
    /// vehicle wholly ahead in it is given back.</summary>
    public bool getAICarInArea(int laneIndex, AIController aiCar, out float speed, out float distance)
    {
        float p = aiCar.positionZ, h = aiCar.halfLength;
        float nearestRear = float.MaxValue, nearestSpeed = float.MaxValue;
        for (int i = 0; i < activeAI.Count; i++)
        {
            var v = activeAI[i];
            if (ReferenceEquals(v, aiCar) || v.currentLaneIndex != laneIndex) continue;
            float z = v.transform.position.z;
            if (blocks(z + v.halfLength, z - v.halfLength, v.speed, p, h, aiCar.speed))
            {
                speed = distance = 0f;
                return false;
            }
            float rear = z - v.halfLength;
            if (rear > p + h && rear < nearestRear)
            {
                nearestRear = rear;
                nearestSpeed = v.speed;
            }
        }
        var bike = carController;
        if (bike is not null && laneIndex == bike.currentLaneIndex && aiCar.type != AIType.POLICE)
        {
            float z = bike.transform.position.z;
            if (blocks(z + bike.halfLength, z - bike.halfLength, bike.currentSpeed, p, h, aiCar.speed))
            {
                speed = distance = 0f;
                return false;
            }
            float rear = z - bike.halfLength;
            if (rear > p + h && rear < nearestRear)
            {
                nearestRear = rear;
                nearestSpeed = bike.currentSpeed;
            }
        }
        speed = nearestSpeed;
        distance = nearestRear;
        return true;
    }

    private static bool blocks(float front, float rear, float otherSpeed, float p, float h, float ownSpeed)
        => front >= p - h - 1f - Mathf.Clamp(otherSpeed - ownSpeed, 0f, 200f)
        && rear <= p + h + 1f + Mathf.Clamp(ownSpeed - otherSpeed, 0f, 200f);

    /// <summary>Whether nothing in a lane overlaps a car's length (a metre either way).</summary>
    public bool checkLaneAvailable(int laneIndex, AIController aiCar)
    {
        float lo = aiCar.positionZ - aiCar.halfLength - 1f, hi = aiCar.positionZ + aiCar.halfLength + 1f;
        for (int i = 0; i < activeAI.Count; i++)
        {
            var v = activeAI[i];
            if (ReferenceEquals(v, aiCar) || v.currentLaneIndex != laneIndex) continue;
            float z = v.transform.position.z;
            if (z + v.halfLength > lo && z - v.halfLength < hi) return false;
        }
        var bike = carController;
        if (bike is not null && laneIndex == bike.currentLaneIndex)
        {
            float z = bike.transform.position.z;
            if (z + bike.halfLength > lo && z - bike.halfLength < hi) return false;
        }
        return true;
    }

    /// <summary>The lane an overtaking car heads for: its own while it is clear for 100 m, else the
    /// lane whose nearest vehicle is furthest ahead, two lanes away only when both steps are clear.</summary>
    public int findBestLaneForSpeed(AIController firstCarController)
    {
        var car = firstCarController;
        float cz = car.transform.position.z;
        float front = cz + car.halfLength, rear = cz - car.halfLength;
        int own = car.currentLaneIndex;
        makeLaneRecords();
        foreach (var record in nextCarDistance) record.Reset();

        for (int i = 0; i < activeAI.Count; i++)
        {
            var v = activeAI[i];
            if (ReferenceEquals(v, car)) continue;
            note(v.currentLaneIndex, v.positionZ + v.halfLength, v.positionZ - v.halfLength, rear);
        }
        if (carController is { } bike)
        {
            float bz = bike.transform.position.z;
            note(bike.currentLaneIndex, bz + bike.halfLength, bz - bike.halfLength, rear);
        }

        if (nextCarDistance[own].backPosZ - front > 100f) return own;
        int best = own;
        float value = 0f;
        for (int i = 0; i < 4; i++)
        {
            if (nextCarDistance[i].backPosZ > value)
            {
                value = nextCarDistance[i].backPosZ;
                best = i;
            }
        }
        if (Math.Abs(best - own) <= 1) return best;
        int dir = Math.Sign(best - own);
        int step = own + dir, beyond = step + dir;
        float need = front + Mathf.Clamp(car.speed / 5f, 1f, 20f) * Math.Abs(best - own);
        if (nextCarDistance[step].backPosZ < need) return own;
        if (nextCarDistance[beyond].backPosZ >= need) return best;
        return nextCarDistance[own].backPosZ > nextCarDistance[step].backPosZ ? step : own;
    }

    /// <summary>The four lanes' nearest-vehicle records, made once (the pools' build makes them, so the
    /// first overtake of a race allocates nothing).</summary>
    private void makeLaneRecords()
    {
        if (nextCarDistance.Length == 4) return;
        nextCarDistance = new FrontCarData[4];
        for (int i = 0; i < 4; i++) nextCarDistance[i] = new FrontCarData();
    }

    private void note(int lane, float front, float back, float rear)
    {
        if (lane < 0 || lane > 3 || front <= rear) return;
        var record = nextCarDistance[lane];
        if (front < record.frontPosZ)
        {
            record.frontPosZ = front;
            record.backPosZ = back;
        }
    }

    /// <summary>How far behind the bike the nearest police car is (at most 100), and the police on the road by level.</summary>
    public float getPoliceDistance(out int level1Count, out int level2Count, out int level3Count)
    {
        level1Count = level2Count = level3Count = 0;
        float result = 100f;
        float bikeZ = carController is not null ? carController.transform.position.z : 0f;
        for (int i = 0; i < activeAI.Count; i++)
        {
            var v = activeAI[i];
            if (v.type != AIType.POLICE) continue;
            float d = bikeZ - v.transform.position.z;
            if (d >= 0f && d < result) result = d;
            if (v.level == 1) level1Count++;
            else if (v.level == 2) level2Count++;
            else if (v.level == 3) level3Count++;
        }
        return result;
    }
}
