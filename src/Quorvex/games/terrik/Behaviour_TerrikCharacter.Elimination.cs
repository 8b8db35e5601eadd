using Quorvex.Content.Terrik;

public partial class Behaviour_TerrikCharacter
{
    /// <summary>
    /// Eliminates the character once: the blob is discarded (releasing it could eliminate again), the banner
    /// shows, the player is paid the loss and sees the game-over screen; then the character leaves the map.
    /// </summary>
    public void Die()
    {
        var match = Manager_Terrik.instance;
        if (isDead || match is { matchOver: true })
            return;
        isDead = true;
        CancelInvoke();
        StopAllRoutines();
        CancelNewArea();
        Manager_TerrikUI.instance?.ShowEliminated(this);
        Behaviour_TerrikEffects.instance?.Eliminated(AreaCentre(), color);
        area?.SceneObject.SetActive(false);
        if (player && match is not null)
        {
            match.EarnLoseCoins();
            Manager_TerrikUI.instance?.ShowGameOver();
            match.ContinueAfter(4f);
            match.ShowInterstitial();
        }
        Terrik_Sounds.Play(player ? Terrik_Sounds.Lose : Terrik_Sounds.Eliminated);
        if (match is not null)
        {
            currentAreaSize = match.deathCount;
            match.deathCount += 1f;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Eliminates the character when every corner of its territory lies in a rival's area.</summary>
    public void CheckIfOverlapped()
    {
        if (isDead || areaVertices.Count == 0 || Manager_Terrik.instance is not { } match)
            return;
        foreach (var v in areaVertices)
        {
            var corner = new Vector2(v.X, v.Z);
            bool covered = false;
            foreach (var other in match.areas)
            {
                if (other.behaviourTerrikCharacter is { } owner && owner.color != color && other.Overlaps(corner, 0.001f))
                {
                    covered = true;
                    break;
                }
            }
            if (!covered)
                return;
        }
        Die();
    }

    /// <summary>Marks the character as leading, or not: its lines take the king's material and colour.</summary>
    public void KingState(bool state)
    {
        isKing = state;
        var lineMaterial = state ? topLineKingMaterial : topLineMaterial;
        var lineColor = state ? topLineKingColor : topLineColor;
        if (newArealine is not null)
        {
            newArealine.Material = lineMaterial;
            newArealine.StartColor = newArealine.EndColor = lineColor;
        }
        if (topLine is not null)
        {
            topLine.lineMaterial = lineMaterial;
            topLine.lineColor = lineColor;
        }
    }

    /// <summary>Thickens the top line for one physics step; restarted on every contact, so it stays thick while touching.</summary>
    public void BlinkTopArea()
    {
        StopRoutine(Blinking);
        if (SceneObject.ActiveInHierarchy)
            Blinking = StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        if (topLine is null)
            yield break;
        topLine.lineSize = 2f * topLineSize;
        yield return Wait.PhysicsStep;
        topLine.lineSize = topLineSize;
    }

    /// <summary>Builds the territory object with its top line and outline copy, and the starting circle.</summary>
    protected void InitializeCharacter()
    {
        var o = new SceneObject(characterName + "Area");
        area = o.AddComponent<Behaviour_TerrikCharacterArea>(a => a.behaviourTerrikCharacter = this);
        areaMeshRend = o.AddComponent<MeshRenderer>();
        areaMeshRend.SharedMaterial = Tinted(material, color, pattern);

        topLineOrigin = new SceneObject("Top line " + characterName, o.Transform);
        topLine = topLineOrigin.AddComponent<VertexOutline>(t =>
        {
            t.localMesh = false;
            t.meshFilter = areaMeshRend;
            t.lineMaterial = isKing ? topLineKingMaterial : topLineMaterial;
            t.lineColor = isKing ? topLineKingColor : topLineColor;
            t.lineSize = topLineSize;
            t.positionOffSet = new Vector3(0f, 0.25f, 0f);
        });

        areaOutline = new SceneObject(characterName + "AreaOutline", o.Transform);
        areaOutline.Transform.LocalPosition = new Vector3(0f, -0.495f, -0.1f);
        areaOutlineMeshRend = areaOutline.AddComponent<MeshRenderer>();
        areaOutlineMeshRend.SharedMaterial = Tinted(material, Darker(color), null);

        areaVertices.Clear();
        var position = Transform.Position;
        if (customMesh is null)
        {
            float radius = startAreaRadius * GetStartSizeBuff();
            for (int j = 0; j < startAreaPoints; j++)
                areaVertices.Add(position + (Turned(360f / startAreaPoints * j) * radius));
        }
        else
        {
            foreach (var v in customMesh.Vertices)
                areaVertices.Add((new Vector3(v.X, 0f, v.Z) * startAreaRadius) + position);
        }
        UpdateArea();
    }
}
