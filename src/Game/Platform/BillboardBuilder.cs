using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Platform;

/// <summary>
/// Builds the billboard that stands by the menu's road: a 6 × 3 m board on two posts, its frame in
/// one material and its face (a painted placeholder picture) in a second, the app's name on a 3D
/// text on a strip under the face, turned to face the given point.
/// </summary>
public static class BillboardBuilder
{
    public const float Width = 6f, Height = 3f, Depth = 0.2f, Clearance = 2.4f;

    public static BillboardController Build(Transform parent, Vector3 at, Vector3 facing)
    {
        var root = Parts.Node(parent, "Billboard", at);
        var towards = facing - at;
        towards.y = 0f;
        // The face looks along the board's −z, toward the point it faces.
        if (towards.sqrMagnitude > 1e-6f) root.transform.localRotation = Quaternion.LookRotation(-towards.normalized, Vector3.up);
        var t = root.transform;

        var steel = Parts.Lit("billboard steel", new Color(0.22f, 0.23f, 0.26f, 1f), 0.5f);
        var board = Parts.Node(t, "billboard", Vector3.zero);
        foreach (int side in new[] { -1, 1 })
            Parts.Prim(board.transform, "post", PrimitiveType.Cube, steel, new Vector3(side * Width * 0.35f, Clearance * 0.5f, Depth), new Vector3(0.22f, Clearance, 0.22f));
        var faceGo = Parts.Node(board.transform, "board", new Vector3(0f, Clearance + Height * 0.5f, 0f));
        faceGo.AddComponent<MeshFilter>().sharedMesh = BoardMesh();
        var renderer = faceGo.AddComponent<MeshRenderer>();
        var face = new Material(Shader.Find("Unlit/Texture")) { name = "billboard face", mainTexture = Placeholder() };
        renderer.sharedMaterials = [steel, face];

        // The name strip under the face.
        var strip = Parts.Unlit("billboard strip", new Color(0.06f, 0.06f, 0.08f, 1f));
        Parts.Prim(board.transform, "name strip", PrimitiveType.Cube, strip, new Vector3(0f, Clearance - 0.28f, 0f), new Vector3(Width, 0.5f, Depth));
        var nameGo = Parts.Node(board.transform, "name", new Vector3(0f, Clearance - 0.28f, -Depth * 0.5f - 0.02f));
        var text = nameGo.AddComponent<TextMesh>();
        text.text = "";
        text.richText = false;
        text.color = new Color(1f, 0.85f, 0.4f, 1f);
        // 0.3 m a line: 25 characters fit the board's width.
        text.characterSize = 0.3f / 1.3f;
        text.alignment = TextAlignment.Center;

        var controller = root.AddComponent<BillboardController>();
        controller.billboard = board;
        controller.meshRenderer = renderer;
        controller.textMesh = text;
        return controller;
    }

    // A box: its front (−z) in the second sub-mesh, the rest in the first.
    private static Mesh BoardMesh()
    {
        float x = Width * 0.5f, y = Height * 0.5f, z = Depth * 0.5f;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var frame = new List<int>();
        var front = new List<int>();
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, List<int> into)
        {
            int i = v.Count;
            v.AddRange([a, b, c, d]);
            n.AddRange([normal, normal, normal, normal]);
            uv.AddRange([new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)]);
            into.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        Quad(new(-x, -y, -z), new(-x, y, -z), new(x, y, -z), new(x, -y, -z), Vector3.back, front);
        Quad(new(x, -y, z), new(x, y, z), new(-x, y, z), new(-x, -y, z), Vector3.forward, frame);
        Quad(new(-x, -y, z), new(-x, y, z), new(-x, y, -z), new(-x, -y, -z), Vector3.left, frame);
        Quad(new(x, -y, -z), new(x, y, -z), new(x, y, z), new(x, -y, z), Vector3.right, frame);
        Quad(new(-x, y, -z), new(-x, y, z), new(x, y, z), new(x, y, -z), Vector3.up, frame);
        Quad(new(-x, -y, z), new(-x, -y, -z), new(x, -y, -z), new(x, -y, z), Vector3.down, frame);
        var mesh = new Mesh { name = "billboard" };
        mesh.SetVertices(v);
        mesh.SetNormals(n);
        mesh.SetUVs(0, uv);
        mesh.subMeshCount = 2;
        mesh.SetTriangles(frame, 0);
        mesh.SetTriangles(front, 1);
        mesh.RecalculateBounds();
        return mesh;
    }

    // The painted face until a picture comes: a night-blue panel, a bright diagonal band and a frame.
    private static Texture2D Placeholder()
    {
        const int w = 192, h = 96;
        var tex = new Texture2D(w, h) { name = "billboard_placeholder" };
        var px = tex.RawPixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = Color.Lerp(new Color(0.1f, 0.2f, 0.45f, 1f), new Color(0.35f, 0.1f, 0.4f, 1f), x / (float)w);
                float band = (x - y * 1.4f - 40f) / w;
                if (band > 0f && band < 0.16f) c = Color.Lerp(new Color(1f, 0.7f, 0.2f, 1f), new Color(1f, 0.4f, 0.3f, 1f), band / 0.16f);
                float cx = x - w * 0.73f, cy = y - h * 0.55f;
                if (cx * cx + cy * cy < 26f * 26f) c = Color.Lerp(c, new Color(1f, 0.95f, 0.8f, 1f), 0.85f);
                if (x < 4 || y < 4 || x >= w - 4 || y >= h - 4) c = new Color(0.95f, 0.95f, 0.97f, 1f);
                px[y * w + x] = c;
            }
        tex.Apply();
        return tex;
    }
}
