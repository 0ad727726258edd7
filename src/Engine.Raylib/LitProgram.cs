using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>One loaded variant of the lit program and its uniform locations (-1 for what it does not use).</summary>
internal sealed class LitProgram
{
    public readonly Raylib_cs.Shader Shader;

    /// <summary>The camera pass whose light and fog this variant holds (0: none yet).</summary>
    public int Camera;
    public readonly int Mvp, Model, Normal, UvTransform, Diffuse, Eye, SunDir, SunColor, AmbientSky, AmbientGround,
        Spec, Gloss, Emission, StopLight, FogMode, FogParams, FogColor, PointCount, PointPos, PointColor, Texture0, DetailTex, DetailAmount;

    public LitProgram(string fragment)
    {
        Shader = global::Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, fragment);
        int L(string n) => global::Raylib_cs.Raylib.GetShaderLocation(Shader, n);
        Mvp = L("mvp"); Model = L("matModel"); Normal = L("matNormal"); UvTransform = L("uvTransform");
        Diffuse = L("colDiffuse"); Eye = L("eyePos"); SunDir = L("sunDir"); SunColor = L("sunColor");
        AmbientSky = L("ambientSky"); AmbientGround = L("ambientGround"); Spec = L("specColor"); Gloss = L("gloss");
        Emission = L("emission"); StopLight = L("stopLight"); FogMode = L("fogMode"); FogParams = L("fogParams");
        FogColor = L("fogColor"); PointCount = L("pointCount"); PointPos = L("pointPos"); PointColor = L("pointColor");
        Texture0 = L("texture0"); DetailTex = L("detailTex"); DetailAmount = L("detailAmount");
    }

    public bool Ready => Shader.Id != 0 && Mvp >= 0;

    public unsafe void Set(int loc, float v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1); }
    public unsafe void Set(int loc, int v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1); }

    public unsafe void Set(int loc, float x, float y, float z)
    {
        if (loc < 0) return;
        var v = new System.Numerics.Vector3(x, y, z);
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    public unsafe void Set(int loc, float x, float y, float z, float w)
    {
        if (loc < 0) return;
        var v = new System.Numerics.Vector4(x, y, z, w);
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
