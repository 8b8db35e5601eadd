using static Quorvex.Content.Zepporal.ZepporalArt;

namespace Quorvex.Content.Zepporal;

/// <summary>
/// Lays a level's pieces on the track: coloured pieces in lines and arcs, laser gates that break pieces, spike
/// fields that hurt the ball, speed and shield pads, and enemy magnets. The track runs along +z, x from -4 to 4.
/// </summary>
internal sealed class ZepporalTrack(Transform root, Hue ball, bool colorBlind)
{
    public const float PieceSize = 0.5f;
    public const float Spacing = 0.8f;

    /// <summary>The layer of the ball: gates and magnets let it through while the pieces crash on them.</summary>
    public const int BallLayer = 20;
    public const int GateLayer = 21;

    /// <summary>Pieces of the ball's colour laid so far: the structure is sized from them.</summary>
    public int Own { get; private set; }

    public int Pieces { get; private set; }

    /// <summary>A line of pieces from (x0, z0) to (x1, z1), one every <see cref="Spacing"/> units.</summary>
    public ZepporalTrack Line(Hue hue, float x0, float z0, float x1, float z1)
    {
        var from = new Vector2(x0, z0);
        var to = new Vector2(x1, z1);
        int count = Math.Max(1, (int)(Vector2.Distance(from, to) / Spacing) + 1);
        for (int i = 0; i < count; i++)
        {
            var at = count == 1 ? from : Vector2.Lerp(from, to, i / (float)(count - 1));
            Piece(hue, at.X, at.Y);
        }
        return this;
    }

    /// <summary>A straight line along the track at <paramref name="x"/>.</summary>
    public ZepporalTrack Lane(Hue hue, float x, float z0, float z1) => Line(hue, x, z0, x, z1);

    /// <summary>An arc of <paramref name="count"/> pieces around (cx, cz), angles in degrees from +x towards +z.</summary>
    public ZepporalTrack Arc(Hue hue, float cx, float cz, float radius, float fromDegrees, float toDegrees, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / Math.Max(1, count - 1)) * MathF.PI / 180f;
            Piece(hue, cx + radius * MathF.Cos(a), cz + radius * MathF.Sin(a));
        }
        return this;
    }

    /// <summary>A glowing gate across part of the track: the ball passes, pieces that touch it break.</summary>
    public ZepporalTrack Gate(float x0, float x1, float z)
    {
        var gate = Part(root, PrimitiveType.Cube, "Laser Gate", new Vector3((x0 + x1) * 0.5f, 0.6f, z), new Vector3(x1 - x0, 1.2f, 0.2f), Laser);
        gate.GetComponent<MeshRenderer>()!.SharedMaterial = Glow(Laser, "Laser");
        gate.Tag = "Obstacle";
        gate.Layer = GateLayer;
        gate.AddComponent<BoxCollider>();
        Part(gate.Transform, PrimitiveType.Cube, "Post", new Vector3(-0.5f, 0f, 0f), new Vector3(0.04f, 1.1f, 1.4f), Rail);
        Part(gate.Transform, PrimitiveType.Cube, "Post", new Vector3(0.5f, 0f, 0f), new Vector3(0.04f, 1.1f, 1.4f), Rail);
        return this;
    }

    /// <summary>Spikes across part of the track: one hit point each time the ball rolls in.</summary>
    public ZepporalTrack Spikes(float x0, float x1, float z, float depth = 1.6f)
    {
        var field = new SceneObject("Spikes", root);
        field.Transform.LocalPosition = new Vector3((x0 + x1) * 0.5f, 0.4f, z);
        field.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(x1 - x0, 0.8f, depth);
        });
        field.AddComponent<Behaviour_ZeppoEnemy>();
        for (float x = x0 + 0.3f; x < x1; x += 0.6f)
        {
            for (float dz = -depth * 0.5f + 0.3f; dz < depth * 0.5f; dz += 0.6f)
                Part(field.Transform, PrimitiveType.Cone, "Spike", new Vector3(x - (x0 + x1) * 0.5f, -0.15f, dz), new Vector3(0.35f, 0.5f, 0.35f), ZepporalArt.Spikes);
        }
        return this;
    }

    public ZepporalTrack Speed(float x, float z, float time = 2f) => Pad(Buffs.SpeedUP, x, z, time, SpeedPad, PrimitiveType.Cone);

    public ZepporalTrack Shield(float x, float z, float time = 3f) => Pad(Buffs.GodMode, x, z, time, ShieldPad, PrimitiveType.Sphere);

    /// <summary>A pillar that pulls the pieces and the ball that come near; pieces pulled onto it break.</summary>
    public ZepporalTrack Magnet(float x, float z, float pull = 900f)
    {
        var pillar = Part(root, PrimitiveType.Cylinder, "Enemy Magnet", new Vector3(x, 0.9f, z), new Vector3(0.9f, 0.9f, 0.9f), EnemyMagnet);
        pillar.Tag = "Obstacle";
        pillar.Layer = GateLayer;
        pillar.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
        Part(pillar.Transform, PrimitiveType.Sphere, "Cap", new Vector3(0f, 1.1f, 0f), new Vector3(1.3f, 0.6f, 1.3f), Glow(EnemyMagnet, "Magnet").Color);
        var field = new SceneObject("Field", pillar.Transform);
        field.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 3.2f;
        });
        field.AddComponent<Behaviour_Magnetic>(m =>
        {
            m.isCustomForces = true;
            // strong near the pillar, weaker on the edge of its field, and nothing beyond it
            m.customForces = [new CustomForce(2.2f, -pull), new CustomForce(4f, -pull * 0.4f)];
        });
        field.AddComponent<Behaviour_ZeppoMagneticEnemy>();
        // a slow glowing ring shows the field's reach
        Part(pillar.Transform, PrimitiveType.Cylinder, "Reach", new Vector3(0f, -0.95f, 0f), new Vector3(7f, 0.01f, 7f), EnemyMagnet.WithAlpha(0.2f));
        return this;
    }

    private ZepporalTrack Pad(Buffs buff, float x, float z, float time, Color color, PrimitiveType emblem)
    {
        var pad = Part(root, PrimitiveType.Cube, buff == Buffs.SpeedUP ? "Speed Pad" : "Shield Pad", new Vector3(x, 0.03f, z), new Vector3(1.6f, 0.06f, 1.6f), color);
        pad.GetComponent<MeshRenderer>()!.SharedMaterial = Glow(color, pad.Name);
        pad.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1f, 20f, 1f);
        });
        pad.AddComponent<Behaviour_ZeppoBuff>(b =>
        {
            b.buffType = buff;
            b.buffTime = time;
        });
        var mark = Part(pad.Transform, emblem, "Emblem", new Vector3(0f, 8f, 0f), new Vector3(0.35f, 6f, 0.35f), Color.White);
        if (emblem == PrimitiveType.Cone)
            mark.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        pad.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 90f, 0f));
        return this;
    }

    private void Piece(Hue hue, float x, float z)
    {
        Pieces++;
        if (hue == ball)
            Own++;
        // with the colour-blind cues on, each colour has its own shape; the collider stays a cube either way
        var piece = Part(root, colorBlind ? hue.Shape : PrimitiveType.Cube, hue.Name, new Vector3(x, PieceSize * 0.5f, z), new Vector3(PieceSize), hue.Color);
        piece.Tag = "Collectable";
        // a sphere: a pile of pieces on the ball costs the solver far less than boxes would
        piece.AddComponent<SphereCollider>();
        piece.AddComponent<RigidBody>(rb =>
        {
            rb.Mass = 0.25f;
            rb.Drag = 1.5f;
            rb.AngularDrag = 2f;
        });
        piece.AddComponent<Behaviour_ZeppoCollectable>();
    }
}
