/*
 * Compiles and caches GLSL programs for drawing meshes, and keeps their uniforms in step with the
 * current scene. SetScene only stores the values and raises a version number; Use then picks the
 * program for a set of features, compiles it if needed, and uploads the scene when that program
 * last saw another version. The caller sets the per-draw values (texture transform, emission,
 * extrusion) on the Variant it gets back. SetScene therefore has to come before the Use calls of
 * the draws it is meant for.
 */
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The lit shader for meshes: one directional light (Lambert with a slight wrap) and a soft-edged shadow map, a
/// hemispheric ambient (sky colour from above, ground colour from below), emission, a tiled and offset main
/// texture, linear fog, and an extrusion along the normal for outline hulls. Raylib's standard names are kept
/// for the matrices, attributes and samplers, so <c>DrawMesh</c> fills them in: the shadow map is the
/// material's second map, "texture1".
/// </summary>
/// <remarks>
/// It is built as variants, one program per set of <see cref="Features"/> a draw needs, compiled on first use: a
/// software rasteriser runs every instruction of a shader for every pixel, a branch's both sides included, so a
/// mesh without a texture, out of the shadow map or unlit, or a scene without fog, pays nothing for them. The
/// scene's uniforms are kept here and handed to a variant when it is next used.
/// </remarks>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The combined bits serve directly as an index into _variants, so Shadows, Fog and Texture
    /// together are slot 7. A further flag needs the next free bit, a longer array and its own
    /// define in Get.
    /// </summary>
    [Flags]
    public enum Features
    {
        None = 0,
        Shadows = 1,
        Fog = 2,
        Texture = 4,
        Unlit = 8,
    }

    /// <summary>
    /// Has no version line, because Get puts that and the defines in front. The extrusion is
    /// applied before matModel, so it is measured in the mesh's own units and grows with the
    /// model's scale. The 0.5 scale and offset take clip coordinates from -1..1 to the map's 0..1;
    /// the push is a direction, so it goes through the 3 x 3 part only and gets no offset. Its
    /// length is three quarters of a texel's world size.
    /// </summary>
    private const string Vertex = """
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
        #ifdef SHADOWS
        uniform mat4 lightMatrix;
        uniform vec4 shadow;
        // where the point lies in the light's map (0..1), and how far a push along the normal moves it there: the
        // map is orthographic, so both are linear over a triangle and need not be worked out for every pixel
        out vec3 fragShadow;
        out vec3 fragShadowPush;
        #endif
        void main()
        {
            vec3 position = vertexPosition + vertexNormal * extrude;
            fragPosition = vec3(matModel * vec4(position, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
        #ifdef SHADOWS
            fragShadow = (lightMatrix * vec4(fragPosition, 1.0)).xyz * 0.5 + 0.5;
            fragShadowPush = mat3(lightMatrix) * fragNormal * (shadow.w * 0.75);
        #endif
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    /// <summary>
    /// In shade, the depth offset grows as the surface turns from the light: 0.5 of shadowBias when
    /// facing it, 1.5 edge-on. The weights in a row add up to 3 whatever the fraction (for 0.25:
    /// 0.75 + 1 + 1 + 0.25), hence the division by 9. The wrap gives an edge-on surface 0.3 / 1.3,
    /// about 0.23, of the light. The shoulder turns 1.8 into 0.8 + 1 / 3.5, about 1.09, and stays
    /// below 1.2. Fog comes last, so it covers emission too, and leaves alpha alone.
    /// </summary>
    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        #ifdef TEXTURE
        uniform sampler2D texture0;
        uniform vec4 uvTransform;
        #endif
        #ifndef UNLIT
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        #endif
        #ifdef FOG
        uniform vec3 viewPosition;
        uniform vec4 fog;
        uniform vec3 fogColor;
        #endif
        #ifdef SHADOWS
        in vec3 fragShadow;
        in vec3 fragShadowPush;
        #ifdef HARDWARE_COMPARE
        uniform sampler2DShadow texture1;
        #else
        uniform sampler2D texture1;
        #endif
        // x: strength, y, z: one texel of the map in uv, w: world size of a texel
        uniform vec4 shadow;
        // depth offset against self-shadowing, in the map's 0..1 depth
        uniform float shadowBias;

        // the share of the light's texels around the point that see something nearer, over a three-texel
        // tent, so edges come out soft instead of stair-stepped; side is 1 on the outside of a face, -1 inside
        float shade(float side, float facing)
        {
            vec3 s = fragShadow + fragShadowPush * side;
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
        #endif
        out vec4 finalColor;

        void main()
        {
            vec4 albedo = colDiffuse * fragColor;
        #ifdef TEXTURE
            albedo *= texture(texture0, fragTexCoord * uvTransform.zw + uvTransform.xy);
        #endif
        #ifdef UNLIT
            vec3 rgb = albedo.rgb + emission;
        #else
            // our triangles wind clockwise seen from outside, which GL calls back-facing: its "front" is our inside
            float side = gl_FrontFacing ? -1.0 : 1.0;
            vec3 n = normalize(fragNormal) * side;
            float facing = dot(n, -lightDirection);
            // Lambert with a slight wrap, so the terminator is soft rather than a line
            float diffuse = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
            float lightness = 1.0;
        #ifdef SHADOWS
            if (diffuse > 0.0)
                lightness = 1.0 - shadow.x * shade(side, facing);
        #endif
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = ambient + lightColor * (diffuse * lightness);
            // a soft shoulder: strong light brightens without washing colours out to white
            vec3 over = max(lit - 0.8, 0.0);
            lit = min(lit, 0.8) + over / (1.0 + over * 2.5);
            vec3 rgb = albedo.rgb * lit + emission;
        #endif
        #ifdef FOG
            float d = length(fragPosition - viewPosition);
            float f = clamp((d - fog.y) / max(fog.z - fog.y, 0.0001), 0.0, 1.0);
            rgb = mix(rgb, fogColor, f);
        #endif
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>
    /// Fixed for the object's life, since it is compiled into the programs: it chooses between a
    /// comparing sampler and a plain one for texture1, and has to match how the shadow map's
    /// texture is set up.
    /// </summary>
    private readonly bool _hardwareCompare;
    /// <summary>
    /// Four flags give 16 combinations; a slot stays null until its combination is first asked for.
    /// </summary>
    private readonly Variant?[] _variants = new Variant?[16];
    private Scene _scene;
    /// <summary>
    /// Counts SetScene calls. A variant whose own number differs holds uniforms of an older scene.
    /// </summary>
    private int _sceneVersion;

    /// <param name="hardwareCompare">The shadow map compares depths as it is sampled (see <see cref="ShadowMap"/>).</param>
    public LitShader(bool hardwareCompare) => _hardwareCompare = hardwareCompare;

    /// <summary>The uniforms every variant shares, set once per camera.</summary>
    public struct Scene
    {
        /// <summary>
        /// LightDirection points the way the light travels, as the shader negates it before
        /// comparing it with the normal. It should have unit length, because the shader does not
        /// normalise it.
        /// </summary>
        public Vector3 LightDirection, LightColor, AmbientSky, AmbientGround, ViewPosition, FogColor;
        /// <summary>
        /// Fog begins at distance y from ViewPosition and is complete at z. Shadow holds the
        /// strength in x, a texel's size in uv in y and z, and its world size in w.
        /// </summary>
        public Vector4 Fog, Shadow;
        /// <summary>
        /// Takes world positions to the light's clip space, -1 to 1 on each axis inside the map.
        /// </summary>
        public Matrix4x4 LightMatrix;
        public float ShadowBias;
    }

    /// <summary>
    /// Makes no graphics call, so it is cheap however many variants exist. A variant fetched
    /// earlier keeps the old values until it goes through Use again.
    /// </summary>
    public void SetScene(in Scene scene)
    {
        _scene = scene;
        _sceneVersion++;
    }

    /// <summary>The variant for <paramref name="features"/>, compiled on first use, with the scene's uniforms up to date.</summary>
    public Variant Use(Features features)
    {
        // The unlit code path never reads the shadow map, so dropping the flag lets both requests
        // share one program: Unlit with Shadows (9) becomes Unlit (8).
        if ((features & Features.Unlit) != 0)
            features &= ~Features.Shadows;
        var variant = Get(features);
        // Uniform values stay in a program between draws, so many draws with one variant under the
        // same scene upload it only once.
        if (variant.SceneVersion != _sceneVersion)
        {
            variant.SceneVersion = _sceneVersion;
            variant.Upload(_scene);
        }
        return variant;
    }

    private Variant Get(Features features)
    {
        if (_variants[(int)features] is { } made)
            return made;
        // GLSL wants the version directive ahead of the other code, so it leads the text. Both
        // stages get the same defines, which keeps the vertex outputs matched to the fragment
        // inputs, such as fragShadow.
        var defines = "#version 330\n"
            + ((features & Features.Shadows) != 0 ? "#define SHADOWS\n" : "")
            + ((features & Features.Fog) != 0 ? "#define FOG\n" : "")
            + ((features & Features.Texture) != 0 ? "#define TEXTURE\n" : "")
            + ((features & Features.Unlit) != 0 ? "#define UNLIT\n" : "")
            + (_hardwareCompare ? "#define HARDWARE_COMPARE\n" : "");
        // The scene count starts at 0, so -1 marks a new program as out of date and makes Use fill
        // in its uniforms straight away.
        var variant = new Variant(RL.LoadShaderFromMemory(defines + Vertex, defines + Fragment)) { SceneVersion = -1 };
        _variants[(int)features] = variant;
        return variant;
    }

    /// <summary>
    /// Variants handed out earlier must not be used afterwards, as their programs are gone. Needs
    /// the graphics context to be still alive.
    /// </summary>
    public void Dispose()
    {
        foreach (var variant in _variants)
        {
            if (variant is not null)
                RL.UnloadShader(variant.Shader);
        }
    }

    /// <summary>One compiled program and where its uniforms are (-1 for those its features leave out).</summary>
    public sealed class Variant
    {
        private readonly int _uvTransform, _lightDirection, _lightColor, _ambientSky, _ambientGround, _emission,
            _viewPosition, _fog, _fogColor, _extrude, _lightMatrix, _shadow, _shadowBias;

        /// <summary>
        /// Looks the locations up once, since they do not change after linking and a search by name
        /// for each draw would be wasteful.
        /// </summary>
        public Variant(Shader shader)
        {
            Shader = shader;
            _uvTransform = RL.GetShaderLocation(shader, "uvTransform");
            _lightDirection = RL.GetShaderLocation(shader, "lightDirection");
            _lightColor = RL.GetShaderLocation(shader, "lightColor");
            _ambientSky = RL.GetShaderLocation(shader, "ambientSky");
            _ambientGround = RL.GetShaderLocation(shader, "ambientGround");
            _emission = RL.GetShaderLocation(shader, "emission");
            _viewPosition = RL.GetShaderLocation(shader, "viewPosition");
            _fog = RL.GetShaderLocation(shader, "fog");
            _fogColor = RL.GetShaderLocation(shader, "fogColor");
            _extrude = RL.GetShaderLocation(shader, "extrude");
            _lightMatrix = RL.GetShaderLocation(shader, "lightMatrix");
            _shadow = RL.GetShaderLocation(shader, "shadow");
            _shadowBias = RL.GetShaderLocation(shader, "shadowBias");
        }

        public Shader Shader { get; }

        /// <summary>
        /// The scene count at the last upload, written by Use.
        /// </summary>
        internal int SceneVersion { get; set; }

        /// <summary>
        /// The shader computes uv * zw + xy, so zw is the tiling and xy the offset; (0, 0, 1, 1)
        /// leaves coordinates unchanged. The value persists in the program, so a draw that does not
        /// set it inherits the previous one's.
        /// </summary>
        public void SetUvTransform(Vector4 value) => Set(_uvTransform, value);

        /// <summary>
        /// Added after lighting, so it shows in full shadow as well. It also carries over to later
        /// draws with this variant.
        /// </summary>
        public void SetEmission(Vector3 value) => Set(_emission, value);

        /// <summary>
        /// Distance along the normal in mesh units. After an outline hull it has to go back to 0,
        /// or the next mesh drawn with this variant comes out swollen.
        /// </summary>
        public void SetExtrude(float value)
        {
            if (_extrude >= 0)
                RL.SetShaderValue(Shader, _extrude, value, ShaderUniformDataType.Float);
        }

        /// <summary>
        /// Passes the whole scene whatever the features are; values this program has no uniform for
        /// are dropped by the location checks.
        /// </summary>
        internal void Upload(in Scene scene)
        {
            Set(_lightDirection, scene.LightDirection);
            Set(_lightColor, scene.LightColor);
            Set(_ambientSky, scene.AmbientSky);
            Set(_ambientGround, scene.AmbientGround);
            Set(_viewPosition, scene.ViewPosition);
            Set(_fog, scene.Fog);
            Set(_fogColor, scene.FogColor);
            Set(_shadow, scene.Shadow);
            if (_shadowBias >= 0)
                RL.SetShaderValue(Shader, _shadowBias, scene.ShadowBias, ShaderUniformDataType.Float);
            if (_lightMatrix >= 0)
                RL.SetShaderValueMatrix(Shader, _lightMatrix, RaylibConvert.ToRl(scene.LightMatrix));
        }

        /// <summary>
        /// A negative location means the compiled program lacks the uniform, as with lightDirection
        /// in an unlit variant, and the native call is skipped.
        /// </summary>
        private void Set(int location, Vector3 value)
        {
            if (location >= 0)
                RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }

        private void Set(int location, Vector4 value)
        {
            if (location >= 0)
                RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }
}
