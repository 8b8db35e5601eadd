using System.Globalization;
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

/// <summary>
/// The people run's coordinator: the magnet, its colour, the people held, the score needed, and the end's
/// throw, the dance of the people brought in and the way on to the next scene. One per scene: the last created
/// is <see cref="instance"/>.
/// </summary>
public sealed class Debug_MagneticManager : SceneInstance<Debug_MagneticManager>
{
    public int scoreToWin = 5;

    public Behaviour_Magnetic? magnetic;

    public Color magneticColor = Color.White;

    public Text? scoreToWinText;

    public Text? scoreText;

    public Text? peopleText;

    /// <summary>Where the people brought in dance, side by side; without it, child 0 of the last child of this object's child 1.</summary>
    public Transform? danceFloor;

    public float danceSpacing = 0.9f;

    /// <summary>The people the magnet holds: the people it has taken, not the bones of their bodies.</summary>
    public int Held => magnetic is null ? 0 : magnetic.targets.Count(t => t.IsAlive());

    protected override void Start() => InvokeRepeating(nameof(UpdateTexts), 0f, 0.1f);

    public void UpdateTexts()
    {
        if (scoreToWinText.IsAlive())
            scoreToWinText.Value = "/" + scoreToWin.ToString(CultureInfo.InvariantCulture);
        if (scoreText.IsAlive())
            scoreText.Value = (GameManager.instance?.score ?? 0f).ToString(CultureInfo.InvariantCulture);
        if (peopleText.IsAlive())
            peopleText.Value = string.Format(CultureInfo.InvariantCulture, "People: {0}", Held);
    }

    /// <summary>Counts the people held into the score, lets go of them and throws every held body towards a point.</summary>
    public void StandardEject(Vector3 targetPos, float force)
    {
        if (GameManager.instance is { } game)
            game.score += Held;
        UpdateTexts();
        if (magnetic is null)
            return;
        magnetic.Enabled = false;
        var ball = magnetic.GetComponent<Behaviour_AutoMove>();
        ball?.StopMoving();
        foreach (var body in magnetic.targetsRbs)
        {
            if (body.IsAlive())
                body.AddForce(Vector3.Normalize(targetPos - body.Position) * force, ForceMode.Impulse);
        }
    }

    /// <summary>The people held stand up and dance on the floor, each adding one to the score.</summary>
    public void SpawnDancers()
    {
        if (magnetic is null)
            return;
        var floor = danceFloor ?? DefaultFloor();
        var people = magnetic.targets.Where(t => t.IsAlive()).Select(t => t.GetComponent<Debug_MagneticCharacterController>()).OfType<Debug_MagneticCharacterController>().ToList();
        for (int i = 0; i < people.Count; i++)
        {
            var person = people[i];
            var character = person.character;
            SceneObject.Destroy(person);
            character?.ChangeState(State.Action, 2, 1f);
            if (person.GetComponent<RigidBody>() is { } body)
                body.IsKinematic = true;
            if (floor is not null)
                person.Transform.Position = floor.Position + floor.Right * ((i - (people.Count - 1) * 0.5f) * danceSpacing);
            StartRoutine(TurnToDance(person.Transform));
            if (GameManager.instance is { } game)
                game.score += 1f;
        }
    }

    /// <summary>Loads the scene after this one in the build, and after the last, the first level again.</summary>
    public void ContinueGame()
    {
        int count = SceneLoader.SceneCountInBuild, next = SceneLoader.ActiveScene.BuildIndex + 1;
        // past the last scene the build has nothing to load: the first level (after the start scene) comes next
        if (next >= count)
            next = count > 1 ? 1 : 0;
        SceneLoader.LoadScene(next);
    }

    public void Caught(Debug_MagneticCharacterController person) => Zepporal_Sounds.Play(Zepporal_Sounds.Collect);

    public void Lost(Debug_MagneticCharacterController person) => Zepporal_Sounds.Play(Zepporal_Sounds.Lose_Piece);

    private Transform? DefaultFloor()
    {
        if (Transform.ChildCount < 2 || Transform.GetChild(1) is not { ChildCount: > 0 } row)
            return null;
        var last = row.GetChild(row.ChildCount - 1);
        return last.ChildCount > 0 ? last.GetChild(0) : null;
    }

    private static IEnumerator TurnToDance(Transform person)
    {
        yield return Wait.Seconds(0.05f);
        if (person.IsAlive())
            person.Rotation = Angles.FromEuler(0f, 270f, 0f);
    }
}
