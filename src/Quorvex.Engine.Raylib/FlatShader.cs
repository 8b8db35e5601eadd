using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The screen layer's program for plain colour (rects, rounded boxes, circles): the vertex colour alone. Raylib's
/// own program samples its white texel for every pixel of a shape, which a software rasteriser pays for in full,
/// about half of a plain rect's cost; the colour that comes out is the same. Switching programs ends rlgl's batch,
/// so the painter switches only where a run of shapes meets a run of textures.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader;
    private bool _active;

    public FlatShader()
    {
        _shader = RL.LoadShaderFromMemory(Vertex, Fragment);
    }

    /// <summary>Whether the driver built the program; without it shapes draw with raylib's own.</summary>
    private bool Usable => _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Before drawing plain colour.</summary>
    public void Shapes()
    {
        if (_active || !Usable)
            return;
        RL.BeginShaderMode(_shader);
        _active = true;
    }

    /// <summary>Before drawing anything textured (sprites, glyphs), and at the end of the layer.</summary>
    public void Textures()
    {
        if (!_active)
            return;
        RL.EndShaderMode();
        _active = false;
    }

    public void Dispose()
    {
        if (Usable)
            RL.UnloadShader(_shader);
    }
}
