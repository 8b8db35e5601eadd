using Quorvex.Content.Terrik;

public partial class Behaviour_TerrikCharacter
{
    /// <summary>
    /// Presses the map at <paramref name="paintPosition"/>, or with null keeps growing the blob being painted.
    /// Ignored while the match is paused or over, and for points outside the map.
    /// </summary>
    public void Paint(Vector3? paintPosition, float delta)
    {
        var match = Manager_Terrik.instance;
        if (isDead || match is null || match.pause || match.matchOver)
            return;
        if (paintPosition is { } p && !match.IsInArea(p))
            return;
        if (!isPainting)
        {
            if (paintPosition is not { } start)
                return;
            ResetNewArea();
            InitializeNewArea(start);
            NewAreaDetectCollisions();
            isPainting = true;
            return;
        }
        if (newArea.IsAlive())
        {
            ScaleNewArea(delta);
            NewAreaDetectCollisions();
        }
    }

    /// <summary>If painting, stops and releases the blob.</summary>
    public void StopPaint()
    {
        if (isPainting)
            OnReleaseNewArea();
    }

    /// <summary>Stops painting and discards the blob without effect.</summary>
    public void CancelNewArea()
    {
        isPainting = false;
        ResetNewArea();
    }

    /// <summary>
    /// Releases the blob: joined to the own territory it enlarges it and cuts every rival it touched by the
    /// enlarged territory; otherwise it fails and shrinks away. After the match has ended it is discarded.
    /// </summary>
    public void OnReleaseNewArea()
    {
        isPainting = false;
        if (!newArea.IsAlive())
        {
            ResetNewArea();
            return;
        }
        if (Manager_Terrik.instance is not { matchOver: false })
        {
            CancelNewArea();
            return;
        }
        if (!newAreaConnected)
        {
            newArea.Invalidated();
            newArea = null;
            newAreaVertices.Clear();
            if (player)
            {
                Haptics.Play(HapticType.Failure);
                Terrik_Sounds.Play(Terrik_Sounds.Fail);
            }
            return;
        }
        if (player)
        {
            Haptics.Play(HapticType.Selection);
            Terrik_Sounds.Play(Terrik_Sounds.Merge);
        }
        var blobCentre = newArea.Transform.Position;
        var rivals = enemyFounds.ToArray();
        MergeNewArea();
        Behaviour_TerrikEffects.instance?.Merged(blobCentre, color);
        foreach (var rival in rivals)
            rival.CutArea(areaVertices, this);
    }

    public void MergeNewArea()
    {
        if (!newArea.IsAlive())
            return;
        areaVertices = AreaCombiner.PolygonInteraction(PolygonClip.Union, areaVertices, Vector3.Zero, newAreaVertices, newArea.Transform.Position);
        UpdateArea();
        ResetNewArea();
    }

    /// <summary>Takes <paramref name="desiredArea"/> out of the territory (which may eliminate the character).</summary>
    public void CutArea(List<Vector3> desiredArea) => CutArea(desiredArea, null);

    internal void CutArea(List<Vector3> desiredArea, Behaviour_TerrikCharacter? by)
    {
        if (isDead)
            return;
        float before = currentAreaSize;
        areaVertices = AreaCombiner.PolygonInteraction(PolygonClip.Difference, areaVertices, Vector3.Zero, desiredArea, Vector3.Zero);
        UpdateArea();
        if (currentAreaSize < before && by is not null)
        {
            Behaviour_TerrikEffects.instance?.Cut(GetClosestVerticie(by.AreaCentre()), color);
            if (player || by.player)
                Terrik_Sounds.Play(Terrik_Sounds.Cut);
        }
    }

    /// <summary>Half the distance between new-area corner 0 and the corner opposite it.</summary>
    public float CurrentRadius()
    {
        int n = newAreaVertices.Count;
        return n < 2 ? 0f : Vector3.Distance(newAreaVertices[0], newAreaVertices[n / 2]) / 2f;
    }

    private void InitializeNewArea(Vector3 p)
    {
        newAreaConnected = false;
        float height = player ? 1f : Rng.Range(0.1f, 0.9f);
        var o = new SceneObject(characterName + "New Area");
        o.Transform.Position = new Vector3(p.X, height, p.Z);
        newArea = o.AddComponent<Behaviour_TerrikCharacterArea>(a =>
        {
            a.isNewArea = true;
            a.behaviourTerrikCharacter = this;
        });
        newAreaRenderer = o.AddComponent<MeshRenderer>();
        newAreaRenderer.SharedMaterial = Tinted(newAreaMaterial, newAreaColor, pattern);
        newAreaOutline = new SceneObject(characterName + "New Area Outline", o.Transform);
        newAreaOutline.Transform.LocalPosition = new Vector3(0f, -0.495f, -0.1f);
        newAreaOutline.AddComponent<MeshRenderer>().SharedMaterial = Tinted(material, Darker(color), null);
        newArealine = o.AddComponent<LineRenderer>(l =>
        {
            l.Loop = true;
            l.UseWorldSpace = true;
            l.Material = topLineMaterial;
            l.StartColor = l.EndColor = isKing ? topLineKingColor : topLineColor;
            l.Width = topLineSize;
        });

        newAreaVertices.Clear();
        if (customMesh is null)
        {
            for (int j = 0; j < newAreaStartPoints; j++)
                newAreaVertices.Add(Turned(360f / newAreaStartPoints * j) * newAreaStartRadius);
        }
        else
        {
            foreach (var v in customMesh.Vertices)
                newAreaVertices.Add(new Vector3(v.X, 0f, v.Z) * newAreaStartRadius);
        }
        UpdateNewArea();
    }

    private void UpdateNewArea()
    {
        if (!newArea.IsAlive())
            return;
        var position = newArea.Transform.Position;
        if (GenerateMesh(newAreaVertices, newAreaRenderer?.Mesh) is { } mesh)
        {
            newAreaRenderer!.Mesh = mesh;
            if (newAreaOutline?.GetComponent<MeshRenderer>() is { } outline)
                outline.Mesh = mesh;
        }
        newArea.SetOutline(AreaCombiner.Flat(newAreaVertices, position));
        if (newArealine is not null)
        {
            newArealine.PositionCount = newAreaVertices.Count;
            for (int i = 0; i < newAreaVertices.Count; i++)
                newArealine.SetPosition(i, newAreaVertices[i] + position + new Vector3(0f, 0.1f, 0f));
        }
    }

    /// <summary>Geometric growth with the pressed time, stopping at the first step that reaches the maximum radius.</summary>
    private void ScaleNewArea(float delta)
    {
        if (CurrentRadius() >= newAreaMaxRadius)
            return;
        float factor = 1f + (growRate * delta);
        for (int i = 0; i < newAreaVertices.Count; i++)
        {
            var v = newAreaVertices[i];
            newAreaVertices[i] = new Vector3(v.X * factor, v.Y, v.Z * factor);
        }
        RescaleNewArea();
    }

    /// <summary>
    /// After a growth step: a shape scaled alike on both axes keeps its triangles, so the mesh, outline and line
    /// are moved in place instead of triangulated again.
    /// </summary>
    private void RescaleNewArea()
    {
        var mesh = newAreaRenderer?.Mesh;
        int n = newAreaVertices.Count;
        if (!newArea.IsAlive() || mesh is null || mesh.VertexCount != n || mesh.UV.Length != n || newArea.outline.Length != n)
        {
            UpdateNewArea();
            return;
        }
        var position = newArea.Transform.Position;
        var vertices = mesh.Vertices;
        var uv = mesh.UV;
        var outline = newArea.outline;
        for (int i = 0; i < n; i++)
        {
            var v = newAreaVertices[i];
            vertices[i] = v;
            uv[i] = new Vector2(v.X, v.Z);
            outline[i] = new Vector2(v.X + position.X, v.Z + position.Z);
            if (newArealine is not null && i < newArealine.PositionCount)
                newArealine.SetPosition(i, v + position + new Vector3(0f, 0.1f, 0f));
        }
        mesh.MarkChanged();
        mesh.RecalculateBounds();
        newArea.SetOutline(outline);
    }

    /// <summary>
    /// Which areas the blob touches: the own territory connects it (a team-mate's does not, so a release
    /// never swaps the territory for a piece far from it); rival territories are cut on release.
    /// </summary>
    private void NewAreaDetectCollisions()
    {
        enemyFounds.Clear();
        if (!newArea.IsAlive() || Manager_Terrik.instance is not { } match)
            return;
        var p = newArea.Transform.Position;
        var centre = new Vector2(p.X, p.Z);
        float radius = CurrentRadius();
        foreach (var other in match.areas)
        {
            if (other == newArea || other.behaviourTerrikCharacter is not { } owner || !other.Overlaps(centre, radius))
                continue;
            if (owner.color == color)
            {
                if (owner == this && !other.isNewArea)
                {
                    newAreaConnected = true;
                    if (player)
                        BlinkTopArea();
                }
            }
            else if (!other.isNewArea && !enemyFounds.Contains(owner))
            {
                enemyFounds.Add(owner);
            }
        }
    }

    private void ResetNewArea()
    {
        if (newArea.IsAlive())
            SceneObject.Destroy(newArea.SceneObject);
        newArea = null;
        newAreaRenderer = null;
        newAreaOutline = null;
        newArealine = null;
        newAreaVertices.Clear();
    }

    private Vector3 Turned(float degrees)
        => Vector3.Transform(Transform.Forward, Angles.FromEuler(0f, degrees, 0f));

    protected static Color Darker(Color c) => new(0.7f * c.R, 0.7f * c.G, 0.7f * c.B, 1f);

    /// <summary>A material of our own, tinted, with the colour-blind pattern when one is given and the setting is on.</summary>
    protected Material Tinted(Material? source, Color tint, Texture? withPattern)
    {
        var m = source is null ? new Material(tint) : new Material(source);
        if (userColor)
            m.Color = tint;
        if (withPattern is not null && Quorvex.ColorBlindMode.Enabled)
        {
            m.MainTexture = withPattern;
            m.MainTextureScale = new Vector2(0.25f, 0.25f);
        }
        return m;
    }
}
