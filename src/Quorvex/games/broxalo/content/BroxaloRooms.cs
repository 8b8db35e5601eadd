/*
 * Holds the level data of the game as plain tables: the room, object and alien records, and the
 * list that fills them in. BroxaloContent hands the list to the scene catalog, which pairs each
 * entry with a scene name and BroxaloScene.Build, and it also takes the room count and the scene
 * names from the list's length. The scene code then reads a room's time limit and rounds for the
 * manager, the weapon and the readouts. Nothing here runs during play, so balancing a room means
 * editing its entry.
 */
using Type = Behaviour_BroxEnemy.Type;

namespace Quorvex.Content.Broxalo;

/// <summary>What an ordinary object of a room looks like.</summary>
internal enum PropKind
{
    /// <summary>
    /// Objects and alien disguises share these kinds, so an alien can pass for something ordinary;
    /// in the rooms below each disguise also occurs among the same room's objects. The Attic stacks
    /// one crate at height 1 on another at height 0, which counts on a crate being one unit tall.
    /// </summary>
    Crate,
    Vase,
    Ball,
    Lamp,
    Books,
    Plant,
    Mug,
    Bottle,
    /// <summary>
    /// Softness belongs to the BroxProp entry and not to this kind: every cushion below passes
    /// Soft: true itself, and a new one without it would be hard.
    /// </summary>
    Cushion,
    /// <summary>
    /// Each room has one clock, and it hangs at HighShelf height.
    /// </summary>
    Clock,
}

/// <summary>An ordinary object: its look, where it stands (its base), its colour, and whether bullets wear on it.</summary>
internal sealed record BroxProp(PropKind Kind, Vector3 At, Color Color, bool Soft = false);

/// <summary>An alien: its flight type, disguise, base position, colour, hit points, path (floor points) and zigzag.</summary>
internal sealed record BroxAlien(Type Type, PropKind Disguise, Vector3 At, Color Color, int Hp, Vector3[] Path, float Speed = 1.6f, Vector3 ZigZag = default);

/// <summary>A room: its name, the menu's line about its alien, its colours, time, magazine, objects, aliens and gems.</summary>
internal sealed record BroxRoom(string Title, string Hint, Color Wall, Color Floor, float TimeLimit, int Rounds,
    BroxProp[] Props, BroxAlien[] Aliens, Vector3[] Gems);

/// <summary>
/// The six rooms, harder one after another: more objects, tougher aliens, and the flight types one by one
/// (the still alien, the crazy runner, the dodger, the sneak), with two aliens in the last rooms.
/// </summary>
internal static class BroxaloRooms
{
    // shelf tops along the back wall, and the table's
    public const float LowShelf = 1.1f;
    /// <summary>
    /// Objects given a shelf height also stand at z = 7.4. The height alone puts nothing on a
    /// shelf: an entry with HighShelf and z = 5 would float in the room.
    /// </summary>
    public const float HighShelf = 2.2f;
    /// <summary>
    /// Used in the Kitchen, the Study and the Lab, with z between 4.3 and 4.7 and x either from
    /// -3.2 to -1.6 or from 2 to 3.4. Keep new table objects within those spans, as the height does
    /// not depend on x or z.
    /// </summary>
    public const float Table = 0.8f;

    /// <summary>
    /// These colours must stay above the list of rooms. Static fields are initialised from top to
    /// bottom, so a colour declared below the list would still have its default value when the
    /// rooms copy it.
    /// </summary>
    private static readonly Color Red = Color.FromHex("#E76F51");
    private static readonly Color Teal = Color.FromHex("#2A9D8F");
    private static readonly Color Sand = Color.FromHex("#E9C46A");
    private static readonly Color Plum = Color.FromHex("#8E5572");
    private static readonly Color Sky = Color.FromHex("#8ECAE6");
    private static readonly Color Olive = Color.FromHex("#6A994E");
    private static readonly Color Cream = Color.FromHex("#F4F1DE");
    private static readonly Color Slate = Color.FromHex("#577590");

    /// <summary>
    /// Shorthand for the tables. For objects and aliens y is the height of the base, so 0 stands on
    /// the floor; gems are given at 0.35.
    /// </summary>
    private static Vector3 P(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Turns a flat list of x, z pairs into path points on the floor. Loop(0f, 5.5f, -2.4f, 3.5f,
    /// 2.4f, 3.5f) gives (0, 0, 5.5), (-2.4, 0, 3.5) and (2.4, 0, 3.5). Because y is fixed at 0, an
    /// alien on a table or shelf has a path that begins below its own position: the Kitchen's
    /// stands at height 0.8 and its path starts on the floor at (2.2, 0, 3.6).
    /// </summary>
    private static Vector3[] Loop(params float[] xz)
    {
        // Whole-number division: seven values make three points and the last value is dropped
        // without an error, while no values give an empty path. Always write the coordinates in
        // pairs.
        var points = new Vector3[xz.Length / 2];
        // Point i reads values 2i and 2i + 1, so point 1 takes the third and fourth values. The
        // rounded-down length keeps both within the array.
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3(xz[i * 2], 0f, xz[i * 2 + 1]);
        // The first point is not repeated at the end, and each call makes a new array, so no two
        // aliens share a path.
        return points;
    }

    /// <summary>
    /// The order is the play order: entry 0 goes with the scene name "Broxalo 1", and inserting a
    /// room renumbers those after it. Each gem shares its x with a crate and lies 0.8 to 1.3
    /// further back, as in the Living Room, with the crate at z = 5 and the gem at z = 6; move both
    /// together. The hints are written by hand, so "it takes two hits" must be kept in step with
    /// the alien's hit points of 2. The arrays inside the records can be changed and are shared by
    /// every build of a room, so treat them as read-only.
    /// </summary>
    public static readonly BroxRoom[] All =
    [
        new("Living Room", "One of these things is not like the others.\nTap it to unmask the alien, then shoot it!\nWrong taps cost points.",
            Color.FromHex("#F6E7CB"), Color.FromHex("#B08968"), 60f, 10,
            [
                new(PropKind.Crate, P(-2.2f, 0f, 5f), Sand),
                new(PropKind.Lamp, P(-1f, 0f, 6.5f), Cream),
                new(PropKind.Ball, P(0.8f, 0f, 4.5f), Red),
                new(PropKind.Plant, P(2.4f, 0f, 6f), Olive),
                new(PropKind.Books, P(-1.8f, LowShelf, 7.4f), Slate),
                new(PropKind.Mug, P(-0.6f, LowShelf, 7.4f), Cream),
                new(PropKind.Clock, P(0.7f, HighShelf, 7.4f), Sky),
                new(PropKind.Bottle, P(1.8f, LowShelf, 7.4f), Teal),
                new(PropKind.Cushion, P(-3.4f, 0f, 4f), Plum, Soft: true),
                new(PropKind.Vase, P(3.6f, 0f, 4.5f), Sky),
            ],
            [new(Type.Normal, PropKind.Vase, P(0f, 0f, 5.5f), Teal, 1, Loop(0f, 5.5f, -2.4f, 3.5f, 2.4f, 3.5f))],
            [P(-2.2f, 0.35f, 6f)]),

        new("Kitchen", "This alien is tougher: it takes two hits.\nDrag objects aside to find hidden gems.",
            Color.FromHex("#DDEFF2"), Color.FromHex("#9C8770"), 60f, 10,
            [
                new(PropKind.Mug, P(-3f, Table, 4.5f), Red),
                new(PropKind.Mug, P(-2.4f, Table, 4.7f), Sand),
                new(PropKind.Bottle, P(-1.8f, Table, 4.4f), Olive),
                new(PropKind.Vase, P(2f, Table, 4.5f), Cream),
                new(PropKind.Crate, P(3f, 0f, 6.2f), Sand),
                new(PropKind.Books, P(-2.5f, LowShelf, 7.4f), Red),
                new(PropKind.Bottle, P(-1.2f, LowShelf, 7.4f), Teal),
                new(PropKind.Clock, P(0f, HighShelf, 7.4f), Cream),
                new(PropKind.Mug, P(1.3f, LowShelf, 7.4f), Sky),
                new(PropKind.Plant, P(-4.5f, 0f, 6f), Olive),
                new(PropKind.Ball, P(4.6f, 0f, 5f), Plum),
                new(PropKind.Cushion, P(-0.5f, 0f, 4.2f), Slate, Soft: true),
            ],
            [new(Type.Normal, PropKind.Bottle, P(2.6f, Table, 4.3f), Plum, 2, Loop(2.2f, 3.6f, -2.2f, 3.4f, 0f, 6f), 1.8f)],
            [P(3f, 0.35f, 7.2f)]),

        new("Playroom", "A crazy alien: it runs from the start.\nSpot the toy that moves by itself!",
            Color.FromHex("#FDE2E4"), Color.FromHex("#A98467"), 60f, 12,
            [
                new(PropKind.Ball, P(-3f, 0f, 4.2f), Red),
                new(PropKind.Ball, P(-1.6f, 0f, 5.8f), Sky),
                new(PropKind.Crate, P(0f, 0f, 6.8f), Sand),
                new(PropKind.Crate, P(1.6f, 0f, 4.4f), Teal),
                new(PropKind.Cushion, P(3.2f, 0f, 5.2f), Plum, Soft: true),
                new(PropKind.Books, P(-2.2f, LowShelf, 7.4f), Olive),
                new(PropKind.Clock, P(-0.6f, HighShelf, 7.4f), Red),
                new(PropKind.Ball, P(0.9f, LowShelf, 7.4f), Sand),
                new(PropKind.Lamp, P(4.5f, 0f, 6.5f), Cream),
                new(PropKind.Plant, P(-4.6f, 0f, 6.4f), Olive),
                new(PropKind.Mug, P(2.2f, LowShelf, 7.4f), Sky),
                new(PropKind.Vase, P(-5.5f, 0f, 4.5f), Plum),
                new(PropKind.Bottle, P(5.6f, 0f, 4.4f), Teal),
            ],
            [new(Type.Crazy, PropKind.Ball, P(-0.5f, 0f, 4.5f), Sand, 2, Loop(-0.5f, 4.5f, 2.2f, 3.4f, 0.5f, 6f, -2.2f, 3.4f), 1.4f, new Vector3(1f, 0f, 0f))],
            [P(0f, 0.35f, 7.6f)]),

        new("Study", "Two aliens! The second dodges bullets:\nshoot near a suspect to make it flinch.",
            Color.FromHex("#E0E1DD"), Color.FromHex("#7F5539"), 75f, 14,
            [
                new(PropKind.Books, P(-3f, Table, 4.5f), Red),
                new(PropKind.Books, P(-2.3f, Table, 4.5f), Slate),
                new(PropKind.Lamp, P(-1.6f, Table, 4.6f), Sand),
                new(PropKind.Mug, P(2.2f, Table, 4.4f), Cream),
                new(PropKind.Clock, P(-2.6f, HighShelf, 7.4f), Sky),
                new(PropKind.Books, P(-1.2f, LowShelf, 7.4f), Olive),
                new(PropKind.Books, P(0.2f, LowShelf, 7.4f), Plum),
                new(PropKind.Vase, P(1.5f, HighShelf, 7.4f), Teal),
                new(PropKind.Plant, P(4.5f, 0f, 6.2f), Olive),
                new(PropKind.Crate, P(-4.6f, 0f, 6f), Sand),
                new(PropKind.Cushion, P(0f, 0f, 4f), Red, Soft: true),
                new(PropKind.Bottle, P(5.4f, 0f, 4.6f), Sky),
                new(PropKind.Ball, P(-5.6f, 0f, 4.4f), Cream),
                new(PropKind.Mug, P(3.2f, Table, 4.6f), Plum),
            ],
            [
                new(Type.Normal, PropKind.Lamp, P(1f, 0f, 6f), Cream, 2, Loop(1f, 6f, -2.2f, 3.5f, 2.2f, 3.5f), 1.8f),
                new(Type.Pussy, PropKind.Books, P(2.7f, Table, 4.5f), Red, 2, Loop(2.2f, 3.6f, -2f, 3.2f, 0f, 6f), 2f),
            ],
            [P(-4.6f, 0.35f, 7f)]),

        new("Attic", "A sneaky alien moves while you look away.\nPan the room to catch it standing still.",
            Color.FromHex("#D8C3A5"), Color.FromHex("#6F4E37"), 75f, 14,
            [
                new(PropKind.Crate, P(-3.5f, 0f, 6f), Sand),
                new(PropKind.Crate, P(-3.5f, 1f, 6f), Sand),
                new(PropKind.Crate, P(-2.2f, 0f, 6.4f), Slate),
                new(PropKind.Lamp, P(-1f, 0f, 4.5f), Cream),
                new(PropKind.Vase, P(0.4f, 0f, 6.8f), Teal),
                new(PropKind.Clock, P(-0.4f, HighShelf, 7.4f), Cream),
                new(PropKind.Books, P(1.2f, LowShelf, 7.4f), Red),
                new(PropKind.Bottle, P(2f, LowShelf, 7.4f), Olive),
                new(PropKind.Plant, P(3f, 0f, 6f), Olive),
                new(PropKind.Ball, P(4f, 0f, 4.4f), Plum),
                new(PropKind.Cushion, P(-5f, 0f, 4.4f), Sky, Soft: true),
                new(PropKind.Crate, P(5.6f, 0f, 6.6f), Sand),
                new(PropKind.Mug, P(-1.6f, LowShelf, 7.4f), Plum),
                new(PropKind.Vase, P(-6f, 0f, 6.4f), Red),
                new(PropKind.Books, P(6.2f, 0f, 4.6f), Slate),
                new(PropKind.Bottle, P(1.8f, 0f, 4.2f), Teal),
            ],
            [
                new(Type.Sneak, PropKind.Plant, P(5.2f, 0f, 5.4f), Olive, 3, Loop(2.8f, 5.4f, 2.2f, 3.4f, -2f, 3.4f, -2.6f, 5.6f), 1.2f),
                new(Type.Normal, PropKind.Crate, P(-0.8f, 0f, 6.6f), Sand, 2, Loop(-0.8f, 6.6f, -2.2f, 3.6f, 2.2f, 3.6f), 1.8f),
            ],
            [P(-3.5f, 0.35f, 7.3f), P(5.6f, 0.35f, 7.6f)]),

        new("Lab", "The last room: a crazy runner and a sneak.\nEvery tap and every shot counts!",
            Color.FromHex("#CAF0F8"), Color.FromHex("#5C677D"), 90f, 16,
            [
                new(PropKind.Bottle, P(-3.2f, Table, 4.4f), Teal),
                new(PropKind.Bottle, P(-2.7f, Table, 4.6f), Olive),
                new(PropKind.Bottle, P(-2.2f, Table, 4.3f), Red),
                new(PropKind.Mug, P(-1.6f, Table, 4.5f), Cream),
                new(PropKind.Vase, P(2f, Table, 4.5f), Sky),
                new(PropKind.Lamp, P(2.8f, Table, 4.6f), Sand),
                new(PropKind.Clock, P(-1.5f, HighShelf, 7.4f), Cream),
                new(PropKind.Books, P(-0.2f, LowShelf, 7.4f), Slate),
                new(PropKind.Bottle, P(1f, LowShelf, 7.4f), Plum),
                new(PropKind.Bottle, P(1.6f, HighShelf, 7.4f), Teal),
                new(PropKind.Crate, P(-4.8f, 0f, 6.2f), Slate),
                new(PropKind.Crate, P(4.8f, 0f, 6.4f), Slate),
                new(PropKind.Plant, P(-6f, 0f, 5f), Olive),
                new(PropKind.Ball, P(0.2f, 0f, 4.2f), Sky),
                new(PropKind.Cushion, P(-0.8f, 0f, 6.4f), Plum, Soft: true),
                new(PropKind.Vase, P(6.1f, 0f, 4.4f), Red),
                new(PropKind.Mug, P(3.4f, Table, 4.4f), Teal),
                new(PropKind.Books, P(-2.6f, LowShelf, 7.4f), Red),
                new(PropKind.Ball, P(5.4f, 0f, 5.6f), Sand),
                new(PropKind.Lamp, P(-5.6f, 0f, 6.8f), Cream),
            ],
            [
                new(Type.Crazy, PropKind.Mug, P(1f, 0f, 5.2f), Sand, 3, Loop(1f, 5.2f, -2.2f, 3.4f, -0.5f, 6.2f, 2.2f, 3.4f), 1.6f, new Vector3(1f, 0f, 0f)),
                new(Type.Sneak, PropKind.Vase, P(-1.1f, LowShelf, 7.4f), Teal, 3, Loop(-1.1f, 6.2f, -2.2f, 3.4f, 2.2f, 3.6f, 2.6f, 6f), 1.2f),
            ],
            [P(-4.8f, 0.35f, 7.2f), P(4.8f, 0.35f, 7.4f)]),
    ];
}
