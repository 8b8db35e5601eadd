namespace Quorvex.Content.Yolvo;

/// <summary>The arrow and the particle effects, as templates.</summary>
internal static class YolvoEffects
{
    public const float ArrowSpeed = 12f;

    /// <summary>An arrow that may bounce <paramref name="hp"/> times; tagged "Player" so coins take it.</summary>
    public static SceneObject Arrow(int hp, SceneObject impact)
    {
        var arrow = Template.Create($"Arrow ({hp})");
        arrow.Tag = "Player";
        arrow.AddComponent<RigidBody>(rb =>
        {
            rb.UseGravity = false;
            rb.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
            rb.CollisionDetection = CollisionDetectionMode.Continuous;
        });
        arrow.AddComponent<SphereCollider>(c => { c.Radius = 0.2f; c.Friction = 0f; });
        arrow.AddComponent<Behaviour_Yolvo_Arrow>(a =>
        {
            a.velocity = ArrowSpeed;
            a.hp = hp;
            a.impacPrefab = impact;
        });
        arrow.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.35f;
            t.StartWidth = 0.12f;
            t.EndWidth = 0f;
            t.StartColor = YolvoArt.Rope;
            t.EndColor = YolvoArt.Rope.WithAlpha(0f);
        });
        var shaft = YolvoArt.Part(arrow.Transform, PrimitiveType.Cylinder, "Shaft", new Vector3(0f, 0f, -0.3f), new Vector3(0.06f, 0.4f, 0.06f), YolvoArt.Wood);
        shaft.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        var tip = YolvoArt.Part(arrow.Transform, PrimitiveType.Cone, "Tip", new Vector3(0f, 0f, 0.15f), new Vector3(0.16f, 0.2f, 0.16f), YolvoArt.Steel);
        tip.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        var feathers = YolvoArt.Part(arrow.Transform, PrimitiveType.Cube, "Feathers", new Vector3(0f, 0f, -0.65f), new Vector3(0.22f, 0.02f, 0.16f), YolvoArt.Balloons[0]);
        feathers.Transform.LocalRotation = Quaternion.Identity;
        return arrow;
    }

    public static SceneObject Impact() => Burst("Impact", YolvoArt.Rope, count: 10, speed: 3f, size: 0.12f, lifetime: 0.35f);

    /// <summary>Confetti for a popped balloon; the pop tints it with the balloon's colour.</summary>
    public static SceneObject Pop() => Burst("Pop", Color.White, count: 24, speed: 4.5f, size: 0.24f, lifetime: 0.5f, tintable: true);

    /// <summary>A bomb's blast: a wide ring of fire.</summary>
    public static SceneObject Blast() => Burst("Blast", YolvoArt.Fuse, count: 70, speed: 7f, size: 0.4f, lifetime: 0.55f);

    public static SceneObject CoinSparkle() => Burst("Coin Sparkle", YolvoArt.Gold, count: 12, speed: 2.5f, size: 0.14f, lifetime: 0.4f);

    /// <summary>The three combo effects, bigger with each step, over the middle of the field, each with its word.</summary>
    public static SceneObject[] Combos() =>
    [
        Combo(Burst("Combo Nice", YolvoArt.Balloons[2], count: 30, speed: 4f, size: 0.25f, lifetime: 0.8f, position: new Vector3(0f, 2f, 1f)), "Nice!", 56),
        Combo(Burst("Combo Great", YolvoArt.Balloons[1], count: 60, speed: 6f, size: 0.3f, lifetime: 1f, position: new Vector3(0f, 2f, 1f)), "Great!", 66),
        Combo(Burst("Combo Amazing", YolvoArt.Balloons[5], count: 120, speed: 8f, size: 0.35f, lifetime: 1.3f, position: new Vector3(0f, 2f, 1f)), "Amazing!", 76),
    ];

    /// <summary>A level won: gold confetti and its word, below where the combo words show.</summary>
    public static SceneObject Cleared() =>
        Combo(Burst("Level Cleared", YolvoArt.Gold, count: 90, speed: 7f, size: 0.3f, lifetime: 1.2f, position: new Vector3(0f, 2f, -1f)), "Level cleared!", 58, -30f);

    /// <summary>A level lost: a red puff and its word.</summary>
    public static SceneObject OutOfArrows() =>
        Combo(Burst("Out Of Arrows", Color.FromHex("#EF476F"), count: 30, speed: 3f, size: 0.25f, lifetime: 1.2f, position: new Vector3(0f, 2f, -1f)), "Out of arrows!", 52, -30f);

    // the word sits on its own canvas under the burst, so it goes when the burst has played
    private static SceneObject Combo(SceneObject burst, string word, int fontSize, float height = 150f)
    {
        var banner = new SceneObject("Banner", burst.Transform);
        var canvas = YolvoUi.Canvas(banner, 3);
        var color = burst.GetComponent<ParticleSystem>()?.StartColor ?? Color.White;
        var label = YolvoUi.Label(canvas.Transform, "Word", new Vector2(0.5f, 0.5f), new Vector2(0f, height), new Vector2(520f, 110f), fontSize, color, word);
        label.Shadow = true;
        return burst;
    }

    // a tinted burst takes its colour from the particles alone
    private static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime, Vector3 position = default, bool tintable = false) =>
        EffectKit.Burst(name, color, count, speed, size, lifetime, radius: 0.1f, gravity: 0.3f, position: position, tintable: tintable);
}
