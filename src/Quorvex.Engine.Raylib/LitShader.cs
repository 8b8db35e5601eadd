using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The lit shader for meshes: one directional light (Lambert with a slight wrap) and a soft-edged shadow map, a
/// hemispheric ambient (sky colour from above, ground colour from below), emission, a tiled and offset main
/// texture, linear fog, and an extrusion along the normal for outline hulls. Raylib's standard names are kept
/// for the matrices, attributes and samplers, so <c>DrawMesh</c> fills them in: the shadow map is the
/// material's second map, "texture1".
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float extrude;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vertexPosition + vertexNormal * extrude;
            fragPosition = vec3(matModel * vec4(position, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        #ifdef HARDWARE_COMPARE
        uniform sampler2DShadow texture1;
        #else
        uniform sampler2D texture1;
        #endif
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPosition;
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform mat4 lightMatrix;
        // x: strength (0: no shadows), y, z: one texel of the map in uv, w: world size of a texel
        uniform vec4 shadow;
        // depth offset against self-shadowing, in the map's 0..1 depth
        uniform float shadowBias;
        out vec4 finalColor;

        // the share of the light's texels around the point that see something nearer, over a three-texel
        // tent, so edges come out soft instead of stair-stepped
        float shade(vec3 n, float facing)
        {
            vec3 p = fragPosition + n * (shadow.w * 1.5);
            vec3 s = (lightMatrix * vec4(p, 1.0)).xyz * 0.5 + 0.5;
            if (s.x <= 0.0 || s.x >= 1.0 || s.y <= 0.0 || s.y >= 1.0 || s.z >= 1.0)
                return 0.0;
            float depth = s.z - shadowBias * (1.5 - facing);
        #ifdef HARDWARE_COMPARE
            // each lookup compares four texels and blends them bilinearly; four lookups half a texel apart
            vec2 t = shadow.yz * 0.5;
            float lit = texture(texture1, vec3(s.xy + vec2(-t.x, -t.y), depth))
                + texture(texture1, vec3(s.xy + vec2(t.x, -t.y), depth))
                + texture(texture1, vec3(s.xy + vec2(-t.x, t.y), depth))
                + texture(texture1, vec3(s.xy + vec2(t.x, t.y), depth));
            return 1.0 - lit * 0.25;
        #else
            // 4 x 4 texels, weighed bilinearly at the rim
            vec2 at = s.xy / shadow.yz - 0.5;
            vec2 base = floor(at);
            vec2 f = at - base;
            float sum = 0.0;
            for (int j = -1; j <= 2; j++)
            {
                float wy = j == -1 ? 1.0 - f.y : (j == 2 ? f.y : 1.0);
                for (int i = -1; i <= 2; i++)
                {
                    float wx = i == -1 ? 1.0 - f.x : (i == 2 ? f.x : 1.0);
                    float nearest = texture(texture1, (base + vec2(i, j) + 0.5) * shadow.yz).r;
                    sum += depth > nearest ? wx * wy : 0.0;
                }
            }
            return sum / 9.0;
        #endif
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord * uvTransform.zw + uvTransform.xy) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            // our triangles wind clockwise seen from outside, which GL calls back-facing: its "front" is our inside
            if (gl_FrontFacing) n = -n;
            float facing = dot(n, -lightDirection);
            // Lambert with a slight wrap, so the terminator is soft rather than a line
            float diffuse = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
            float lightness = 1.0;
            if (shadow.x > 0.0 && unlit < 0.5 && diffuse > 0.0)
                lightness = 1.0 - shadow.x * shade(n, facing);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = ambient + lightColor * (diffuse * lightness);
            // a soft shoulder: strong light brightens without washing colours out to white
            vec3 over = max(lit - 0.8, 0.0);
            lit = min(lit, 0.8) + over / (1.0 + over * 2.5);
            vec3 rgb = mix(albedo.rgb * lit, albedo.rgb, unlit) + emission;
            if (fog.x > 0.5)
            {
                float d = length(fragPosition - viewPosition);
                float f = clamp((d - fog.y) / max(fog.z - fog.y, 0.0001), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <param name="hardwareCompare">The shadow map compares depths as it is sampled (see <see cref="ShadowMap"/>).</param>
    public LitShader(bool hardwareCompare)
    {
        var header = "#version 330\n" + (hardwareCompare ? "#define HARDWARE_COMPARE\n" : "");
        Shader = RL.LoadShaderFromMemory(Vertex, header + Fragment);
        UvTransform = RL.GetShaderLocation(Shader, "uvTransform");
        LightDirection = RL.GetShaderLocation(Shader, "lightDirection");
        LightColor = RL.GetShaderLocation(Shader, "lightColor");
        AmbientSky = RL.GetShaderLocation(Shader, "ambientSky");
        AmbientGround = RL.GetShaderLocation(Shader, "ambientGround");
        Emission = RL.GetShaderLocation(Shader, "emission");
        Unlit = RL.GetShaderLocation(Shader, "unlit");
        ViewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        Fog = RL.GetShaderLocation(Shader, "fog");
        FogColor = RL.GetShaderLocation(Shader, "fogColor");
        Extrude = RL.GetShaderLocation(Shader, "extrude");
        LightMatrix = RL.GetShaderLocation(Shader, "lightMatrix");
        Shadow = RL.GetShaderLocation(Shader, "shadow");
        ShadowBias = RL.GetShaderLocation(Shader, "shadowBias");
    }

    public Shader Shader { get; }

    public int UvTransform { get; }
    public int LightDirection { get; }
    public int LightColor { get; }
    public int AmbientSky { get; }
    public int AmbientGround { get; }
    public int Emission { get; }
    public int Unlit { get; }
    public int ViewPosition { get; }
    public int Fog { get; }
    public int FogColor { get; }
    public int Extrude { get; }
    public int LightMatrix { get; }
    public int Shadow { get; }
    public int ShadowBias { get; }

    public bool IsReady => Shader.Id > 0;

    public void Set(int location, float value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    /// <summary>A matrix for row vectors, as the engine keeps them.</summary>
    public void Set(int location, Matrix4x4 rowVectorMatrix) => RL.SetShaderValueMatrix(Shader, location, RaylibConvert.ToRl(rowVectorMatrix));

    public void Dispose() => RL.UnloadShader(Shader);
}
