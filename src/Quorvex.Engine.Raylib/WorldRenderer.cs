using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Draws the world for each enabled camera, lowest depth first: opaque meshes (outline hulls under them),
/// then blended meshes far to near, then lines, trails and particles.
/// </summary>
internal sealed unsafe partial class WorldRenderer : IDisposable
{
    // rlgl's cull modes and primitive kinds
    private const int CullFront = 0, CullBack = 1;
    private const int Quads = 0x0007;

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    private readonly LitShader _shader;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private Raylib_cs.Material _material;
    private readonly List<MeshRenderer> _opaque = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> _blended = [];
    private Camera? _camera;
    private long _frames;
    private Frustum _frustum;
    private Engine.Material? _lastMaterial;
    private Vector3 _cameraPosition;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _shader = new LitShader();
        _material = RL.LoadMaterialDefault();
        if (_shader.IsReady)
            _material.Shader = _shader.Shader;
    }

    /// <summary>Mesh draws issued in the last frame (outline hulls not counted), for the benchmark.</summary>
    public int DrawnMeshes { get; private set; }

    public void Draw(RenderRegistry registry, Color fallbackClear)
    {
        DrawnMeshes = 0;
        if (++_frames % 600 == 0)
            _meshes.Sweep();
        var cameras = registry.Cameras;
        bool cleared = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.Enabled)
                continue;
            Clear(camera, first: !cleared);
            cleared = true;
            DrawCamera(registry, camera);
        }
        if (!cleared)
            RL.ClearBackground(fallbackClear.ToRl());
        _camera = null;
    }

    private static void Clear(Camera camera, bool first)
    {
        Rlgl.DrawRenderBatchActive();
        if (camera.ClearColor || first)
        {
            RL.ClearBackground(camera.BackgroundColor.WithAlpha(1f).ToRl());
            return;
        }
        // keep what lower cameras drew, but let this one draw over it
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawCamera(RenderRegistry registry, Camera camera)
    {
        _camera = camera;
        _cameraPosition = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRl(camera.ViewProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        SetSceneUniforms();

        _frustum = Frustum.From(camera.ViewProjectionMatrix);
        _lastMaterial = null;
        Collect(registry, camera);
        DrawOutlines(registry);
        foreach (var renderer in _opaque)
            DrawRenderer(renderer, blended: false);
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

    private void SetSceneUniforms()
    {
        var light = Light.MainDirectional;
        var direction = light is null ? DefaultLightDirection : Vector3.Normalize(light.Direction);
        var lightColor = light is null ? new Vector3(0.75f) : RaylibConvert.Rgb(light.Color) * light.Intensity;
        _shader.Set(_shader.LightDirection, direction);
        _shader.Set(_shader.LightColor, lightColor);
        _shader.Set(_shader.Ambient, RaylibConvert.Rgb(RenderSettings.Ambient));
        _shader.Set(_shader.ViewPosition, _cameraPosition);
        _shader.Set(_shader.Fog, new Vector4(RenderSettings.Fog ? 1f : 0f, RenderSettings.FogStart, RenderSettings.FogEnd, 0f));
        _shader.Set(_shader.FogColor, RaylibConvert.Rgb(RenderSettings.FogColor));
        _shader.Set(_shader.Extrude, 0f);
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
                _opaque.Add(renderer);
        }
        // by queue, then grouped by material so runs of one material set its uniforms once
        _opaque.Sort(static (a, b) =>
        {
            int queue = (a.SharedMaterial?.RenderQueue ?? 0).CompareTo(b.SharedMaterial?.RenderQueue ?? 0);
            return queue != 0 ? queue : RuntimeHelpers.GetHashCode(a.SharedMaterial).CompareTo(RuntimeHelpers.GetHashCode(b.SharedMaterial));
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
        _shader.Dispose();
        // not UnloadMaterial: that would also free the cached textures last set in its maps
        RL.MemFree(_material.Maps);
    }
}
