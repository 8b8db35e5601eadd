using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The sky behind the world: a full-screen gradient from the horizon colour, where the view looks level, up
/// to the sky colour overhead; below the horizon it stays the horizon colour, which the fog also fades to, so
/// the floor's far edge melts into it. The gradient reaches the sky colour at the top of the view (or about 30
/// degrees up, if the view looks higher); a game camera tilted down so far that the top of its view is under the
/// horizon gets its gradient lowered to end there, so it still shows one. An orthographic view has no horizon:
/// its gradient runs up the screen.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    // The view ray's direction is worked out at the corners of the screen and interpolated: the points where a
    // ray meets the near and far planes move linearly across the screen, so their difference does too, and each
    // pixel only normalises it instead of unprojecting two points.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 inverseViewProjection;
        out vec3 ray;
        out float screenUp;
        void main()
        {
            // on the far plane: with the depth test on, only pixels nothing opaque covered are painted
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec2 ndc = gl_Position.xy / gl_Position.w;
            vec4 near = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            ray = far.xyz / far.w - near.xyz / near.w;
            screenUp = ndc.y * 0.5 + 0.5;
            gl_Position.z = gl_Position.w * 0.99999;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 ray;
        in float screenUp;
        uniform vec4 screen; // width, height, orthographic
        uniform vec2 band;   // the upward slope of a view ray where the gradient starts, and how far up it reaches
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec4 finalColor;
        void main()
        {
            float up = screen.z > 0.5 ? screenUp : normalize(ray).y;
            float t = pow(smoothstep(band.x - 0.01, band.x + band.y, up), 0.8);
            finalColor = vec4(mix(skyHorizon, skyTop, t), 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _inverse, _screen, _band, _top, _horizon;

    public SkyPainter()
    {
        _shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        _inverse = RL.GetShaderLocation(_shader, "inverseViewProjection");
        _screen = RL.GetShaderLocation(_shader, "screen");
        _band = RL.GetShaderLocation(_shader, "band");
        _top = RL.GetShaderLocation(_shader, "skyTop");
        _horizon = RL.GetShaderLocation(_shader, "skyHorizon");
    }

    /// <summary>
    /// Paints the sky for <paramref name="camera"/> where nothing opaque was drawn (on the far plane, depth test
    /// on, depth unwritten), so each pixel is shaded once; leaves rlgl in screen space.
    /// </summary>
    public void Paint(Camera camera, Color skyTop, Color horizon)
    {
        if (_shader.Id == 0)
            return;
        Matrix4x4.Invert(camera.ViewProjectionMatrix, out var inverse);
        WorldRenderer.RestoreScreenSpace();
        RL.BeginShaderMode(_shader);
        RL.SetShaderValueMatrix(_shader, _inverse, RaylibConvert.ToRl(inverse));
        float top = Vector3.Normalize(camera.ViewportPointToRay(new Vector3(0.5f, 1f, 0f)).Direction).Y;
        float start = MathF.Min(0f, top - 0.1f);
        float reach = Math.Clamp(top - start, 0.08f, 0.5f);
        RL.SetShaderValue(_shader, _screen, new Vector4(RL.GetRenderWidth(), RL.GetRenderHeight(), camera.Orthographic ? 1f : 0f, 0f), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _band, new Vector2(start, reach), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(_shader, _top, RaylibConvert.Rgb(skyTop), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _horizon, RaylibConvert.Rgb(horizon), ShaderUniformDataType.Vec3);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        RL.DrawRectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight(), RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        RL.EndShaderMode();
    }

    public void Dispose() => RL.UnloadShader(_shader);
}
