namespace LaneRush.Game.Data.Builders;

/// <summary>
/// The finish flag: a chequered cloth on a pole, waving in the animator state "flagAnimation", with
/// its own camera that draws it over the race. It stands far below the road on a layer of its own,
/// so only its camera sees it.
/// </summary>
internal static class FinishFlagBuilder
{
    public const int FlagLayer = 30;
    public const string AnimationState = "flagAnimation";
    public const string ClothName = "cloth";

    private const int Cols = 10;
    private const int Rows = 7;
    private const float Tile = 0.3f;

    public static GameObject Build()
    {
        var root = new GameObject("finishFlag");
        root.transform.position = new Vector3(0f, -2000f, 0f);

        var camGo = Parts.Node(root.transform, "flagCamera", new Vector3(0f, 0f, -8.5f));
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.Depth;
        cam.depth = 20f;
        cam.cullingMask = 1 << FlagLayer;
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 30f;

        // The flag leans out from the upper left, as if held up over the road.
        var holder = Parts.Node(root.transform, "holder", new Vector3(-1.55f, 0.35f, 0f));
        holder.transform.localRotation = Quaternion.Euler(0f, 0f, -12f);
        var pole = Parts.Lit("flag_pole", new Color(0.78f, 0.79f, 0.82f, 1f), 0.8f, new Color(0.7f, 0.7f, 0.7f, 1f));
        Parts.Prim(holder.transform, "pole", PrimitiveType.Cylinder, pole, new Vector3(0f, -0.55f, 0f), new Vector3(0.08f, 1.75f, 0.08f));
        Parts.Prim(holder.transform, "pole_cap", PrimitiveType.Sphere, pole, new Vector3(0f, 1.22f, 0f), new Vector3(0.16f, 0.16f, 0.16f));

        var white = Parts.Lit("flag_white", new Color(0.96f, 0.96f, 0.96f, 1f), 0.25f);
        var black = Parts.Lit("flag_black", new Color(0.05f, 0.05f, 0.06f, 1f), 0.25f);
        var cloth = Parts.Node(holder.transform, ClothName, new Vector3(0.05f, 1.15f, 0f));
        for (int c = 0; c < Cols; c++)
            for (int r = 0; r < Rows; r++)
            {
                Parts.Prim(cloth.transform, $"tile_{c}_{r}", PrimitiveType.Cube, (c + r) % 2 == 0 ? white : black,
                    TileHome(c, r), new Vector3(Tile * 1.02f, Tile * 1.02f, 0.02f));
            }

        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true)) t.gameObject.layer = FlagLayer;

        var animator = root.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState(AnimationState, 1.1f, loop: true).OnSample(Wave);
        root.SetActive(false);
        return root;
    }

    private static Vector3 TileHome(int c, int r) => new((c + 0.5f) * Tile, -(r + 0.5f) * Tile, 0f);

    // A wave runs from the pole to the free edge; the farther from the pole, the wider it swings.
    private static void Wave(Animator animator, float t)
    {
        var cloth = animator.transform.Find("holder")?.Find(ClothName);
        if (cloth is null) return;
        // The tiles were made column by column.
        for (int i = 0; i < cloth.childCount && i < Cols * Rows; i++)
        {
            var tile = cloth.GetChild(i);
            int c = i / Rows, r = i % Rows;
            float reach = (c + 1f) / Cols;
            float phase = t * 2f * MathF.PI - c * 0.62f + r * 0.12f;
            var p = TileHome(c, r);
            tile.localPosition = new Vector3(p.x, p.y - reach * reach * 0.08f * (1f + MathF.Sin(phase)), MathF.Sin(phase) * 0.22f * reach);
            tile.localRotation = Quaternion.Euler(0f, MathF.Cos(phase) * 38f * reach, 0f);
        }
    }
}
