using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Characters.Content;

public static partial class CharactersScene
{
    /// <summary>The action ids the games send, with what the humanoid controller plays for each.</summary>
    public static readonly (int Id, string Name)[] ActionIds =
        [(1, "Wind-up"), (2, "Strike"), (3, "Dance"), (4, "Cry"), (5, "Second dance")];

    /// <summary>A row of figures behind the start, facing the camera, one per action id.</summary>
    private static Behaviour_HyperCharacter[] Actors()
    {
        var actors = new Behaviour_HyperCharacter[ActionIds.Length];
        for (int i = 0; i < actors.Length; i++)
        {
            var at = new Vector3(-3.6f + i * 1.8f, 0.02f, 8f);
            actors[i] = HumanoidCharacter.Build($"Actor {ActionIds[i].Id}", at, Color.FromHsv(0.55f + i * 0.09f, 0.55f, 0.9f));
            actors[i].Transform.Rotation = Angles.LookRotation(-Vector3.UnitZ);
        }
        return actors;
    }
}
