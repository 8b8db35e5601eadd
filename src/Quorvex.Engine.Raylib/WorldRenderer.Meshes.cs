using Raylib_cs;

namespace Quorvex.Engine.Raylib;

internal sealed unsafe partial class WorldRenderer
{
    private readonly List<MeshRenderer> _outlined = [];

    private void DrawRenderer(MeshRenderer renderer, bool blended)
    {
        if (!_meshes.TryGet(renderer.Mesh!, out var gpu))
            return;
        var material = renderer.SharedMaterial;
        var features = _sceneFeatures;
        if (material is { Unlit: true })
            features |= LitShader.Features.Unlit;
        if (!renderer.ReceiveShadows)
            features &= ~LitShader.Features.Shadows;
        if (material?.MainTexture is not null)
            features |= LitShader.Features.Texture;
        var program = UseProgram(features);
        // a material's properties can change between frames, never within one: set once per run
        if (material is null || material != _lastMaterial)
        {
            var color = material?.Color ?? Color.White;
            if (!blended)
                color = color.WithAlpha(1f);
            _material.Maps[0].Color = color.ToRl();
            _material.Maps[0].Texture = material?.MainTexture is { } texture ? _textures.Get(texture) : _textures.White;
            var offset = material?.MainTextureOffset ?? Vector2.Zero;
            var scale = material?.MainTextureScale ?? Vector2.One;
            program.SetUvTransform(new Vector4(offset.X, offset.Y, scale.X, scale.Y));
            program.SetEmission(material is null ? Vector3.Zero : RaylibConvert.Rgb(material.Emission));
            _lastMaterial = material;
        }
        if (material is { DoubleSided: true })
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            // our triangles wind clockwise on screen from outside: GL's "front" (counter-clockwise) is our back
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
        }
        if (blended)
        {
            Rlgl.SetBlendMode(material!.RenderMode == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.DisableDepthMask();
        }
        RL.DrawMesh(gpu, _material, RaylibConvert.ToRl(renderer.Transform.LocalToWorld));
        if (blended)
        {
            Rlgl.EnableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        DrawnMeshes++;
    }

    /// <summary>
    /// Inverted hulls: each mesh pushed out along its normals in the outline colour, showing only its inside, drawn
    /// before the opaque meshes with the depth test on and depth written, so the floor, the sky and whatever else
    /// is drawn behind the rim leaves it showing. Every mode draws the rim where it is in view; none draws it
    /// through what stands in front (a hull drawn without the depth test would be painted over by everything after it).
    /// </summary>
    private void DrawOutlines(RenderRegistry registry)
    {
        if (registry.Outlines.Count == 0)
            return;
        var camera = _camera!;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        var program = UseProgram((_sceneFeatures & LitShader.Features.Fog) | LitShader.Features.Unlit);
        program.SetEmission(Vector3.Zero);
        foreach (var outline in registry.Outlines.AsSpan())
        {
            if (!outline.Enabled || outline.OutlineWidth <= 0f || !Visible(camera, outline.SceneObject))
                continue;
            _material.Maps[0].Color = outline.OutlineColor.ToRl();
            _material.Maps[0].Texture = _textures.White;
            outline.GetRenderers(_outlined);
            foreach (var renderer in _outlined)
            {
                if (!renderer.IsActiveAndEnabled || renderer.Mesh is null || !_meshes.TryGet(renderer.Mesh, out var gpu))
                    continue;
                var world = renderer.Transform.LocalToWorld;
                float scale = (new Vector3(world.M11, world.M12, world.M13).Length() + new Vector3(world.M21, world.M22, world.M23).Length()
                    + new Vector3(world.M31, world.M32, world.M33).Length()) / 3f;
                float extrude = outline.OutlineWidth * WorldPerPixel(camera, renderer.Bounds.Center) / MathF.Max(scale, 1e-4f);
                program.SetExtrude(extrude);
                RL.DrawMesh(gpu, _material, RaylibConvert.ToRl(world));
            }
        }
        program.SetExtrude(0f);
        _lastMaterial = null;
    }

    private static float WorldPerPixel(Camera camera, Vector3 at)
    {
        float height = camera.Orthographic
            ? camera.OrthographicSize * 2f
            : 2f * MathF.Max(0.01f, Vector3.Dot(at - camera.Transform.Position, camera.Transform.Forward)) * MathF.Tan(Angles.ToRadians(camera.FieldOfView) * 0.5f);
        return height / MathF.Max(1, Screen.Height);
    }
}
