using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>
/// A car's cockpit rig: a seat, a dashboard with a speed and a rev dial, a steering wheel with the
/// driver's hand locators, and a seated driver (a copy of the rider figure) whose arms reach for them.
/// </summary>
internal static class CockpitBuilder
{
    public static CockpitController Build(Vector3 at, Color suit, Color helmet)
    {
        var root = new GameObject("Cockpit");
        root.transform.position = at;
        var rig = Parts.Node(root.transform, "cockpit_rig", Vector3.zero).transform;
        var cockpit = root.AddComponent<CockpitController>();
        cockpit._transform = rig;

        var trim = Parts.Lit("cockpit_trim", new Color(0.1f, 0.1f, 0.11f, 1f), 0.3f);
        var leather = Parts.Lit("cockpit_seat", new Color(0.35f, 0.12f, 0.08f, 1f), 0.4f);
        var dial = Parts.Unlit("cockpit_dial", new Color(0.06f, 0.08f, 0.1f, 1f));
        var ring = Parts.Emissive("cockpit_ring", new Color(0.4f, 0.85f, 1f, 1f), 0.9f);
        var needle = Parts.Emissive("cockpit_needle", new Color(1f, 0.3f, 0.12f, 1f), 1.2f);

        Parts.Prim(rig, "floor", PrimitiveType.Cube, trim, new Vector3(0f, 0.05f, 0.2f), new Vector3(1.3f, 0.1f, 1.8f));
        Parts.Prim(rig, "seat_base", PrimitiveType.Cube, leather, new Vector3(0f, 0.32f, -0.25f), new Vector3(0.55f, 0.14f, 0.55f));
        Parts.Prim(rig, "seat_back", PrimitiveType.Cube, leather, new Vector3(0f, 0.72f, -0.52f), new Vector3(0.55f, 0.75f, 0.12f), new Vector3(-12f, 0f, 0f));
        Parts.Prim(rig, "dash", PrimitiveType.Cube, trim, new Vector3(0f, 0.82f, 0.72f), new Vector3(1.3f, 0.3f, 0.4f));
        Parts.Prim(rig, "column", PrimitiveType.Cylinder, trim, new Vector3(0f, 0.8f, 0.5f), new Vector3(0.06f, 0.18f, 0.06f), new Vector3(60f, 0f, 0f));

        // The two dials on the dashboard, facing the driver; their needles turn in world angles.
        cockpit.pinForSpeed = Dial(rig, "speed", new Vector3(-0.14f, 0.98f, 0.52f), dial, ring, needle);
        cockpit.pinForRPM = Dial(rig, "rpm", new Vector3(0.14f, 0.98f, 0.52f), dial, ring, needle);

        // The wheel: a rim of short segments round a hub, with the hand locators at ten to two.
        var wheel = Parts.Node(rig, "steering_wheel", new Vector3(0f, 0.88f, 0.38f)).transform;
        wheel.rotation = Quaternion.Euler(338f, 180f, 0f);
        for (int i = 0; i < 16; i++)
        {
            float a = i * 22.5f * Mathf.Deg2Rad;
            Parts.Prim(wheel, "rim", PrimitiveType.Cube, trim, new Vector3(MathF.Cos(a) * 0.18f, MathF.Sin(a) * 0.18f, 0f), new Vector3(0.075f, 0.03f, 0.03f), new Vector3(0f, 0f, i * 22.5f + 90f));
        }
        Parts.Prim(wheel, "hub", PrimitiveType.Cylinder, trim, Vector3.zero, new Vector3(0.08f, 0.02f, 0.08f), new Vector3(90f, 0f, 0f));
        Parts.Prim(wheel, "spoke", PrimitiveType.Cube, trim, Vector3.zero, new Vector3(0.36f, 0.03f, 0.02f));
        Parts.Node(wheel, "locator_left", new Vector3(0.15f, 0.09f, 0f));
        Parts.Node(wheel, "locator_right", new Vector3(-0.15f, 0.09f, 0f));
        cockpit.wheelTransform = wheel;

        // A dome lamp, so the cabin reads at dusk.
        var lamp = Parts.Node(rig, "dome_light", new Vector3(0f, 1.7f, 0.1f)).AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.range = 3f;
        lamp.intensity = 1.4f;
        lamp.color = new Color(1f, 0.9f, 0.75f, 1f);

        // The driver sits on the seat; its hands go to the wheel's locators on its first frame.
        cockpit.driver = Driver(rig, suit, helmet);
        return cockpit;
    }

    private static Transform Dial(Transform rig, string name, Vector3 pos, Material face, Material ring, Material needleMat)
    {
        var d = Parts.Node(rig, name + "_dial", pos).transform;
        d.rotation = Quaternion.Euler(321f, 180f, 0f);
        Parts.Prim(d, "ring", PrimitiveType.Cylinder, ring, new Vector3(0f, 0f, 0.004f), new Vector3(0.15f, 0.003f, 0.15f), new Vector3(90f, 0f, 0f));
        Parts.Prim(d, "face", PrimitiveType.Cylinder, face, Vector3.zero, new Vector3(0.135f, 0.004f, 0.135f), new Vector3(90f, 0f, 0f));
        var pin = Parts.Node(rig, name + "_pin", pos).transform;
        Parts.Prim(pin, "needle", PrimitiveType.Cube, needleMat, new Vector3(0f, 0.03f, -0.006f), new Vector3(0.008f, 0.06f, 0.004f));
        return pin;
    }

    /// <summary>
    /// The driver: a seated body on the rig and, as the template the rig copies onto its wheel, two
    /// gloved arms that the driver's controller lays on the wheel's locators.
    /// </summary>
    private static GameObject Driver(Transform rig, Color suit, Color helmet)
    {
        var suitMat = Parts.Lit("driver_suit", suit, 0.35f);
        var helmetMat = Parts.Lit("driver_helmet", helmet, 0.9f, new Color(0.8f, 0.8f, 0.8f, 1f));
        var visor = Parts.Lit("driver_visor", new Color(0.05f, 0.06f, 0.08f, 1f), 1f, Color.white);
        var glove = Parts.Lit("driver_glove", new Color(0.05f, 0.05f, 0.05f, 1f), 0.5f);
        Parts.Prim(rig, "driver_torso", PrimitiveType.Cube, suitMat, new Vector3(0f, 0.72f, -0.36f), new Vector3(0.42f, 0.56f, 0.24f), new Vector3(-10f, 0f, 0f));
        Parts.Prim(rig, "driver_thigh_L", PrimitiveType.Cube, suitMat, new Vector3(-0.12f, 0.44f, -0.02f), new Vector3(0.14f, 0.14f, 0.5f));
        Parts.Prim(rig, "driver_thigh_R", PrimitiveType.Cube, suitMat, new Vector3(0.12f, 0.44f, -0.02f), new Vector3(0.14f, 0.14f, 0.5f));
        Parts.Prim(rig, "driver_helm", PrimitiveType.Sphere, helmetMat, new Vector3(0f, 1.16f, -0.34f), new Vector3(0.27f, 0.29f, 0.3f));
        Parts.Prim(rig, "driver_visor", PrimitiveType.Cube, visor, new Vector3(0f, 1.16f, -0.21f), new Vector3(0.2f, 0.08f, 0.06f));

        var arms = new GameObject("driver_arms");
        arms.transform.SetParent(rig, false);
        var dc = arms.AddComponent<DriverController>();
        Transform Arm(string name)
        {
            var arm = Parts.Node(arms.transform, name, Vector3.zero).transform;
            // The arm runs back from the hand (its pivot) toward the shoulder.
            Parts.Prim(arm, "forearm", PrimitiveType.Cube, suitMat, new Vector3(0f, 0f, 0.2f), new Vector3(0.08f, 0.08f, 0.4f));
            Parts.Prim(arm, "glove", PrimitiveType.Cube, glove, Vector3.zero, new Vector3(0.09f, 0.09f, 0.09f));
            return arm;
        }
        dc.leftArmTransform = Arm("arm_L");
        dc.rightArmTransform = Arm("arm_R");
        arms.SetActive(false);
        return arms;
    }
}
