/*
 * Compiles two fragment programs on first use and switches raylib's drawing over to one of them. A
 * caller puts its draws between one of the Begin methods and End; both Begin methods go through
 * Ensure, which loads the pair together and remembers success or failure in static flags. A Begin
 * that returns false has not entered shader mode, so the caller's draws come out plain. The calls
 * need a live GL context, so Unload has to run before the window closes.
 */
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>The UI's two special fragment programs (GLSL 330): grey, and the spotlight mask that
/// clears a circle out of a dark overlay.</summary>
internal static unsafe class RaylibUiShaders
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The tinted colour is reduced to one weighted brightness, then squeezed into 0.04 to 0.86:
    /// white gives 1 * 0.82 + 0.04 = 0.86, black gives 0.04. Alpha passes through, so soft edges
    /// keep their shape.
    /// </summary>
    private const string DesaturateFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(g * 0.82 + 0.04), c.a);
        }
        """;

    // The centre and radius are in units of the screen width, the centre measured in a square of the
    // screen's width centred on the screen; the edge is softened over a few pixels.
    private const string SpotlightFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 center;
        uniform float radius;
        uniform vec2 screenSize;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float w = screenSize.x;
            vec2 p = vec2(gl_FragCoord.x / w, (gl_FragCoord.y + (w - screenSize.y) * 0.5) / w);
            float d = distance(p, center);
            float soft = 3.0 / w;
            float keep = smoothstep(radius - soft, radius + soft, d);
            finalColor = vec4(c.rgb, c.a * keep);
        }
        """;

    private static global::Raylib_cs.Shader _desaturate, _spotlight;
    private static bool _loaded, _failed;
    private static int _center, _radius, _screen;

    private static bool Ensure()
    {
        if (_loaded) return true;
        // A failure is remembered, so the message is printed once and later frames do not compile
        // again.
        if (_failed) return false;
        _desaturate = global::Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, DesaturateFragment);
        _spotlight = global::Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, SpotlightFragment);
        // raylib can hand back its default shader when a program fails to compile, so a nonzero id
        // alone does not prove success.
        if (_desaturate.Id == 0 || _spotlight.Id == 0 || _desaturate.Id == Rlgl.GetShaderIdDefault() || _spotlight.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            Console.Error.WriteLine("The UI shaders could not be compiled: grey and spotlight images draw plain");
            return false;
        }
        _center = global::Raylib_cs.Raylib.GetShaderLocation(_spotlight, "center");
        _radius = global::Raylib_cs.Raylib.GetShaderLocation(_spotlight, "radius");
        _screen = global::Raylib_cs.Raylib.GetShaderLocation(_spotlight, "screenSize");
        _loaded = true;
        return true;
    }

    public static bool BeginDesaturate()
    {
        if (!Ensure()) return false;
        global::Raylib_cs.Raylib.BeginShaderMode(_desaturate);
        return true;
    }

    /// <summary>
    /// cy counts upwards, as gl_FragCoord.y does. On a 1600 by 900 screen the middle row maps to
    /// (450 + 350) / 1600 = 0.5, the bottom to about 0.22 and the top to about 0.78. The overlay's
    /// alpha falls to 0 inside the circle and is kept outside it. screenW must be above zero,
    /// because the shader divides by it.
    /// </summary>
    public static bool BeginSpotlight(float cx, float cy, float radius, int screenW, int screenH)
    {
        if (!Ensure()) return false;
        global::Raylib_cs.Raylib.BeginShaderMode(_spotlight);
        var c = new System.Numerics.Vector2(cx, cy);
        var s = new System.Numerics.Vector2(screenW, screenH);
        global::Raylib_cs.Raylib.SetShaderValue(_spotlight, _center, &c, ShaderUniformDataType.Vec2);
        global::Raylib_cs.Raylib.SetShaderValue(_spotlight, _radius, &radius, ShaderUniformDataType.Float);
        global::Raylib_cs.Raylib.SetShaderValue(_spotlight, _screen, &s, ShaderUniformDataType.Vec2);
        return true;
    }

    public static void End() => global::Raylib_cs.Raylib.EndShaderMode();

    public static void Unload()
    {
        if (!_loaded) return;
        global::Raylib_cs.Raylib.UnloadShader(_desaturate);
        global::Raylib_cs.Raylib.UnloadShader(_spotlight);
        // Clearing the flag lets a later Begin compile the pair again instead of using freed
        // programs.
        _loaded = false;
    }
}
