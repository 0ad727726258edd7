/*
 * Draws the scene already built in the engine through direct Raylib calls, as the baseline the
 * engine's renderer is timed against. The constructor takes a snapshot: it loads the shader,
 * uploads three primitive meshes and turns the scene's mesh renderers into indexes and ready
 * matrices, so the window must be open and the scene complete before it runs. Draw replays that
 * snapshot as one whole frame, so later moves of objects or camera do not show in it. Unload gives
 * back the meshes and the shader and has to run while the window is still open.
 */
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using Raylib_cs;
using Camera = LaneRush.Engine.Camera;
using Object = LaneRush.Engine.Object;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace LaneRush.Bench.Rendering;

/// <summary>The bench scene drawn with plain Raylib: the same meshes uploaded with UploadMesh, the same
/// shader, one DrawMesh per object with its matrix and colour.</summary>
internal sealed unsafe class BareScene
{
    private readonly RlMesh[] _meshes = new RlMesh[3];
    private readonly RlMaterial[] _materials = new RlMaterial[8];
    /// <summary>
    /// The indexes point into _meshes and _materials, and the matrix is already converted, so the
    /// timed Draw loop does no lookups by name and no conversions.
    /// </summary>
    private readonly (int mesh, int material, System.Numerics.Matrix4x4 transform)[] _objects;
    private readonly Raylib_cs.Shader _shader;
    private readonly System.Numerics.Matrix4x4 _view, _proj;
    private readonly int _fogMode, _fogParams, _fogColor, _sunDir, _sunColor, _ambSky, _ambGround, _eye, _mode, _spec, _gloss;
    private readonly LaneRush.Engine.Vector3 _eyePos, _sunDirection;

    public BareScene(Camera cam)
    {
        _shader = Rl.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // DrawMesh finds the matrices and the diffuse colour through these Locs slots. The
        // uniforms looked up after them are ones it does not fill, so Draw sets them by hand.
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Rl.GetShaderLocation(_shader, "mvp");
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Rl.GetShaderLocation(_shader, "matNormal");
        _shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Rl.GetShaderLocation(_shader, "colDiffuse");
        _fogMode = Rl.GetShaderLocation(_shader, "fogMode");
        _fogParams = Rl.GetShaderLocation(_shader, "fogParams");
        _fogColor = Rl.GetShaderLocation(_shader, "fogColor");
        _sunDir = Rl.GetShaderLocation(_shader, "sunDir");
        _sunColor = Rl.GetShaderLocation(_shader, "sunColor");
        _ambSky = Rl.GetShaderLocation(_shader, "ambientSky");
        _ambGround = Rl.GetShaderLocation(_shader, "ambientGround");
        _eye = Rl.GetShaderLocation(_shader, "eyePos");
        _mode = Rl.GetShaderLocation(_shader, "mode");
        _spec = Rl.GetShaderLocation(_shader, "specColor");
        _gloss = Rl.GetShaderLocation(_shader, "gloss");
        int uv = Rl.GetShaderLocation(_shader, "uvTransform");
        // Set once here, because a uniform keeps its value in the shader program between frames
        // and this one is the same for the whole scene.
        Rl.SetShaderValue(_shader, uv, new System.Numerics.Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);

        // The position in this array is the mesh index: Cube 0, Sphere 1, Cylinder 2. The object
        // list below searches the same array, so its order and the length of _meshes must agree.
        var kinds = new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder };
        for (int k = 0; k < 3; k++) _meshes[k] = Upload(PrimitiveMeshes.Get(kinds[k]));

        var renderers = UnityLikeScene();
        var mats = renderers.Select(static r => r.sharedMaterial!).Distinct().ToArray();
        // The loop is bounded by the eight slots of _materials, so the scene must use at least
        // eight distinct shared materials; with fewer, mats[i] throws.
        for (int i = 0; i < _materials.Length; i++)
        {
            _materials[i] = Rl.LoadMaterialDefault();
            _materials[i].Shader = _shader;
            var c = mats[i].color;
            // The casts cut off the fraction, so a channel of 0.3 becomes 76 (from 76.5). Channels
            // have to lie within 0 to 1 to fit a byte.
            _materials[i].Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255);
        }
        // The mesh kind is recovered from the shared mesh's name, so Enum.Parse throws for a name
        // that is no PrimitiveType. A primitive missing from kinds gets index -1, which fails only
        // later, in Draw.
        _objects = renderers.Select(r => (
            Array.IndexOf(kinds, Enum.Parse<PrimitiveType>(r.GetComponent<MeshFilter>()!.sharedMesh!.name)),
            Array.IndexOf(mats, r.sharedMaterial!),
            RaylibRenderer.ToRaylib(r.transform.localToWorldMatrix))).ToArray();
        _view = RaylibRenderer.ToRaylib(cam.worldToCameraMatrix);
        _proj = RaylibRenderer.ToRaylib(cam.projectionMatrix);
        _eyePos = cam.transform.position;
        _sunDirection = Object.FindObjectOfType<Light>()!.transform.forward;
    }

    private static MeshRenderer[] UnityLikeScene() => Object.FindObjectsOfType<MeshRenderer>();

    private static RlMesh Upload(LaneRush.Engine.Mesh m)
    {
        var v = m.vertices; var n = m.normals; var uv = m.uv; var t = m.triangles;
        // The constructor takes a triangle count, so 36 indices become 12. The Alloc calls size
        // their buffers from these two counts and must come after it.
        var mesh = new RlMesh(v.Length, t.Length / 3);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pv = mesh.VerticesAs<System.Numerics.Vector3>();
        var pn = mesh.NormalsAs<System.Numerics.Vector3>();
        var pt = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var pi = mesh.IndicesAs<ushort>();
        for (int i = 0; i < v.Length; i++)
        {
            pv[i] = new System.Numerics.Vector3(v[i].x, v[i].y, v[i].z);
            pn[i] = new System.Numerics.Vector3(n[i].x, n[i].y, n[i].z);
            pt[i] = new System.Numerics.Vector2(uv[i].x, uv[i].y);
        }
        // Raylib's indices are 16 bits wide, so the mesh may hold at most 65,536 vertices.
        for (int i = 0; i < t.Length; i++) pi[i] = (ushort)t[i];
        // Passed by reference because the upload writes the GPU buffer ids into the struct; the
        // copy returned must be taken afterwards.
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Draw()
    {
        Rl.BeginDrawing();
        // This is the fog colour in bytes (0.7, 0.76 and 0.84 give about 178, 194 and 214), so
        // distant objects fade into the background.
        Rl.ClearBackground(new Raylib_cs.Color(178, 194, 214, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Saves the screen projection that BeginDrawing set up. PopMatrix brings it back after the
        // scene, so that Overlay can draw in pixels.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(_proj);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(_view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
        // The fog density 0.012 and the fog colour repeat what RenderBench.BuildScene puts in
        // RenderSettings. They are written out here, not read, so a change there must be made here
        // too or the two paths draw different pictures.
        Rl.SetShaderValue(_shader, _fogMode, 3, ShaderUniformDataType.Int);
        Rl.SetShaderValue(_shader, _fogParams, new System.Numerics.Vector3(0.012f, 0f, 300f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _fogColor, new System.Numerics.Vector3(0.7f, 0.76f, 0.84f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _sunDir, new System.Numerics.Vector3(_sunDirection.x, _sunDirection.y, _sunDirection.z), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _sunColor, new System.Numerics.Vector3(1f, 0.96f, 0.9f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _ambSky, new System.Numerics.Vector3(0.42f, 0.46f, 0.52f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _ambGround, new System.Numerics.Vector3(0.22f, 0.2f, 0.18f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _eye, new System.Numerics.Vector3(_eyePos.x, _eyePos.y, _eyePos.z), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _mode, 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(_shader, _spec, new System.Numerics.Vector4(0.2f, 0.2f, 0.2f, 1f), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _gloss, 0.3f, ShaderUniformDataType.Float);
        foreach (var (mesh, material, transform) in _objects) Rl.DrawMesh(_meshes[mesh], _materials[material], transform);
        Rlgl.DrawRenderBatchActive();
        // Returns to culling back faces, Raylib's default, in place of the front-face culling used
        // for the scene.
        Rlgl.SetCullFace(1);
        // PopMatrix acts on the matrix of the current mode, so projection has to be selected
        // first.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Without this the overlay's shapes would be tested against the depths the scene left
        // behind and could be hidden.
        Rlgl.DisableDepthTest();
        Overlay?.Invoke();
        Rl.EndDrawing();
    }

    /// <summary>Drawn after the scene, before the frame ends (the bare UI of the combined run).</summary>
    public Action? Overlay { get; set; }

    public void Unload()
    {
        foreach (var m in _meshes) Rl.UnloadMesh(m);
        Rl.UnloadShader(_shader);
    }
}
