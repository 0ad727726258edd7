/*
 * Creates the rider's body as loose pieces under one root and wires them into the RiderController
 * that poses them. The pieces that the controller gets as transforms are direct children of the
 * root, not a chain of joints, so moving an upper arm does not carry the forearm along. Each
 * visible mesh is also collected in a list that becomes the controller's renderers at the end.
 */
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>The rider figure: helmet with visor, jacket, gloves, trousers and boots, posed on the bike by its controller.</summary>
internal static class RiderBuilder
{
    public static GameObject Build(Color jacket, Color helmet, Color stripe)
    {
        var root = new GameObject("Rider");
        var rc = root.AddComponent<RiderController>();
        var t = root.transform;
        var jacketMat = Parts.Lit("rider_jacket", jacket, 0.35f);
        var trousers = Parts.Lit("rider_trousers", new Color(0.1f, 0.1f, 0.12f, 1f), 0.2f);
        var leather = Parts.Lit("rider_leather", new Color(0.05f, 0.05f, 0.05f, 1f), 0.5f);
        var helmetMat = Parts.Lit("rider_helmet", helmet, 0.9f, new Color(0.8f, 0.8f, 0.8f, 1f));
        var stripeMat = Parts.Lit("rider_stripe", stripe, 0.8f);
        var visor = Parts.Lit("rider_visor", new Color(0.05f, 0.06f, 0.08f, 1f), 1f, Color.white);
        // Holds the objects that carry a mesh, not the empty nodes; a new visible piece must be
        // added here to reach rc.renderers.
        var parts = new List<GameObject>();

        // Makes a limb or torso box at the root's origin, one unit long on z. Only width and
        // height are settled here; place and direction are left for posing.
        GameObject Seg(string name, Material m, float w, float h)
        {
            var go = Parts.Prim(t, name, PrimitiveType.Cube, m, Vector3.zero, new Vector3(w, h, 1f));
            parts.Add(go);
            return go;
        }

        // An empty, unscaled node is what gets posed, so the hips keep their own offset and size
        // beneath it. Head and boots are built the same way.
        var pelvis = Parts.Node(t, "pelvis", Vector3.zero);
        parts.Add(Parts.Prim(pelvis.transform, "hips", PrimitiveType.Cube, trousers, new Vector3(0f, 0.02f, -0.02f), new Vector3(0.3f, 0.16f, 0.24f)));
        rc.riderPelvis = pelvis.transform;
        rc.torso = Seg("torso", jacketMat, 0.36f, 0.24f).transform;
        // As a child of the scaled torso, the stripe is measured in fractions of it: y = 0.51
        // centres it just above the top face at 0.5, and its width is 0.3 × 0.36 = 0.108.
        var back = Parts.Prim(rc.torso, "torso_stripe", PrimitiveType.Cube, stripeMat, new Vector3(0f, 0.51f, 0f), new Vector3(0.3f, 0.05f, 0.8f));
        parts.Add(back);

        var head = Parts.Node(t, "head", Vector3.zero);
        rc.head = head.transform;
        parts.Add(Parts.Prim(head.transform, "rider_helm", PrimitiveType.Sphere, helmetMat, Vector3.zero, new Vector3(0.27f, 0.28f, 0.3f)));
        parts.Add(Parts.Prim(head.transform, "rider_helm_stripe", PrimitiveType.Cube, stripeMat, new Vector3(0f, 0.1f, 0f), new Vector3(0.06f, 0.09f, 0.29f)));
        // The helmet reaches z = 0.15 and the visor 0.12 + 0.04 = 0.16, so it just shows through
        // the front.
        parts.Add(Parts.Prim(head.transform, "rider_helm_visor", PrimitiveType.Cube, visor, new Vector3(0f, 0.01f, 0.12f), new Vector3(0.22f, 0.09f, 0.08f)));
        parts.Add(Parts.Prim(head.transform, "rider_helm_chin", PrimitiveType.Cube, helmetMat, new Vector3(0f, -0.08f, 0.1f), new Vector3(0.18f, 0.08f, 0.1f)));

        rc.upperArmL = Seg("upper_arm_L", jacketMat, 0.1f, 0.1f).transform;
        rc.upperArmR = Seg("upper_arm_R", jacketMat, 0.1f, 0.1f).transform;
        rc.foreArmL = Seg("fore_arm_L", leather, 0.085f, 0.085f).transform;
        rc.foreArmR = Seg("fore_arm_R", leather, 0.085f, 0.085f).transform;
        rc.thighL = Seg("thigh_L", trousers, 0.14f, 0.14f).transform;
        rc.thighR = Seg("thigh_R", trousers, 0.14f, 0.14f).transform;
        rc.shinL = Seg("shin_L", trousers, 0.11f, 0.11f).transform;
        rc.shinR = Seg("shin_R", trousers, 0.11f, 0.11f).transform;
        var bootL = Parts.Node(t, "boot_L", Vector3.zero);
        var bootR = Parts.Node(t, "boot_R", Vector3.zero);
        parts.Add(Parts.Prim(bootL.transform, "boot_L_mesh", PrimitiveType.Cube, leather, new Vector3(0f, -0.02f, 0f), new Vector3(0.1f, 0.1f, 0.24f)));
        parts.Add(Parts.Prim(bootR.transform, "boot_R_mesh", PrimitiveType.Cube, leather, new Vector3(0f, -0.02f, 0f), new Vector3(0.1f, 0.1f, 0.24f)));
        rc.bootL = bootL.transform;
        rc.bootR = bootR.transform;
        // ToArray takes a copy, so this must come after the last piece is added.
        rc.renderers = parts.ToArray();
        return root;
    }
}
