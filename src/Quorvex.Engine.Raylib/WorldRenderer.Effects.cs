/*
 * Turns lines, trails and particles into textured quads that face the camera, sent to rlgl one
 * vertex at a time. DrawLines and DrawTrails fill the shared strip lists point by point and pass
 * them to DrawStrip, while DrawParticles builds a square around each particle. Both routes bracket
 * their quads with BeginBlend and EndBlend, and call NextQuad before each quad's four vertices.
 * DrawCamera runs them after the blended meshes, with depth writes and culling off, and must have
 * set _camera and _cameraPosition first.
 */
using Raylib_cs;

namespace Quorvex.Engine.Raylib;

internal sealed unsafe partial class WorldRenderer
{
    /// <summary>
    /// Four parallel lists: the same index in each describes one point of the strip being built.
    /// Fill them through AddStripPoint and empty them through ClearStrip so that they stay equal in
    /// length.
    /// </summary>
    private readonly List<Vector3> _stripPoints = [];
    private readonly List<float> _stripWidths = [];
    private readonly List<Color> _stripColors = [];
    private readonly List<float> _stripU = [];
    // quads per run: well under rlgl's default batch of 8192 quads
    private const int BatchQuads = 2048;

    private Texture? _softDot;

    private void DrawLines(RenderRegistry registry)
    {
        foreach (var line in registry.Lines.AsSpan())
        {
            if (!line.Enabled || line.PositionCount < 2 || !Visible(_camera!, line.SceneObject))
                continue;
            ClearStrip();
            // A loop visits its first point again at the end: 4 positions give a count of 5, and i
            // = 4 wraps to position 0 with t = 1, so the closing segment has its own length and
            // quad.
            int count = line.PositionCount + (line.Loop ? 1 : 0);
            float length = 0f;
            var previous = line.GetWorldPosition(0);
            for (int i = 0; i < count; i++)
            {
                var p = line.GetWorldPosition(i % line.PositionCount);
                length += Vector3.Distance(previous, p);
                previous = p;
                float t = count > 1 ? i / (float)(count - 1) : 0f;
                AddStripPoint(p, line.WidthAt(t), line.ColorAt(t), length);
            }
            if (line.TextureMode == LineTextureMode.Stretch)
            {
                // The u values hold distance along the line so far; dividing by the total makes
                // them run from 0 to 1. A line whose points all coincide has length 0 and gets 0
                // throughout.
                for (int i = 0; i < _stripU.Count; i++)
                    _stripU[i] = length > 0f ? _stripU[i] / length : 0f;
            }
            else
            {
                for (int i = 0; i < _stripU.Count; i++)
                    _stripU[i] /= MathF.Max(line.TextureTiling, 1e-4f);
            }
            DrawStrip(line.Material);
        }
    }

    private void DrawTrails(RenderRegistry registry)
    {
        foreach (var trail in registry.Trails.AsSpan())
        {
            if (!trail.Enabled || trail.PositionCount == 0 || !Visible(_camera!, trail.SceneObject))
                continue;
            ClearStrip();
            var points = trail.Points;
            for (int i = 0; i < points.Count; i++)
            {
                float age = trail.AgeOf(points[i]);
                AddStripPoint(points[i].Position, trail.WidthAt(age), trail.ColorAt(age), i / (float)Math.Max(1, points.Count - 1));
            }
            // the head follows the object between recorded points
            var head = trail.Transform.Position;
            // The head is added as a point of age 0, unless it lies within 0.0001 units of the
            // last recorded point, where the extra segment would have next to no length.
            if (trail.Emitting && Vector3.DistanceSquared(head, points[^1].Position) > 1e-8f)
                AddStripPoint(head, trail.WidthAt(0f), trail.ColorAt(0f), 1f);
            if (_stripPoints.Count >= 2)
                DrawStrip(trail.Material);
        }
    }

    private void ClearStrip()
    {
        _stripPoints.Clear();
        _stripWidths.Clear();
        _stripColors.Clear();
        _stripU.Clear();
    }

    private void AddStripPoint(Vector3 p, float width, Color color, float u)
    {
        _stripPoints.Add(p);
        _stripWidths.Add(width);
        _stripColors.Add(color);
        _stripU.Add(u);
    }

    /// <summary>A camera-facing ribbon through the strip's points, each widened across its mean direction.</summary>
    private void DrawStrip(Engine.Material? material)
    {
        var tint = material?.Color ?? Color.White;
        BeginBlend(material);
        uint textureId = material?.MainTexture is { } texture ? _textures.Get(texture).Id : _textures.White.Id;
        int n = _stripPoints.Count;
        int inBatch = 0;
        Vector3 lastLeft = default, lastRight = default;
        for (int i = 0; i < n; i++)
        {
            var p = _stripPoints[i];
            // Interior points take the direction from the previous neighbour to the next; the
            // clamped indices make the two ends use their single segment.
            var along = _stripPoints[Math.Min(i + 1, n - 1)] - _stripPoints[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(along, ViewDirectionTo(p));
            // The cross product vanishes where points coincide or the strip runs straight along
            // the view. Normalising it would give NaN, so the ribbon pinches to zero width there
            // instead.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * (_stripWidths[i] * 0.5f) : Vector3.Zero;
            Vector3 left = p - side, right = p + side;
            if (i > 0)
            {
                NextQuad(ref inBatch, textureId);
                Vertex(lastLeft, _stripColors[i - 1] * tint, _stripU[i - 1], 0f);
                Vertex(lastRight, _stripColors[i - 1] * tint, _stripU[i - 1], 1f);
                Vertex(right, _stripColors[i] * tint, _stripU[i], 1f);
                Vertex(left, _stripColors[i] * tint, _stripU[i], 0f);
            }
            lastLeft = left;
            lastRight = right;
        }
        if (inBatch > 0)
            Rlgl.End();
        EndBlend();
    }

    /// <summary>
    /// Left unnormalised, since DrawStrip uses only the direction of the resulting cross product.
    /// In perspective it differs from point to point.
    /// </summary>
    private Vector3 ViewDirectionTo(Vector3 p)
        => _camera!.Orthographic ? _camera.Transform.Forward : p - _cameraPosition;

    private void DrawParticles(RenderRegistry registry)
    {
        var right = _camera!.Transform.Right;
        var up = _camera.Transform.Up;
        foreach (var system in registry.ParticleSystems.AsSpan())
        {
            if (!system.Enabled || system.ParticleCount == 0 || !Visible(_camera, system.SceneObject))
                continue;
            var material = system.Material;
            var tint = material?.Color ?? Color.White;
            bool local = system.SimulationSpace == SimulationSpace.Local;
            var toWorld = system.Transform.LocalToWorld;
            _softDot ??= Texture.SoftDot(Color.White);
            BeginBlend(material);
            uint textureId = _textures.Get(material?.MainTexture ?? _softDot).Id;
            int inBatch = 0;
            foreach (ref readonly var particle in system.Particles)
            {
                // Only the centre goes through the transform, so a scaled object spreads its local
                // particles apart without enlarging them.
                var centre = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
                float half = particle.Size * 0.5f;
                float angle = Angles.ToRadians(particle.Rotation);
                float c = MathF.Cos(angle) * half, s = MathF.Sin(angle) * half;
                // The square's two half-axes, turned in the camera's plane. With size 2 and no
                // rotation they are right and up; at 90 degrees they become up and minus right.
                var a = right * c + up * s;
                var b = up * c - right * s;
                var color = particle.Color * tint;
                NextQuad(ref inBatch, textureId);
                Vertex(centre - a - b, color, 0f, 0f);
                Vertex(centre + a - b, color, 1f, 0f);
                Vertex(centre + a + b, color, 1f, 1f);
                Vertex(centre - a + b, color, 0f, 1f);
            }
            if (inBatch > 0)
                Rlgl.End();
            EndBlend();
        }
    }

    /// <summary>
    /// Starts a run of textured quads, or continues one. rlgl forgets the texture whenever it flushes or the
    /// primitive kind changes, so a run is flushed and restarted, texture set after Begin, well before the batch fills.
    /// </summary>
    private static void NextQuad(ref int inBatch, uint textureId)
    {
        // The caller's counter starts at 0, so the first quad opens a run, quads 2 to 2048 only
        // count up, and quad 2049 closes it and opens another with the count back at 1. The last
        // run stays open, which is why callers end it themselves when the count is above 0.
        if (inBatch > 0 && inBatch < BatchQuads)
        {
            inBatch++;
            return;
        }
        if (inBatch > 0)
            Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(textureId);
        inBatch = 1;
    }

    private static void BeginBlend(Engine.Material? material)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(material is { RenderMode: RenderMode.Additive } ? BlendMode.Additive : BlendMode.Alpha);
    }

    private static void EndBlend()
    {
        // The queued quads must be drawn while their own blend mode is still set, so the flush
        // comes before the return to alpha.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static void Vertex(Vector3 p, Color color, float u, float v)
    {
        // rlgl stores the current colour and texture coordinate with a vertex when its position
        // arrives, so the position goes last.
        Rlgl.Color4ub(RaylibConvert.Byte(color.R), RaylibConvert.Byte(color.G), RaylibConvert.Byte(color.B), RaylibConvert.Byte(color.A));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
