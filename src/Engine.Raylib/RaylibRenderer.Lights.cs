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

        // Every variant gets the camera's light and fog (a uniform belongs to its program).
        foreach (var p in _programs!)
        {
            Rlgl.EnableShader(p.Shader.Id);
            p.Set(p.Eye, eye.x, eye.y, eye.z);
            p.Set(p.SunDir, lights.SunDir.x, lights.SunDir.y, lights.SunDir.z);
            p.Set(p.SunColor, lights.SunColor.r, lights.SunColor.g, lights.SunColor.b);
            p.Set(p.AmbientSky, lights.AmbientSky.r, lights.AmbientSky.g, lights.AmbientSky.b);
            p.Set(p.AmbientGround, lights.AmbientGround.r, lights.AmbientGround.g, lights.AmbientGround.b);
            p.Set(p.FogMode, s.fog ? (int)s.fogMode : 0);
            p.Set(p.FogParams, s.fogDensity, s.fogStartDistance, s.fogEndDistance);
            p.Set(p.FogColor, s.fogColor.r, s.fogColor.g, s.fogColor.b);
            p.Set(p.Texture0, 0);
            p.Set(p.DetailTex, 1);
            p.Set(p.PointCount, n);
            if (n > 0)
            {
                fixed (System.Numerics.Vector4* pp = PointPos) p.Set(p.PointPos, pp, n);
                fixed (System.Numerics.Vector4* pc = PointCol) p.Set(p.PointColor, pc, n);
            }
        }
        _bound = _programs![^1];
        var white = new System.Numerics.Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    /// <summary>The variant that shades a material: by its mode and texture (its own or a detail texture
    /// over it), and lit ones by whether point lights reach the camera.</summary>
    private static LitProgram ProgramFor(Material m, float nearest) => _programs![(m.mainTex is { } t && t.IsAlive() || DetailOf(m) is not null ? Shadings : 0) + (
        _beyondFog >= 0f && nearest >= _beyondFog ? BeyondFog : m.shader.mode switch
        {
            ShaderMode.Lit => _pointLights ? 0 : 1,
            ShaderMode.Emissive => 2,
            _ => 3,
        })];

    /// <summary>The distance past which a surface shows only the fog's colour (a linear fog's end, with
    /// a margin for the interpolated positions), or -1 when there is no such distance or no shortcut.</summary>
    private static float _beyondFog = -1f;

    private static void SetBeyondFog(RenderSettingsState s)
        => _beyondFog = Shortcuts && s.fog && s.fogMode == FogMode.Linear && s.fogEndDistance > s.fogStartDistance
            ? s.fogEndDistance + 0.5f + s.fogEndDistance * 1E-3f : -1f;

    private static Texture? DetailOf(Material m) => m.GetTexture("_DetailTex") is { } d && d.IsAlive() ? d : null;
}
