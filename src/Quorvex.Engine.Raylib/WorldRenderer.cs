using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Draws the world for each enabled camera, lowest depth first: the main light's shadow map (at presets that
/// have one), opaque meshes (outline hulls under them), the sky gradient where they left the background,
/// then blended meshes far to near, then lines, trails and particles.
/// </summary>
internal sealed unsafe partial class WorldRenderer : IDisposable
{
    // rlgl's cull modes and primitive kinds
    private const int CullFront = 0, CullBack = 1;
    private const int Quads = 0x0007;

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private readonly LitShader _shader;
    private readonly ShadowMap _shadowMap;
    private readonly SkyPainter _sky = new();
    private readonly ShadowFitter _fitter = new();
    private readonly List<MeshRenderer> _casters = [];
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private Raylib_cs.Material _material;
    private readonly List<(MeshRenderer Renderer, float Reach)> _opaque = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> _blended = [];
    private Camera? _camera;
    private RenderTexture2D _target;
    private uint _targetFramebuffer;
    private (int Width, int Height) _targetSize;
    private long _frames;
    private Frustum _frustum;
    private Engine.Material? _lastMaterial;
    private LitShader.Variant? _program;
    private LitShader.Features _sceneFeatures;
    private Vector3 _cameraPosition;
    private Matrix4x4 _lightMatrix;
    private Vector2 _shadowTexel;
    private float _shadowDepth;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _shadowMap = new ShadowMap();
        _shader = new LitShader(_shadowMap.HardwareCompare);
        _material = RL.LoadMaterialDefault();
    }

    /// <summary>Mesh draws issued in the last frame (outline hulls not counted), for the benchmark.</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Meshes drawn into shadow maps in the last frame.</summary>
    public int ShadowCasters { get; private set; }

    /// <summary>Time the last frame spent issuing its shadow passes.</summary>
    public TimeSpan ShadowPassTime { get; private set; }

    public void Draw(RenderRegistry registry, Color fallbackClear)
    {
        DrawnMeshes = 0;
        ShadowCasters = 0;
        ShadowPassTime = TimeSpan.Zero;
        if (++_frames % 600 == 0)
            _meshes.Sweep();
        // a preset that draws the world at a fraction of the window's resolution draws it into a smaller
        // target, scaled up behind the UI: a quarter of the pixels to shade at half the size
        float scale = QualityPresets.Current.RenderScale;
        if (scale > 0f && scale < 1f && UseTarget(scale))
        {
            Rlgl.DrawRenderBatchActive();
            RL.BeginTextureMode(_target);
            DrawCameras(registry, fallbackClear);
            RL.EndTextureMode();
            Show(_target);
        }
        else
        {
            _targetFramebuffer = 0;
            DrawCameras(registry, fallbackClear);
        }
        _camera = null;
    }

    /// <summary>Has a target of <paramref name="scale"/> times the window's size ready; false if the driver cannot make one.</summary>
    private bool UseTarget(float scale)
    {
        int width = Math.Max(1, (int)(RL.GetRenderWidth() * scale)), height = Math.Max(1, (int)(RL.GetRenderHeight() * scale));
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(width, height);
            if (_target.Id == 0)
                return false;
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _targetFramebuffer = _target.Id;
        _targetSize = (width, height);
        return true;
    }

    /// <summary>The scaled world over the whole window, replacing what is there (its alpha is not a blend).</summary>
    private static void Show(RenderTexture2D target)
    {
        RestoreScreenSpace();
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        var texture = target.Texture;
        // a render target's rows run bottom up
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawCameras(RenderRegistry registry, Color fallbackClear)
    {
        var cameras = registry.Cameras;
        bool cleared = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.Enabled)
                continue;
            bool colour = Clear(camera, first: !cleared);
            cleared = true;
            DrawCamera(registry, camera, colour);
        }
        if (!cleared)
            RL.ClearBackground(fallbackClear.ToRl());
    }

    /// <summary>Clears for the camera; true when it cleared the colour too (and so shows the sky).</summary>
    private static bool Clear(Camera camera, bool first)
    {
        Rlgl.DrawRenderBatchActive();
        if (camera.ClearColor || first)
        {
            RL.ClearBackground(camera.BackgroundColor.WithAlpha(1f).ToRl());
            return true;
        }
        // keep what lower cameras drew, but let this one draw over it
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        return false;
    }

    private void DrawCamera(RenderRegistry registry, Camera camera, bool sky)
    {
        _camera = camera;
        _cameraPosition = camera.Transform.Position;
        _frustum = Frustum.From(camera.ViewProjectionMatrix);
        Collect(registry, camera);
        bool shadows = DrawShadowMap(registry, camera);

        UseCameraMatrices(camera);
        SetSceneUniforms(camera, shadows);
        _lastMaterial = null;
        DrawOutlines(registry);
        foreach (var (renderer, _) in _opaque)
            DrawRenderer(renderer, blended: false);
        if (sky && RenderSettings.Sky)
        {
            // behind everything opaque and under everything blended
            _sky.Paint(camera, RenderSettings.SkyColorFor(camera.BackgroundColor), RenderSettings.HorizonColorFor(camera.BackgroundColor));
            UseCameraMatrices(camera);
        }
        foreach (var (renderer, _) in _blended)
            DrawRenderer(renderer, blended: true);
        // lines, trails and particles face the camera either way; culling comes back on, facing back, for the 2D pass
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawLines(registry);
        DrawTrails(registry);
        DrawParticles(registry);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthTest();
        RestoreScreenSpace();
    }

    private static void UseCameraMatrices(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRl(camera.ViewProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to Raylib's 2D: pixels with the origin top-left.</summary>
    public static void RestoreScreenSpace()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, RL.GetScreenWidth(), RL.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void SetSceneUniforms(Camera camera, bool shadows)
    {
        var light = Light.MainDirectional;
        var direction = light is null ? DefaultLightDirection : Vector3.Normalize(light.Direction);
        var lightColor = light is null ? new Vector3(0.75f) : RaylibConvert.Rgb(light.Color) * light.Intensity;
        _material.Maps[1].Texture = shadows ? _shadowMap.Texture : default;
        _shader.SetScene(new LitShader.Scene
        {
            LightDirection = direction,
            LightColor = lightColor,
            AmbientSky = RaylibConvert.Rgb(RenderSettings.AmbientSkyColor),
            AmbientGround = RaylibConvert.Rgb(RenderSettings.AmbientGroundColor),
            ViewPosition = _cameraPosition,
            Fog = new Vector4(RenderSettings.Fog ? 1f : 0f, RenderSettings.FogStart, RenderSettings.FogEnd, 0f),
            FogColor = RaylibConvert.Rgb(RenderSettings.FogColorFor(camera.BackgroundColor)),
            Shadow = shadows
                ? new Vector4(Math.Clamp(light!.ShadowStrength, 0f, 1f), 1f / _shadowMap.Size, 1f / _shadowMap.Size, MathF.Max(_shadowTexel.X, _shadowTexel.Y))
                : Vector4.Zero,
            LightMatrix = _lightMatrix,
            // a few centimetres in the map's depth keep lit faces off their own texels
            ShadowBias = 0.03f / MathF.Max(_shadowDepth, 0.01f),
        });
        _sceneFeatures = (shadows ? LitShader.Features.Shadows : 0) | (RenderSettings.Fog ? LitShader.Features.Fog : 0);
        _program = null;
    }

    /// <summary>Switches to the shader variant a draw needs; a switch makes the next draw set its material again.</summary>
    private LitShader.Variant UseProgram(LitShader.Features features)
    {
        var program = _shader.Use(features);
        if (program != _program)
        {
            _program = program;
            _material.Shader = program.Shader;
            _lastMaterial = null;
        }
        return program;
    }

    /// <summary>
    /// Draws the main light's depth map for this camera when the quality preset and the light ask for one:
    /// fitted to the receivers in view, with every caster that can shade them, seen or not.
    /// </summary>
    private bool DrawShadowMap(RenderRegistry registry, Camera camera)
    {
        var preset = QualityPresets.Current;
        var light = Light.MainDirectional;
        if (!preset.Shadows || light is not { CastShadows: true } || light.ShadowStrength <= 0f || !_shadowMap.Ensure(preset.ShadowResolution))
            return false;
        _fitter.Begin(camera, light.Direction, RenderSettings.ShadowDistance);
        foreach (var (renderer, _) in _opaque)
        {
            if (renderer.ReceiveShadows && renderer.SharedMaterial is not { Unlit: true })
                _fitter.AddReceiver(renderer.Bounds);
        }
        _casters.Clear();
        foreach (var renderer in registry.MeshRenderers.AsSpan())
        {
            if (!renderer.Enabled || !renderer.CastShadows || renderer.Mesh is null || renderer.SharedMaterial is { Transparent: true }
                || !Visible(camera, renderer.SceneObject))
                continue;
            var bounds = renderer.Bounds;
            if (!_fitter.Covers(bounds))
                continue;
            _fitter.AddCaster(bounds);
            _casters.Add(renderer);
        }
        if (!_fitter.TryFinish(preset.ShadowResolution, out _lightMatrix, out _shadowTexel, out _shadowDepth))
            return false;
        _shadowMap.Render(_casters, _meshes, _lightMatrix, _targetFramebuffer, _targetSize);
        ShadowCasters += _casters.Count;
        ShadowPassTime += _shadowMap.LastPassTime;
        return true;
    }

    private void Collect(RenderRegistry registry, Camera camera)
    {
        _opaque.Clear();
        _blended.Clear();
        foreach (var renderer in registry.MeshRenderers.AsSpan())
        {
            if (!renderer.Enabled || renderer.Mesh is null || !Visible(camera, renderer.SceneObject))
                continue;
            var bounds = renderer.Bounds;
            if (!_frustum.Intersects(bounds.Center, bounds.Extents.Length()))
                continue;
            var material = renderer.SharedMaterial;
            if (material is { Transparent: true })
                _blended.Add((renderer, Vector3.DistanceSquared(bounds.Center, _cameraPosition)));
            else
                _opaque.Add((renderer, Vector3.Distance(bounds.Center, _cameraPosition) + bounds.Extents.Length()));
        }
        // by queue, then near to far by how far each reaches, so the depth test turns away what is hidden before
        // it is shaded (a software rasteriser shades every pixel it draws); a floor or a wall, reaching far, goes
        // after what stands on it
        _opaque.Sort(static (a, b) =>
        {
            int queue = (a.Renderer.SharedMaterial?.RenderQueue ?? 0).CompareTo(b.Renderer.SharedMaterial?.RenderQueue ?? 0);
            return queue != 0 ? queue : a.Reach.CompareTo(b.Reach);
        });
        _blended.Sort(static (a, b) =>
        {
            int queue = (a.Renderer.SharedMaterial?.RenderQueue ?? 0).CompareTo(b.Renderer.SharedMaterial?.RenderQueue ?? 0);
            return queue != 0 ? queue : b.Distance.CompareTo(a.Distance);
        });
    }

    private static bool Visible(Camera camera, SceneObject obj) => (camera.CullingMask & (1 << obj.Layer)) != 0;

    public void Dispose()
    {
        _meshes.Dispose();
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
        _shadowMap.Dispose();
        _sky.Dispose();
        _shader.Dispose();
        // not UnloadMaterial: that would also free the cached textures last set in its maps
        RL.MemFree(_material.Maps);
    }
}
