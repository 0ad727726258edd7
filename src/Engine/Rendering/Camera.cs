namespace LaneRush.Engine;

/// <summary>
/// A view into the scene. The camera looks along its transform's +z with +y up and +x to the right.
/// Viewport coordinates run from (0, 0) at the bottom left to (1, 1) at the top right; screen
/// coordinates are pixels of the window (or of <see cref="targetTexture"/>) from the bottom left; the
/// z of both is the distance in front of the camera (negative behind it). Enabled cameras draw every
/// frame in ascending <see cref="depth"/>, those with a target texture first.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _aspect = -1f;
    // Not readonly: a clone gets its own copies of these.
    private List<DrawItem> _drawList = new();
    private List<DrawItem> _transparent = new();
    private Vector4[] _planes = new Vector4[6];
    // What the planes were made from: many renderers ask a camera in a tick whether it sees them.
    private bool _planesKnown, _planesOrthographic;
    private Vector3 _planesPosition;
    private Quaternion _planesRotation;
    private float _planesFov, _planesAspect, _planesNear, _planesFar, _planesSize;

    public Camera() => RenderWorld.Current.Cameras.Add(this);

    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);
    public float depth { get; set; }
    /// <summary>Bit n set: objects on layer n are drawn. All layers by default.</summary>
    public int cullingMask { get; set; } = -1;
    /// <summary>Layers whose colliders take pointer events through this camera.</summary>
    public int eventMask { get; set; } = -1;
    public RenderTexture? targetTexture { get; set; }
    /// <summary>The part of the target drawn into, in viewport units.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);
    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public bool allowHDR { get; set; }
    public bool allowMSAA { get; set; } = true;
    public bool useOcclusionCulling { get; set; }
    /// <summary>False: particle systems are left out of this camera's picture (a small secondary view
    /// such as a mirror, where they cost more than they show).</summary>
    public bool drawsParticles { get; set; } = true;
    /// <summary>True: a mesh whose world box is in view is also tested as the turned box it is, and left
    /// out when that lies wholly outside a side of the view (a leaning bike's parts below a mirror's
    /// narrow view). As conservative as the box test; it costs a little more for each mesh in view.</summary>
    public bool cullsTurnedBoxes { get; set; }

    /// <summary>Width over height of the drawn area, unless set; <see cref="ResetAspect"/> goes back to that.</summary>
    public float aspect
    {
        get
        {
            if (_aspect > 0f) return _aspect;
            // pixelWidth / pixelHeight from one reading of the drawn area.
            var r = pixelRect;
            int w = Math.Max(1, (int)r.width), h = Math.Max(1, (int)r.height);
            return w / (float)h;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = -1f;

    private int TargetWidth => targetTexture?.width ?? Math.Max(1, EngineContext.Current.ScreenWidth);
    private int TargetHeight => targetTexture?.height ?? Math.Max(1, EngineContext.Current.ScreenHeight);

    /// <summary>The drawn area in pixels of the target, from the bottom left.</summary>
    public Rect pixelRect
    {
        get
        {
            var r = rect;
            float x0 = Mathf.Clamp01(r.x), y0 = Mathf.Clamp01(r.y);
            float x1 = Mathf.Clamp01(r.x + r.width), y1 = Mathf.Clamp01(r.y + r.height);
            return new Rect(x0 * TargetWidth, y0 * TargetHeight, (x1 - x0) * TargetWidth, (y1 - y0) * TargetHeight);
        }
    }

    public int pixelWidth => Math.Max(1, (int)pixelRect.width);
    public int pixelHeight => Math.Max(1, (int)pixelRect.height);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in RenderWorld.Current.Cameras.Live())
                if (c.isActiveAndEnabled && c.gameObject.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>The camera being drawn while a frame is drawn, else null.</summary>
    public static Camera? current { get; internal set; }

    /// <summary>The enabled cameras, in drawing order (ascending depth).</summary>
    public static Camera[] allCameras
    {
        get
        {
            var list = new List<Camera>();
            foreach (var c in RenderWorld.Current.Cameras.Live())
                if (c.isActiveAndEnabled) list.Add(c);
            list.Sort(static (a, b) => a.depth.CompareTo(b.depth));
            return list.ToArray();
        }
    }

    public static int allCamerasCount
    {
        get
        {
            int n = 0;
            foreach (var c in RenderWorld.Current.Cameras.Live()) if (c.isActiveAndEnabled) n++;
            return n;
        }
    }

    /// <summary>Draws this camera once (into its target texture) with the next drawn frame, even when disabled.</summary>
    public void Render()
    {
        var w = RenderWorld.Current;
        if (!w.ManualRenders.Contains(this)) w.ManualRenders.Add(this);
        renderCount++;
    }

    /// <summary>How often <see cref="Render"/> was asked for.</summary>
    public int renderCount { get; private set; }

    /// <summary>World to camera space (camera at the origin looking along +z, left-handed).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            return Matrix4x4.TRS(t.position, t.rotation, Vector3.one).inverse;
        }
    }

    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one);

    /// <summary>Camera space to clip space (depth in −1..1, w = distance for a perspective camera).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (!orthographic) return Matrix4x4.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
            float h = orthographicSize, w = h * aspect, n = nearClipPlane, f = farClipPlane;
            return new Matrix4x4
            {
                m00 = 1f / w,
                m11 = 1f / h,
                m22 = 2f / (f - n),
                m23 = -(f + n) / (f - n),
                m33 = 1f,
            };
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var cam = worldToCameraMatrix.MultiplyPoint3x4(position);
        var clip = projectionMatrix.Multiply(new Vector4(cam.x, cam.y, cam.z, 1f));
        float w = clip.w;
        if (MathF.Abs(w) < 1E-7f) w = w < 0f ? -1E-7f : 1E-7f;
        return new Vector3(clip.x / w * 0.5f + 0.5f, clip.y / w * 0.5f + 0.5f, cam.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 v)
    {
        var r = pixelRect;
        return new Vector3(r.x + v.x * r.width, r.y + v.y * r.height, v.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 s)
    {
        var r = pixelRect;
        return new Vector3((s.x - r.x) / MathF.Max(1f, r.width), (s.y - r.y) / MathF.Max(1f, r.height), s.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at viewport (x, y) and z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        float x, y;
        if (orthographic)
        {
            x = (v.x * 2f - 1f) * orthographicSize * aspect;
            y = (v.y * 2f - 1f) * orthographicSize;
        }
        else
        {
            float tan = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
            x = (v.x * 2f - 1f) * tan * aspect * v.z;
            y = (v.y * 2f - 1f) * tan * v.z;
        }
        return cameraToWorldMatrix.MultiplyPoint3x4(new Vector3(x, y, v.z));
    }

    public Vector3 ScreenToWorldPoint(Vector3 s) => ViewportToWorldPoint(ScreenToViewportPoint(s));

    /// <summary>The ray from the camera through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 v)
    {
        var near = ViewportToWorldPoint(new Vector3(v.x, v.y, nearClipPlane));
        if (orthographic) return new Ray(near, transform.forward);
        return new Ray(near, near - transform.position);
    }

    public Ray ScreenPointToRay(Vector3 s) => ViewportPointToRay(ScreenToViewportPoint(s));

    internal bool Takes(int layer) => (cullingMask & (1 << (layer & 31))) != 0;

    /// <summary>The frustum's planes (inside: dot(plane.xyz, p) + plane.w ≥ 0) for the current pose.</summary>
    private void ComputePlanes()
    {
        var t = transform;
        Vector3 pos = t.position;
        Quaternion rot = t.rotation;
        float fov = fieldOfView, asp = aspect, near = nearClipPlane, far = farClipPlane, size = orthographicSize;
        bool ortho = orthographic;
        if (_planesKnown && ortho == _planesOrthographic && Same(pos.x, _planesPosition.x) && Same(pos.y, _planesPosition.y) && Same(pos.z, _planesPosition.z)
            && Same(rot.x, _planesRotation.x) && Same(rot.y, _planesRotation.y) && Same(rot.z, _planesRotation.z) && Same(rot.w, _planesRotation.w)
            && Same(fov, _planesFov) && Same(asp, _planesAspect) && Same(near, _planesNear) && Same(far, _planesFar) && Same(size, _planesSize))
            return;
        _planesKnown = true;
        _planesOrthographic = ortho;
        _planesPosition = pos;
        _planesRotation = rot;
        _planesFov = fov;
        _planesAspect = asp;
        _planesNear = near;
        _planesFar = far;
        _planesSize = size;
        var m = projectionMatrix * worldToCameraMatrix;
        Vector4 r0 = new(m.m00, m.m01, m.m02, m.m03), r1 = new(m.m10, m.m11, m.m12, m.m13);
        Vector4 r2 = new(m.m20, m.m21, m.m22, m.m23), r3 = new(m.m30, m.m31, m.m32, m.m33);
        _planes[0] = r3 + r0; _planes[1] = r3 - r0;
        _planes[2] = r3 + r1; _planes[3] = r3 - r1;
        _planes[4] = r3 + r2; _planes[5] = r3 - r2;
    }

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    internal bool SeesBounds(Bounds b)
    {
        ComputePlanes();
        return Inside(b);
    }

    /// <summary>Whether a box turned by <paramref name="m"/> (centred on <paramref name="center"/> in the
    /// world) is not wholly outside any plane: its reach toward a plane follows the box's own axes.</summary>
    private bool InsideTurned(Bounds local, in Matrix4x4 m, Vector3 center)
    {
        var e = local.extents;
        foreach (var p in _planes)
        {
            float d = p.x * center.x + p.y * center.y + p.z * center.z + p.w;
            float r = MathF.Abs(p.x * m.m00 + p.y * m.m10 + p.z * m.m20) * e.x
                + MathF.Abs(p.x * m.m01 + p.y * m.m11 + p.z * m.m21) * e.y
                + MathF.Abs(p.x * m.m02 + p.y * m.m12 + p.z * m.m22) * e.z;
            if (d + r < 0f) return false;
        }
        return true;
    }

    /// <summary>False when every point lies outside the same side of the view, so nothing within
    /// their hull can show; true otherwise (conservative, as the box test is).</summary>
    internal bool SeesPoints(ReadOnlySpan<Vector3> points)
    {
        ComputePlanes();
        foreach (var p in _planes)
        {
            bool allOut = true;
            foreach (var q in points)
                if (p.x * q.x + p.y * q.y + p.z * q.z + p.w >= 0f) { allOut = false; break; }
            if (allOut) return false;
        }
        return true;
    }

    private bool Inside(Bounds b)
    {
        var c = b.center;
        var e = b.extents;
        foreach (var p in _planes)
        {
            float d = p.x * c.x + p.y * c.y + p.z * c.z + p.w;
            float r = MathF.Abs(p.x) * e.x + MathF.Abs(p.y) * e.y + MathF.Abs(p.z) * e.z;
            if (d + r < 0f) return false;
        }
        return true;
    }

    /// <summary>
    /// What this camera draws now, in drawing order: opaque entries by queue, then grouped by material
    /// and mesh; then transparent entries (queue above 2500, particles, 3D text) by queue and far to
    /// near. Hidden, disabled, inactive, culled-by-layer and out-of-view entries are left out. The list
    /// is the camera's own and is rebuilt by the next call.
    /// </summary>
    public IReadOnlyList<DrawItem> GetDrawList()
    {
        BuildDrawList();
        return _drawList;
    }

    internal List<DrawItem> BuildDrawList()
    {
        var world = RenderWorld.Current;
        _drawList.Clear();
        _transparent.Clear();
        // Room for everything the world could hand this camera (a sub-mesh, particle system or text
        // each): the lists grow when the scene grows, not on the frame that first sees more of it.
        int most = world.Renderers.Count + world.Particles.Count + world.Texts.Count;
        if (_drawList.Capacity < most) _drawList.Capacity = most;
        if (_transparent.Capacity < most) _transparent.Capacity = most;
        ComputePlanes();
        var t = transform;
        Vector3 eye = t.position, fwd = t.forward;

        foreach (var r in world.Renderers.Live())
        {
            if (r is not MeshRenderer mr || !r.IsDrawable || !Takes(r.gameObject.layer)) continue;
            var mesh = mr.Mesh;
            if (mesh is null || mesh.vertexCount == 0) continue;
            var matrix = r.transform.localToWorldMatrix;
            var b = Renderer.TransformBounds(mesh.bounds, matrix);
            if (!Inside(b) || cullsTurnedBoxes && !InsideTurned(mesh.bounds, matrix, b.center)) continue;
            float dist = Vector3.Dot(b.center - eye, fwd);
            float nearest = Nearest(b, eye);
            if (nearest >= mr.farFrom && mr.farMesh is { vertexCount: > 0 } far && far.subMeshCount == mesh.subMeshCount) mesh = far;
            int subs = mesh.subMeshCount;
            for (int s = 0; s < subs; s++)
            {
                var mat = r.MaterialFor(s);
                var item = new DrawItem { kind = DrawKind.Mesh, source = r, mesh = mesh, submesh = s, material = mat, matrix = matrix, distance = dist, nearest = nearest, queue = mat.renderQueue };
                (mat.transparent ? _transparent : _drawList).Add(item);
            }
        }

        foreach (var ps in world.Particles.Live())
        {
            if (!drawsParticles) break;
            if (!ps.isActiveAndEnabled || ps.particleCount == 0 || !Takes(ps.gameObject.layer)) continue;
            var pr = ps.renderer;
            if (pr is not null && !pr.enabled) continue;
            var b = ps.WorldBounds();
            if (!Inside(b)) continue;
            var mat = pr?.sharedMaterial ?? ParticleSystem.DefaultMaterial;
            _transparent.Add(new DrawItem { kind = DrawKind.Particles, source = ps, material = mat, matrix = ps.transform.localToWorldMatrix, distance = Vector3.Dot(b.center - eye, fwd), nearest = Nearest(b, eye), queue = Math.Max(mat.renderQueue, 3000) });
        }

        foreach (var tm in world.Texts.Live())
        {
            if (!tm.IsDrawable || !Takes(tm.gameObject.layer) || tm.content.IsEmpty) continue;
            var matrix = tm.transform.localToWorldMatrix;
            var b = Renderer.TransformBounds(tm.LocalBounds, matrix);
            if (!Inside(b)) continue;
            _transparent.Add(new DrawItem { kind = DrawKind.Text, source = tm, material = TextMesh.TextMaterial, matrix = matrix, distance = Vector3.Dot(b.center - eye, fwd), queue = 3000 });
        }

        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_drawList).Sort(OpaqueOrder);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_transparent).Sort(TransparentOrder);
        _drawList.AddRange(_transparent);
        return _drawList;
    }

    /// <summary>How far a point is from the nearest point of a box (0 inside it).</summary>
    private static float Nearest(Bounds b, Vector3 p)
    {
        var c = b.center;
        var e = b.extents;
        float dx = MathF.Max(0f, MathF.Abs(p.x - c.x) - e.x);
        float dy = MathF.Max(0f, MathF.Abs(p.y - c.y) - e.y);
        float dz = MathF.Max(0f, MathF.Abs(p.z - c.z) - e.z);
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    // Cached delegates: sorting allocates nothing.
    private static readonly Comparison<DrawItem> OpaqueOrder = static (a, b) =>
    {
        int c = a.queue.CompareTo(b.queue);
        if (c != 0) return c;
        c = a.material.GetInstanceID().CompareTo(b.material.GetInstanceID());
        if (c != 0) return c;
        c = (a.mesh?.GetInstanceID() ?? 0).CompareTo(b.mesh?.GetInstanceID() ?? 0);
        return c != 0 ? c : a.distance.CompareTo(b.distance);
    };

    private static readonly Comparison<DrawItem> TransparentOrder = static (a, b) =>
    {
        int c = a.queue.CompareTo(b.queue);
        return c != 0 ? c : b.distance.CompareTo(a.distance);
    };

    protected internal override void OnCloned(Component original)
    {
        // A clone draws its own list and keeps its own planes (a memberwise copy would share them).
        _drawList = new List<DrawItem>();
        _transparent = new List<DrawItem>();
        _planes = new Vector4[6];
        _planesKnown = false;
        RenderWorld.Current.Cameras.Add(this);
    }
}
