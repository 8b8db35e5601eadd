using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The lit shader for meshes: one directional light with a soft wrap, an ambient term, emission, a tiled
/// and offset main texture, linear fog, and an extrusion along the normal for outline hulls. Raylib's
/// standard names are kept for the matrices and attributes, so <c>DrawMesh</c> fills them in.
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
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPosition;
        uniform vec4 fog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord * uvTransform.zw + uvTransform.xy) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            // half-Lambert wrap keeps the shadowed side readable and bright
            float wrap = dot(n, -lightDirection) * 0.5 + 0.5;
            vec3 lit = ambient + lightColor * (wrap * wrap);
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

    public LitShader()
    {
        Shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        UvTransform = RL.GetShaderLocation(Shader, "uvTransform");
        LightDirection = RL.GetShaderLocation(Shader, "lightDirection");
        LightColor = RL.GetShaderLocation(Shader, "lightColor");
        Ambient = RL.GetShaderLocation(Shader, "ambient");
        Emission = RL.GetShaderLocation(Shader, "emission");
        Unlit = RL.GetShaderLocation(Shader, "unlit");
        ViewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        Fog = RL.GetShaderLocation(Shader, "fog");
        FogColor = RL.GetShaderLocation(Shader, "fogColor");
        Extrude = RL.GetShaderLocation(Shader, "extrude");
    }

    public Shader Shader { get; }

    public int UvTransform { get; }
    public int LightDirection { get; }
    public int LightColor { get; }
    public int Ambient { get; }
    public int Emission { get; }
    public int Unlit { get; }
    public int ViewPosition { get; }
    public int Fog { get; }
    public int FogColor { get; }
    public int Extrude { get; }

    public bool IsReady => Shader.Id > 0;

    public void Set(int location, float value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector3 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose() => RL.UnloadShader(Shader);
}
