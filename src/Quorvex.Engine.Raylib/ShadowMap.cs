using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The main light's depth map: a square depth texture in a framebuffer of its own, drawn from the light with a
/// depth-only shader, then read by the lit shader as its second map. Made at the size the quality preset asks
/// and made again when that changes; if the driver refuses the framebuffer, shadows stay off (said once).
/// Where the system's GL library can be called directly, the texture compares depths as it is sampled and
/// blends the four nearest results (one lookup for what the shader would otherwise do in four); rlgl has no
/// call for that texture setting, so it is made through GL's own entry point.
/// </summary>
internal sealed unsafe partial class ShadowMap : IDisposable
{
    private const int Texture2DTarget = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    private const string GlLibrary = "libGL.so.1";
    // our triangles wind clockwise seen from outside, which GL calls its back
    private const int CullOurFront = 1;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private uint _framebuffer, _depth;
    private bool _refused;

    public ShadowMap()
    {
        _shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
        HardwareCompare = GlEntryPointFound();
    }

    /// <summary>Whether the map compares depths as it is sampled; the lit shader must be built to match.</summary>
    public bool HardwareCompare { get; }

    [LibraryImport(GlLibrary, EntryPoint = "glTexParameteri")]
    private static partial void TexParameter(int target, int name, int value);

    private static bool GlEntryPointFound()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("QUORVEX_SOFT_SHADOW_COMPARE") == "1")
            return false;
        if (!NativeLibrary.TryLoad(GlLibrary, out var library))
            return false;
        return NativeLibrary.TryGetExport(library, "glTexParameteri", out _);
    }

    /// <summary>The side of the map in texels; 0 before it is made.</summary>
    public int Size { get; private set; }

    /// <summary>The depth texture, as a material map the lit shader samples.</summary>
    public Texture2D Texture => new() { Id = _depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };

    /// <summary>Time spent issuing the last shadow pass.</summary>
    public TimeSpan LastPassTime { get; private set; }

    /// <summary>Makes the map <paramref name="size"/> texels square unless it already is; false when the driver cannot.</summary>
    public bool Ensure(int size)
    {
        if (_refused || _shader.Id == 0)
            return false;
        if (size == Size && _framebuffer != 0)
            return true;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (HardwareCompare)
        {
            Rlgl.TextureParameters(_depth, MinFilter, Linear);
            Rlgl.TextureParameters(_depth, MagFilter, Linear);
            Rlgl.EnableTexture(_depth);
            TexParameter(Texture2DTarget, CompareMode, CompareRefToTexture);
            TexParameter(Texture2DTarget, CompareFunc, LessOrEqual);
            Rlgl.DisableTexture();
        }
        if (_framebuffer == 0 || _depth == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Release();
            _refused = true;
            Log.Warning("The graphics driver refused a shadow map: shadows are off.");
            return false;
        }
        Size = size;
        return true;
    }

    /// <summary>
    /// Draws the casters' depth as the light sees them, then goes back to drawing into <paramref name="framebuffer"/>
    /// (0: the window) of <paramref name="size"/> (ignored for the window).
    /// </summary>
    public void Render(List<MeshRenderer> casters, MeshCache meshes, Matrix4x4 lightViewProjection, uint framebuffer, (int Width, int Height) size)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRl(lightViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // the sides turned away from the light: the depth stored is a body's far side, so its lit side never
        // shades itself, and a floor facing the light draws nothing. Double-sided surfaces draw both sides.
        bool culling = true;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullOurFront);
        foreach (var caster in casters)
        {
            bool both = caster.SharedMaterial is { DoubleSided: true };
            if (both == culling)
            {
                culling = !both;
                if (culling)
                    Rlgl.EnableBackfaceCulling();
                else
                    Rlgl.DisableBackfaceCulling();
            }
            if (meshes.TryGet(caster.Mesh!, out var gpu))
                RL.DrawMesh(gpu, _material, RaylibConvert.ToRl(caster.Transform.LocalToWorld));
        }
        Rlgl.DrawRenderBatchActive();
        if (framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.Viewport(0, 0, size.Width, size.Height);
        }
        else
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        }
        Rlgl.EnableBackfaceCulling();
        LastPassTime = System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    private void Release()
    {
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
        if (_depth != 0)
            Rlgl.UnloadTexture(_depth);
        _framebuffer = 0;
        _depth = 0;
        Size = 0;
    }

    public void Dispose()
    {
        Release();
        RL.UnloadShader(_shader);
        RL.MemFree(_material.Maps);
    }
}
