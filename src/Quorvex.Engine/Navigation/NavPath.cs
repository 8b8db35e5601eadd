namespace Quorvex.Engine;

/// <summary>A path over the navigation mesh: its corners from start to end. Reuse one to keep queries free of garbage.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(16);

    public IReadOnlyList<Vector3> Corners => _corners;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Length of the polyline through the corners.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _corners.Count; i++)
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        // the funnel can emit a corner twice where the apex restarts on the end of a portal
        if (_corners.Count > 0 && Vector3.DistanceSquared(_corners[^1], corner) < 1e-10f)
            return;
        _corners.Add(corner);
    }
}
