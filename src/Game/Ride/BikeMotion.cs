namespace LaneRush.Game.Ride;

/// <summary>
/// The ridden bike's arithmetic, kept free of scene objects so it can be checked number by number:
/// the gear table, speed under gas, brake and drag, the revs and the lean.
/// </summary>
internal static class BikeMotion
{
    /// <summary>Metres per second for each unit of speed.</summary>
    public const float SpeedFactor = 0.5f;

    /// <summary>Speed at which gear i begins; the last entry is the top speed.</summary>
    public static float[] GearTable(int maxEngineGear, float topSpeed)
    {
        int gears = Math.Max(1, maxEngineGear);
        var table = new float[gears + 2];
        if (gears > 1)
        {
            for (int i = 0; i < table.Length; i++) table[i] = topSpeed / (gears + 1) * i;
        }
        else
        {
            table[1] = 20f;
            table[2] = topSpeed;
        }
        return table;
    }

    /// <summary>One frame of gas: the speed after the push of the current gear and the cap.</summary>
    /// <param name="entrySpeed">The speed when the frame began (u).</param>
    /// <param name="speed">The speed so far in this frame (v).</param>
    /// <param name="boost">4 under nitro or a boost pad, else 1.</param>
    /// <param name="halved">Steering hard in gear 3 or above halves the push.</param>
    public static float Gas(float entrySpeed, float speed, int gear, int maxEngineGear, float acceleration, float topSpeed,
        float boost, bool halved, bool nitroActive, float dt)
    {
        float v = speed;
        if (maxEngineGear <= 1)
        {
            // (A / 3.5) × ((M − v + 20) / A), written without the A so a zero acceleration cannot give NaN.
            v += boost * dt * (topSpeed - v + 20f) / 3.5f;
        }
        else if (gear <= 1)
        {
            v += boost * dt * acceleration;
        }
        else
        {
            float push = boost * dt * acceleration / (gear + gear / 2);
            if (halved) push *= 0.5f;
            v += push;
        }

        if (nitroActive) v = MathF.Min(v, topSpeed + 50f);
        else if (entrySpeed <= topSpeed && v > topSpeed) v = topSpeed;
        else if (entrySpeed > topSpeed) v = entrySpeed;
        return v;
    }

    /// <summary>One frame of brake. A glancing hit lets the brake go below the base speed, but never below 0.</summary>
    public static float Brake(float speed, float braking, float baseSpeed, bool smallHit, float dt)
    {
        return MathF.Max(speed - braking * dt, smallHit ? 0f : baseSpeed);
    }

    /// <summary>Drag of 5 a second above the base speed.</summary>
    public static float Drag(float speed, float baseSpeed, bool changingGear, float dt)
        => speed > baseSpeed && !changingGear ? speed - 5f * dt : speed;

    /// <summary>A crashed bike slides to a stop; a negative speed (thrown back by an oncoming vehicle) settles toward 0 too.</summary>
    public static float CrashSlide(float speed, float rate, float dt)
    {
        if (speed > 0f) return MathF.Max(speed - rate * dt, 0f);
        if (speed < 0f) return MathF.Min(speed + rate * dt, 0f);
        return 0f;
    }

    /// <summary>Engine revs for the speed in the current gear.</summary>
    public static float Rpm(float speed, int gear, float[] table, float topSpeed)
    {
        if (topSpeed > 1f)
        {
            if (gear == 1) return 500f + (speed - table[1] + 1f) / (table[2] - table[1]) * 2500f;
            if (gear >= 2 && gear + 1 < table.Length) return 2000f + (speed - table[gear] + 1f) / (table[gear + 1] - table[gear]) * 1000f;
            return 0f;
        }
        return 500f + (speed - table[1] + 1f) / table[2] * 2500f;
    }

    /// <summary>The result of one frame's gear test.</summary>
    internal enum Shift { None, Up, Down, UpAndDown }

    /// <summary>Up when the speed passes the next gear's start (the gear stays at the top), then down
    /// when it falls 20 below the start of the (possibly new) gear (the gear stays at 1).</summary>
    public static Shift ShiftGear(float speed, ref int gear, int maxEngineGear, float[] table)
    {
        bool up = false, down = false;
        if (gear + 1 < table.Length && speed > table[gear + 1])
        {
            if (gear < maxEngineGear) gear++;
            up = true;
        }
        if (gear < table.Length && speed < table[gear] - 20f)
        {
            if (gear > 1) gear--;
            down = true;
        }
        return up && down ? Shift.UpAndDown : up ? Shift.Up : down ? Shift.Down : Shift.None;
    }

    /// <summary>Body roll in degrees: more lean per unit of steering at higher speed.</summary>
    public static float Lean(float steering, float xRotationFactor, float speed)
        => -(steering * xRotationFactor * Mathf.Clamp(speed / 150f, 0.5f, 1f));

    /// <summary>Handlebar yaw in degrees: more turn at low speed.</summary>
    public static float HandlebarYaw(float steering, float speed)
        => steering * Mathf.Clamp(150f / speed, 1f, 3f) * 5f;

    /// <summary>The smoothed change of speed that pitches the body; unchanged in a frame without time.</summary>
    public static float SmoothedAcceleration(float current, float entrySpeed, float speed, float dt)
    {
        if (dt <= 0f) return current;
        return Mathf.Lerp(current, Mathf.Clamp((speed - entrySpeed) / (dt * 100f), -1f, 1f), dt * 5f);
    }

    /// <summary>Pose value the bike settles to when no front lift runs: it rears a little under hard
    /// acceleration and dips a little under braking.</summary>
    public static float IdleLiftTarget(float acceleration)
    {
        if (acceleration > 0.3f) return acceleration - 0.3f;
        if (acceleration < -0.3f) return (acceleration + 0.3f) * 0.2f;
        return 0f;
    }

    /// <summary>Score of one tick at this speed: a fixed tick keeps it the same on every machine.</summary>
    public static float SpeedScore(float speed, float timeScale)
        => speed > 60f ? timeScale * speed * speed * speed * 0.000001f : 0f;
}
