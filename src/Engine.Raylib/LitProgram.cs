using System.Runtime.Intrinsics;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// One loaded variant of the lit program and its uniform locations (-1 for what it does not use).
/// A uniform keeps its value in its program, so the single values and vectors handed over last are
/// kept here too, and handing the same again is skipped: between cameras and after the program was
/// bound again, most materials and lights hand over what the program already holds.
/// </summary>
internal sealed class LitProgram
{
    public readonly Raylib_cs.Shader Shader;

    /// <summary>The camera pass whose light and fog this variant holds (0: none yet).</summary>
    public int Camera;
    public readonly int Mvp, Model, Normal, UvTransform, Diffuse, Eye, SunDir, SunColor, AmbientSky, AmbientGround,
        Spec, Shine, Emission, StopLight, FogMode, FogParams, FogColor, PointCount, PointPos, PointColor, Texture0, DetailTex, DetailAmount;

    public LitProgram(string fragment)
    {
        Shader = global::Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, fragment);
        int L(string n) => global::Raylib_cs.Raylib.GetShaderLocation(Shader, n);
        Mvp = L("mvp"); Model = L("matModel"); Normal = L("matNormal"); UvTransform = L("uvTransform");
        Diffuse = L("colDiffuse"); Eye = L("eyePos"); SunDir = L("sunDir"); SunColor = L("sunColor");
        AmbientSky = L("ambientSky"); AmbientGround = L("ambientGround"); Spec = L("specColor"); Shine = L("shine");
        Emission = L("emission"); StopLight = L("stopLight"); FogMode = L("fogMode"); FogParams = L("fogParams");
        FogColor = L("fogColor"); PointCount = L("pointCount"); PointPos = L("pointPos"); PointColor = L("pointColor");
        Texture0 = L("texture0"); DetailTex = L("detailTex"); DetailAmount = L("detailAmount");
    }

    public bool Ready => Shader.Id != 0 && Mvp >= 0;

    // The last value handed to each location (a single value or an int in x), and which were handed.
    private System.Numerics.Vector4[] _held = new System.Numerics.Vector4[8];
    private bool[] _holds = new bool[8];

    /// <summary>False hands every value over even when the program holds it (the long way, to compare).</summary>
    public static bool SkipHeld = true;

    /// <summary>Values handed over since the program was loaded, and those skipped as already held.</summary>
    public static int Handed, Skipped;

    /// <summary>True when the location already holds the value (and it need not be handed again);
    /// otherwise notes it as held.</summary>
    private bool Holds(int loc, System.Numerics.Vector4 v)
    {
        if (loc >= _held.Length)
        {
            int n = Math.Max(loc + 1, _held.Length * 2);
            Array.Resize(ref _held, n);
            Array.Resize(ref _holds, n);
        }
        // Compared bit for bit, so a NaN or a negative zero is handed over as it stands.
        if (SkipHeld && _holds[loc] && _held[loc].AsVector128().AsInt32() == v.AsVector128().AsInt32())
        {
            Skipped++;
            return true;
        }
        _held[loc] = v;
        _holds[loc] = true;
        Handed++;
        return false;
    }

    public unsafe void Set(int loc, float v)
    {
        if (loc < 0 || Holds(loc, new System.Numerics.Vector4(v, 0f, 0f, 0f))) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public unsafe void Set(int loc, int v)
    {
        if (loc < 0 || Holds(loc, new System.Numerics.Vector4(BitConverter.Int32BitsToSingle(v), 0f, 0f, 0f))) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
    }

    public unsafe void Set(int loc, float x, float y)
    {
        if (loc < 0 || Holds(loc, new System.Numerics.Vector4(x, y, 0f, 0f))) return;
        var v = new System.Numerics.Vector2(x, y);
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
    }

    public unsafe void Set(int loc, float x, float y, float z)
    {
        if (loc < 0 || Holds(loc, new System.Numerics.Vector4(x, y, z, 0f))) return;
        var v = new System.Numerics.Vector3(x, y, z);
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public unsafe void Set(int loc, float x, float y, float z, float w)
    {
        if (loc < 0) return;
        var v = new System.Numerics.Vector4(x, y, z, w);
        if (Holds(loc, v)) return;
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public unsafe void Set(int loc, System.Numerics.Vector4* values, int count)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, values, (int)ShaderUniformDataType.Vec4, count);
    }

    public void Set(int loc, in LaneRush.Engine.Matrix4x4 m)
    {
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, RaylibRenderer.ToRaylib(m));
    }
}
