using Raylib_cs;

namespace LaneRush.Engine.Raylib;

public static partial class RaylibRenderer
{
    /// <summary>The lights and fog of a frame, the same for every camera.</summary>
    private readonly struct FrameLights
    {
        public readonly LaneRush.Engine.Vector3 SunDir;
        public readonly LaneRush.Engine.Color SunColor, AmbientSky, AmbientGround;

        public FrameLights(RenderWorld world)
        {
            var s = world.Settings;
            Light? sun = s.sun is { } chosen && chosen.IsAlive() && chosen.isActiveAndEnabled ? chosen : null;
            bool anyLight = false;
            float best = -1f;
            Light? pick = null;
            foreach (var l in world.Lights.Live())
            {
                anyLight = true;
                if (sun is not null || !l.isActiveAndEnabled || l.type != LightType.Directional) continue;
                float power = l.intensity * MathF.Max(l.color.r, MathF.Max(l.color.g, l.color.b));
                if (power > best) { best = power; pick = l; }
            }
            sun ??= pick;
            if (sun is not null)
            {
                SunDir = sun.transform.forward;
                SunColor = sun.color * sun.intensity;
            }
            else if (!anyLight)
            {
                // A scene without any light still gets a soft sun from above and behind the viewer.
                SunDir = new LaneRush.Engine.Vector3(0.35f, -0.8f, 0.5f).normalized;
                SunColor = new LaneRush.Engine.Color(0.9f, 0.87f, 0.8f, 1f);
            }
            else
            {
                SunDir = LaneRush.Engine.Vector3.down;
                SunColor = LaneRush.Engine.Color.black;
            }
            float k = s.ambientIntensity;
            AmbientSky = s.ambientLight * k;
            AmbientGround = (s.ambientMode == AmbientMode.Flat ? s.ambientLight : s.ambientGroundColor) * k;
        }
    }

    private static unsafe void BeginMeshes(Camera cam, RenderSettingsState s, in FrameLights lights, RenderWorld world)
    {
        var eye = cam.transform.position;

        // The point lights nearest the camera that reach it.
        int n = 0;
        Array.Clear(Nearest);
        foreach (var l in world.Lights.Live())
        {
            if (!l.isActiveAndEnabled || l.type != LightType.Point || l.range <= 0f) continue;
            float d = (l.transform.position - eye).sqrMagnitude;
            int slot = n < 4 ? n++ : -1;
            if (slot < 0)
            {
                // Replace the farthest kept light if this one is nearer.
                int far = 0;
                for (int i = 1; i < 4; i++)
                    if ((Nearest[i]!.transform.position - eye).sqrMagnitude > (Nearest[far]!.transform.position - eye).sqrMagnitude) far = i;
                if ((Nearest[far]!.transform.position - eye).sqrMagnitude <= d) continue;
                slot = far;
            }
            Nearest[slot] = l;
        }
        for (int i = 0; i < n; i++)
        {
            var l = Nearest[i]!;
            var lp = l.transform.position;
            PointPos[i] = new System.Numerics.Vector4(lp.x, lp.y, lp.z, l.range);
            var c = l.color * l.intensity;
            PointCol[i] = new System.Numerics.Vector4(c.r, c.g, c.b, 1f);
        }
        _pointLights = n > 0;
        SetBeyondFog(s);

        // A variant takes the camera's light and fog when it is first bound for this camera (a uniform
        // belongs to its program), so variants this camera never draws with are left alone.
        _camera++;
        _eye = eye;
        _lights = lights;
        _fogMode = s.fog ? (int)s.fogMode : 0;
        _fogVariant = Shortcuts ? _fogMode + 1 : 0;
        // A linear fog's end and the reciprocal of its span, so a pixel multiplies rather than divides.
        _fogParams = new LaneRush.Engine.Vector3(s.fogDensity, s.fogEndDistance, 1f / MathF.Max(s.fogEndDistance - s.fogStartDistance, 1e-4f));
        _fogColor = s.fogColor;
        _pointCount = n;
        _bound = null;
        var white = new System.Numerics.Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    private static int _camera;
    private static LaneRush.Engine.Vector3 _eye, _fogParams;
    private static FrameLights _lights;
    private static int _fogMode, _pointCount;
    private static LaneRush.Engine.Color _fogColor;

    /// <summary>Hands the current camera's light and fog to a variant that has just been bound, unless it
    /// already has them.</summary>
    private static unsafe void TakeCamera(LitProgram p)
    {
        if (p.Camera == _camera) return;
        p.Camera = _camera;
        p.Set(p.Eye, _eye.x, _eye.y, _eye.z);
        p.Set(p.SunDir, _lights.SunDir.x, _lights.SunDir.y, _lights.SunDir.z);
        p.Set(p.SunColor, _lights.SunColor.r, _lights.SunColor.g, _lights.SunColor.b);
        p.Set(p.AmbientSky, _lights.AmbientSky.r, _lights.AmbientSky.g, _lights.AmbientSky.b);
        p.Set(p.AmbientGround, _lights.AmbientGround.r, _lights.AmbientGround.g, _lights.AmbientGround.b);
        p.Set(p.FogMode, _fogMode);
        p.Set(p.FogParams, _fogParams.x, _fogParams.y, _fogParams.z);
        p.Set(p.FogColor, _fogColor.r, _fogColor.g, _fogColor.b);
        p.Set(p.Texture0, 0);
        p.Set(p.DetailTex, 1);
        p.Set(p.PointCount, _pointCount);
        if (_pointCount > 0)
        {
            fixed (System.Numerics.Vector4* pp = PointPos) p.Set(p.PointPos, pp, _pointCount);
            fixed (System.Numerics.Vector4* pc = PointCol) p.Set(p.PointColor, pc, _pointCount);
        }
    }

    /// <summary>The variant that shades a material: by its mode and texture (its own or a detail texture
    /// over it), lit ones by whether point lights reach the camera, the camera's fog and whether the
    /// mesh's vertex colours tint it; null if it cannot be compiled.</summary>
    private static LitProgram? ProgramFor(Material m, float nearest, bool colored)
    {
        bool far = _beyondFog >= 0f && nearest >= _beyondFog;
        int shading = far ? BeyondFog : m.shader.mode switch
        {
            ShaderMode.Lit => _pointLights ? 0 : 1,
            ShaderMode.Emissive => 2,
            _ => 3,
        };
        bool detail = DetailOf(m) is not null;
        int texturing = !(m.mainTex is { } t && t.IsAlive()) && !detail ? 0 : detail || !Shortcuts ? 2 : 1;
        // The fog's colour alone has no fog to work out: every camera shares the one variant.
        int fog = far ? 1 : _fogVariant;
        // Without vertex colours that tint, the colours are left out (the fog's colour alone reads none).
        int colors = Shortcuts && (far || !colored) ? 1 : 0;
        return Variant(((colors * FogKinds + fog) * Texturings + texturing) * Shadings + shading);
    }

    /// <summary>Which fog the camera's variants build in: 0 reads it from the uniform (the long way),
    /// 1 none, 2 and on a <see cref="FogMode"/> value plus one.</summary>
    private static int _fogVariant;

    /// <summary>The distance past which a surface shows only the fog's colour (a linear fog's end, with
    /// a margin for the interpolated positions), or -1 when there is no such distance or no shortcut.</summary>
    private static float _beyondFog = -1f;

    private static void SetBeyondFog(RenderSettingsState s)
        => _beyondFog = Shortcuts && s.fog && s.fogMode == FogMode.Linear && s.fogEndDistance > s.fogStartDistance
            ? s.fogEndDistance + 0.5f + s.fogEndDistance * 1E-3f : -1f;

    private static Texture? DetailOf(Material m) => m.GetTexture("_DetailTex") is { } d && d.IsAlive() ? d : null;
}
