/// <summary>
/// A territory or a new area on the ground: who owns it and, for contact tests, its outline on the ground.
/// Every enabled area that takes contacts is listed in its match's <see cref="Manager_Terrik.areas"/>.
/// </summary>
public sealed class Behaviour_TerrikCharacterArea : Behaviour
{
    public Behaviour_TerrikCharacter? behaviourTerrikCharacter;

    public bool isNewArea;

    /// <summary>False once invalidated: a shrinking blob touches nothing.</summary>
    public bool takesContacts = true;

    /// <summary>The outline on the ground, world (x, z), kept current by the owner.</summary>
    public Vector2[] outline = [];

    /// <summary>The bounds of <see cref="outline"/>, for cheap rejection.</summary>
    public Vector2 min, max;

    private Manager_Terrik? _match;

    protected override void OnEnable()
    {
        _match = Manager_Terrik.instance;
        if (takesContacts && _match is not null && !_match.areas.Contains(this))
            _match.areas.Add(this);
    }

    protected override void OnDisable() => _match?.areas.Remove(this);

    public void SetOutline(Vector2[] points)
    {
        outline = points;
        if (points.Length == 0)
        {
            min = max = Vector2.Zero;
            return;
        }
        min = max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>Whether a disc on the ground touches this area.</summary>
    public bool Overlaps(Vector2 centre, float radius)
    {
        if (!takesContacts || outline.Length < 3)
            return false;
        if (centre.X + radius < min.X || centre.X - radius > max.X || centre.Y + radius < min.Y || centre.Y - radius > max.Y)
            return false;
        return Polygons.OverlapsCircle(outline, centre, radius);
    }

    /// <summary>A released blob that joined nothing: it greys out, sinks and shrinks away in about a second.</summary>
    public void Invalidated()
    {
        takesContacts = false;
        _match?.areas.Remove(this);
        var line = GetComponent<LineRenderer>();
        var renderer = GetComponent<MeshRenderer>();
        if (line is not null)
        {
            line.Enabled = false;
            if (renderer is not null)
                renderer.Material.Color = line.StartColor;
        }
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, -0.5f, p.Z);
        StartRoutine(Shrink());
    }

    private IEnumerator Shrink()
    {
        while (Transform.LocalScale.Length() >= 0.01f)
        {
            yield return Wait.Seconds(0.1f);
            var s = Transform.LocalScale - new Vector3(0.1f);
            Transform.LocalScale = Vector3.Max(s, Vector3.Zero);
        }
        SceneObject.Destroy(SceneObject);
    }
}
