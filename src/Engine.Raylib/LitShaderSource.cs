namespace LaneRush.Engine.Raylib;

/// <summary>
/// The GLSL 330 program that draws every mesh: lit, emissive or unlit, with fog and vertex colours.
/// It is built once per shading mode (and lit with and without point lights), with and without a
/// texture, rather than branching on uniforms: a software renderer such as llvmpipe runs both sides of every branch and at least one pass
/// of every loop for each pixel, so the untaken lighting would cost about half of its frame.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The fragment program of one variant: a shading mode, for lit surfaces whether point
    /// lights are added, and whether the material's texture is read (most materials have none).</summary>
    /// <param name="beyondFog">For surfaces wholly past the end of a linear fog: every pixel there is
    /// the fog's colour (with the surface's own alpha) whatever its light, so the light is not worked out.</param>
    /// <param name="fog">The fog worked out by the variant: -1 reads the fog's mode from its uniform at every
    /// pixel; 0 (none) or a <see cref="FogMode"/> value builds only that one in. A software renderer works
    /// out every side of the uniform's branches (two exponentials for a linear fog), so a camera's fixed
    /// fog is cheaper built in, with the same arithmetic.</param>
    /// <param name="vertexColors">False for meshes whose vertex colours are all white (or missing): the
    /// colours are then neither carried to the pixels nor multiplied in, which changes nothing.</param>
    /// <param name="detail">With a texture, whether a detail texture is read and laid over it; without
    /// one, laying a white texture by an amount of 0 changes nothing.</param>
    public static string FragmentFor(ShaderMode mode, bool pointLights, bool textured, bool beyondFog = false, int fog = -1, bool vertexColors = true, bool detail = true)
        => "#version 330\n#define MODE " + (beyondFog ? FarMode : (int)mode) + "\n#define POINT_LIGHTS " + (pointLights ? 1 : 0)
            + "\n#define TEXTURED " + (textured ? 1 : 0) + "\n#define FOG " + fog + "\n#define VERTEX_COLORS " + (vertexColors ? 1 : 0)
            + "\n#define DETAIL " + (textured && detail ? 1 : 0) + "\n" + Fragment[(Fragment.IndexOf('\n') + 1)..];

    /// <summary>The MODE of the beyond-the-fog variant, past the shading modes.</summary>
    private const int FarMode = 9;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D detailTex;
        uniform float detailAmount;  // 1 while a detail texture is bound, else 0
        uniform vec4 colDiffuse;
        uniform vec3 eyePos;
        uniform vec3 sunDir;         // the way the light travels
        uniform vec3 sunColor;       // colour times intensity
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec4 specColor;
        uniform vec2 shine;          // the highlight's sharpness (from the gloss) and its brightness for it
        uniform vec3 emission;
        uniform float stopLight;
        uniform int fogMode;         // 0 off, 1 linear, 2 exponential, 3 exponential squared
        uniform vec3 fogParams;      // density, end, 1 / (end - start)
        uniform vec3 fogColor;
        uniform int pointCount;
        uniform vec4 pointPos[4];    // xyz and range
        uniform vec4 pointColor[4];  // rgb times intensity
        out vec4 finalColor;

        void main()
        {
        #if TEXTURED && VERTEX_COLORS
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragColor;
        #elif TEXTURED
            vec4 base = texture(texture0, fragUv) * colDiffuse;
        #elif VERTEX_COLORS
            vec4 base = colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse;
        #endif
        #if DETAIL
            vec4 detail = texture(detailTex, fragUv);
            base.rgb = mix(base.rgb, detail.rgb, detail.a * detailAmount);
        #endif
            vec3 col;
        #if MODE == 0 || (MODE != 9 && FOG != 0)
            // The way to the eye, its length for the fog and the way itself for the highlight and the
            // rim, from one reciprocal square root.
            vec3 toEye = eyePos - fragPos;
            float eyeDist2 = max(dot(toEye, toEye), 1e-12);
            float eyeInv = inversesqrt(eyeDist2);
        #endif
        #if MODE == 0
            {
                vec3 n = normalize(fragNormal);
                vec3 l = -sunDir;
                float ndl = dot(n, l);
                // Wrapped diffuse keeps the shadow side from going flat.
                float diff = clamp((ndl + 0.3) / 1.3, 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 light = ambient + sunColor * diff;
        #if POINT_LIGHTS
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPos[i].xyz - fragPos;
                    float dist = length(d);
                    float fall = clamp(1.0 - dist / pointPos[i].w, 0.0, 1.0);
                    light += pointColor[i].rgb * fall * fall * max(dot(n, d / max(dist, 1e-4)), 0.0);
                }
        #endif
                vec3 v = toEye * eyeInv;
                vec3 h = normalize(l + v);
                // Schlick's rational stand-in for pow(nh, shininess): the same highlight without the
                // exponential, which a software renderer computes slowly.
                float nh = max(dot(n, h), 0.0);
                float specular = nh / (shine.x - shine.x * nh + nh) * smoothstep(0.0, 0.2, ndl) * shine.y;
                // A touch of rim light reads shapes against the fog.
                float edge = 1.0 - max(dot(n, v), 0.0);
                float rim = edge * edge * edge * 0.12;
                col = base.rgb * light + specColor.rgb * sunColor * specular + ambientSky * rim + emission
                    + base.rgb * max(stopLight, 0.0);
            }
        #elif MODE == 1
            col = base.rgb * max(1.0 + stopLight, 0.0) + emission;
        #elif MODE == 9
            // Wholly past the fog's end: the fog's full colour, as the fog below would give.
            col = fogColor;
        #else
            col = base.rgb;
        #endif
        #if MODE != 9 && FOG < 0
            if (fogMode != 0)
            {
                float dist = eyeDist2 * eyeInv;
                float f;
                if (fogMode == 1) f = (fogParams.y - dist) * fogParams.z;
                else if (fogMode == 2) f = exp(-fogParams.x * dist);
                else { float k = fogParams.x * dist; f = exp(-k * k); }
                col = mix(fogColor, col, clamp(f, 0.0, 1.0));
            }
        #elif MODE != 9 && FOG > 0
            {
                float dist = eyeDist2 * eyeInv;
        #if FOG == 1
                float f = (fogParams.y - dist) * fogParams.z;
        #elif FOG == 2
                float f = exp(-fogParams.x * dist);
        #else
                float k = fogParams.x * dist;
                float f = exp(-k * k);
        #endif
                col = mix(fogColor, col, clamp(f, 0.0, 1.0));
            }
        #endif
            finalColor = vec4(col, base.a);
        }
        """;
}
