/*
 * Builds the game's effects in code, mostly from primitive shapes. The timer ring is a template
 * with no guard behind it: a slider holds the value, and a ring behaviour on the same root reads
 * it each frame to colour the segments. Marks and slashes are instead built as children of the
 * guard passed in and returned inactive, so the caller must keep the reference and switch it on
 * and off. The class holds no state, so each of those calls builds a new object.
 */
namespace Quorvex.Content.Quillomax;

/// <summary>The game's effects: bursts, the timer ring, the guards' marks and slash, the star's sparkle.</summary>
public static class QuillomaxEffects
{
    /// <summary>
    /// Also the timer's resolution: one more segment lights for each twelfth of the slider's range.
    /// </summary>
    public const int TimerSegments = 12;

    /// <summary>A one-shot burst template.</summary>
    public static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime, float gravity = 0f)
        => EffectKit.Burst(name, color, count, speed, size, lifetime, 0.3f, gravity);

    /// <summary>The circular timer: a flat ring of segments that light up as its slider fills.</summary>
    public static SceneObject TimerRing()
    {
        var root = Template.Create("Transformation Timer");
        // The maximum must stay above the minimum, since the ring shows an empty range as
        // completely full.
        var slider = root.AddComponent<Behaviour_FillableImageSlider>(s =>
        {
            s.currentValue = 0f;
            s.maxValue = 1f;
        });
        var segments = new MeshRenderer[TimerSegments];
        for (int i = 0; i < TimerSegments; i++)
        {
            // Radians, starting at +Z and turning towards +X: segment 3 is at a quarter turn, at
            // (0.45, 0, 0).
            float angle = i * MathF.Tau / TimerSegments;
            var at = new Vector3(MathF.Sin(angle) * 0.45f, 0f, MathF.Cos(angle) * 0.45f);
            var segment = SceneKit.Primitive(PrimitiveType.Cube, Color.White, at, new Vector3(0.16f, 0.05f, 0.16f), name: "Segment", parent: root.Transform);
            // Turns each block to face outwards; the angle is converted because the rotation takes
            // degrees.
            segment.Transform.LocalRotation = Angles.FromEuler(0f, angle * Angles.RadToDeg, 0f);
            var renderer = segment.GetComponent<MeshRenderer>()!;
            renderer.CastShadows = false;
            renderer.SharedMaterial!.Unlit = true;
            segments[i] = renderer;
        }
        root.AddComponent<Behaviour_QuilTimerRing>(r =>
        {
            // Array order is lighting order, and the count is rounded down: at half fill 6 of 12
            // are lit, and the last one lights only when the slider is full.
            r.slider = slider;
            r.segments = segments;
            r.litColor = QuillomaxArt.StarGold;
            r.darkColor = Color.FromHex("#2B2D42");
        });
        return root;
    }

    /// <summary>A mark floating over a guard's head: a "?" as a yellow hook, a "!" as a red bar and dot.</summary>
    public static SceneObject Mark(Transform guard, bool exclamation)
    {
        var mark = new SceneObject(exclamation ? "Exclamation Mark" : "Question Mark", guard);
        mark.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        var color = exclamation ? QuillomaxArt.Danger : QuillomaxArt.StarGold;
        if (exclamation)
        {
            // The bar spans heights 0 to 0.5, leaving a gap above the dot centred at -0.18.
            Unlit(SceneKit.Primitive(PrimitiveType.Cube, color, new Vector3(0f, 0.25f, 0f), new Vector3(0.16f, 0.5f, 0.16f), name: "Bar", parent: mark.Transform));
            Unlit(SceneKit.Primitive(PrimitiveType.Sphere, color, new Vector3(0f, -0.18f, 0f), new Vector3(0.18f), name: "Dot", parent: mark.Transform));
        }
        else
        {
            Unlit(SceneKit.Primitive(PrimitiveType.Cube, color, new Vector3(0f, 0.42f, 0f), new Vector3(0.4f, 0.14f, 0.14f), name: "Top", parent: mark.Transform));
            Unlit(SceneKit.Primitive(PrimitiveType.Cube, color, new Vector3(0.15f, 0.28f, 0f), new Vector3(0.14f, 0.3f, 0.14f), name: "Side", parent: mark.Transform));
            Unlit(SceneKit.Primitive(PrimitiveType.Cube, color, new Vector3(0f, 0.08f, 0f), new Vector3(0.14f, 0.2f, 0.14f), name: "Stem", parent: mark.Transform));
            Unlit(SceneKit.Primitive(PrimitiveType.Sphere, color, new Vector3(0f, -0.18f, 0f), new Vector3(0.16f), name: "Dot", parent: mark.Transform));
        }
        mark.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 90f, 0f));
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The guard's swing: a pale arc in front of it, shown while the blow comes down.</summary>
    public static SceneObject Slash(Transform guard)
    {
        var slash = new SceneObject("Slash", guard);
        slash.Transform.LocalPosition = new Vector3(0f, 1f, 0.8f);
        for (int i = -2; i <= 2; i++)
        {
            // Five pieces, at -44, -22, 0, 22 and 44 degrees.
            float angle = i * 22f;
            // Subtracting the radius puts the middle piece at the slash's own origin, while the
            // outer ones fall about 0.17 behind it, so the arc bows away from the guard.
            var at = new Vector3(MathF.Sin(angle * Angles.DegToRad) * 0.6f, 0f, MathF.Cos(angle * Angles.DegToRad) * 0.6f - 0.6f);
            var piece = SceneKit.Primitive(PrimitiveType.Cube, Color.White.WithAlpha(0.75f), at, new Vector3(0.28f, 0.04f, 0.08f), name: "Arc", parent: slash.Transform);
            piece.Transform.LocalRotation = Angles.FromEuler(0f, angle + 90f, 0f);
            Unlit(piece);
        }
        slash.SetActive(false);
        return slash;
    }

    /// <summary>
    /// Expects a mesh renderer with a material on the object itself, and fails on a null reference
    /// otherwise.
    /// </summary>
    private static void Unlit(SceneObject o)
    {
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = false;
        renderer.SharedMaterial!.Unlit = true;
    }
}
