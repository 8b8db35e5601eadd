/*
 * Builds what lies past a level's finish line and the object that runs the level. End lays out the
 * trigger, the hidden blocks with their ghost, the collection point and the confetti, and returns
 * the trigger component holding them. Game creates the manager, scene loader and flow. The scene's
 * Build calls both before Interface, which fills in the texts and screens these components still
 * lack.
 */
using static Quorvex.Content.Zepporal.ZepporalArt;

namespace Quorvex.Content.Zepporal;

internal static partial class ZepporalScene
{
    public const int StructureColumns = 5;
    public const float BlockSize = 0.6f;

    /// <summary>The end volume across the track, and past it the structure, its ghost, the collection point and the win effects.</summary>
    private static Behaviour_ZeppoEndTrigger End(float length, int blocks)
    {
        var o = new SceneObject("End");
        o.Transform.Position = new Vector3(0f, 1f, length + 1f);
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Reaches from rail to rail and is 1 deep, so the ball meets it between 0.5 and 1.5
            // past the finish line.
            c.Size = new Vector3(9f, 3f, 1f);
        });

        var structureRoot = new SceneObject("Structure");
        structureRoot.Transform.Position = new Vector3(0f, 0f, length + 9f);
        // Rounds up, so a part-filled top row counts: First Pull lays 48 blue pieces and needs 60
        // %, 28.8 rounded to 29 blocks, which gives (29 + 4) / 5 = 6 rows.
        int rows = (blocks + StructureColumns - 1) / StructureColumns;
        for (int i = 0; i < blocks; i++)
        {
            int row = i / StructureColumns, column = i % StructureColumns;
            // Centres the five columns on x 0: they fall at -1.3, -0.65, 0, 0.65 and 1.3.
            float x = (column - (StructureColumns - 1) * 0.5f) * (BlockSize + 0.05f);
            var block = Part(structureRoot.Transform, PrimitiveType.Cube, $"Block {i + 1}", new Vector3(x, BlockSize * (row + 0.5f), 0f), new Vector3(BlockSize), Gold);
            // Blocks start hidden, so at first the ghost alone shows the tower to be built.
            block.SetActive(false);
        }
        var structure = structureRoot.AddComponent<Behaviour_BlockStructure>();
        // Uses whole rows even when the top one is not full: 29 blocks give 3.25 by 3.6, and the
        // ghost adds 0.1 to each side length so its faces do not coincide with the blocks'.
        var size = new Vector3(StructureColumns * (BlockSize + 0.05f), rows * BlockSize, BlockSize);
        Root(PrimitiveType.Cube, "Structure Ghost", new Vector3(0f, size.Y * 0.5f, length + 9f), size + new Vector3(0.1f), Ghost);
        var flag = Root(PrimitiveType.Cylinder, "Flag Pole", new Vector3(2.2f, size.Y + 0.8f, length + 9f), new Vector3(0.08f, 0.8f, 0.08f), Ink);
        // Sizes multiply with the thin pole's scale: 6 x 0.08 makes the flag 0.48 long, and the
        // offset 3 x 0.08 = 0.24 starts it at the pole's axis.
        Part(flag.Transform, PrimitiveType.Cube, "Flag", new Vector3(3f, 0.6f, 0f), new Vector3(6f, 0.3f, 0.4f), Gold);

        var target = new SceneObject("Collection Point");
        target.Transform.Position = new Vector3(0f, 1.2f, length + 7.5f);

        var fx = Burst("Confetti", Color.White, 80, 7f, 0.25f, 1.6f);
        var confetti = SceneObject.Instantiate(fx, new Vector3(0f, size.Y + 1f, length + 9f), Quaternion.Identity);
        if (confetti.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = Gold;
            particles.Loop = true;
            particles.StopAction = ParticleStopAction.None;
        }
        confetti.SetActive(false);

        return o.AddComponent<Behaviour_ZeppoEndTrigger>(e =>
        {
            e.structure = structure;
            e.collectableTarget = target.Transform;
            e.winFXs = confetti;
        });
    }

    private static SceneObject Game(out Behaviour_ZeppoLevelFlow flow)
    {
        // Coin keeps its plain name here along with Win and Lose; the rest get the prefix.
        var o = SceneKit.Game(Zepporal_Sounds.All, name => name is Zepporal_Sounds.Win or Zepporal_Sounds.Lose or Zepporal_Sounds.Coin ? name : "zepporal " + name.ToLowerInvariant());
        o.AddComponent<Manager_Zepporal>(m =>
        {
            m.collectEffect = Emitter("Collect Burst", 10, 2.5f, 0.15f, 0.35f);
            m.loseEffect = Emitter("Lose Burst", 14, 3.5f, 0.18f, 0.5f);
            m.damageEffect = Emitter("Hit Burst", 30, 6f, 0.25f, 0.6f);
            m.buffEffect = Emitter("Buff Burst", 24, 4f, 0.22f, 0.6f);
        });
        var loader = o.AddComponent<Behaviour_SceneLoader>(l => l._useSceneManager = true);
        flow = o.AddComponent<Behaviour_ZeppoLevelFlow>(f => f.loader = loader);
        return o;
    }
}
