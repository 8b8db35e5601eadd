using Quorvex.Content.Terrik;

public sealed partial class Behaviour_TerrikGameCountry
{
    /// <summary>
    /// The player's pointer, every frame: a press on the map starts a blob, holding grows it, lifting releases
    /// it. A press that begins on the HUD paints nothing; a release is taken even while the match is paused.
    /// </summary>
    public void MouseInput()
    {
        if (!player || isDead || Manager_Terrik.instance is not { } match)
            return;
        var finger = Fingers.List.Count > 0 ? Fingers.List[0] : null;
        bool held = finger is not null && !finger.Up && !finger.Canceled;
        if (!held)
        {
            if (isPainting)
                ReleasePlayerBlob();
            return;
        }
        if (match.pause)
            return;
        Vector3? press = null;
        if (finger!.Down)
        {
            if (!cameraLost)
                StopRoutine(Recentralizing);
            if (!finger.StartedOverUi && !UiSystem.PointerConsumedThisFrame && HitMap(finger.ScreenPosition, match) is { } hit)
            {
                press = hit + Vector3.UnitY;
                lastPaintPosition = press.Value;
                Terrik_Sounds.Play(Terrik_Sounds.Paint);
            }
        }
        bool wasPainting = isPainting;
        if (press is not null || wasPainting)
            Paint(press, Time.DeltaTime);
        if (!cameraLost && newAreaConnected && isPainting)
            camControl?.NewCameraTarget(lastPaintPosition);
    }

    private void ReleasePlayerBlob()
    {
        OnReleaseNewArea();
        UpdatePlayerProgress();
        if (!cameraLost && SceneObject.ActiveInHierarchy)
            Recentralizing = StartRoutine(RecentralizeFarCamera(1f));
    }

    private static Vector3? HitMap(Vector2 screen, Manager_Terrik match)
    {
        var cam = Camera.Main;
        if (cam is null || !Physics.Raycast(cam.ScreenPointToRay(screen), out var hit, cam.FarClip))
            return null;
        return match.IsInArea(hit.Point) ? hit.Point : null;
    }

    /// <summary>After a release far from the territory, the camera goes back to its centre.</summary>
    public IEnumerator RecentralizeFarCamera(float timeToAct)
    {
        yield return Wait.Seconds(timeToAct);
        if (!isPainting)
        {
            cameraLost = true;
            var corner = GetClosestVerticie(lastPaintPosition);
            if (Vector3.Distance(corner, lastPaintPosition) > 5f * currentStage.cameraPan)
                RecentralizeNow();
        }
        yield return Wait.Seconds(1.5f * timeToAct);
        cameraLost = false;
    }

    public void RecentralizeNow() => camControl?.NewCameraTarget(AreaCentre());

    /// <summary>The camera jumps over the character, keeping its height.</summary>
    public void RecentralizeNoTransition()
    {
        if (camControl?.cam is not { } cam)
            return;
        var p = cam.Transform.Position;
        cam.Transform.Position = new Vector3(Transform.Position.X, p.Y, Transform.Position.Z + (camControl?.offset ?? 0f));
    }

    /// <summary>
    /// Every 0.1 s: when a rival has cut the territory and what is left lies far from the last press, the
    /// camera goes to the nearest corner left and the blob is released at once.
    /// </summary>
    public IEnumerator CheckAreaCutted()
    {
        while (true)
        {
            float before = currentAreaSize;
            yield return Wait.Seconds(0.1f);
            if (currentAreaSize < before)
            {
                var corner = GetClosestVerticie(lastPaintPosition);
                if (Vector3.Distance(corner, lastPaintPosition) > 7f * currentStage.cameraPan)
                {
                    camControl?.NewCameraTarget(corner);
                    StopPaint();
                }
            }
        }
    }
}
