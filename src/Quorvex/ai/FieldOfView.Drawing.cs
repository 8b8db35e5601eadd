public sealed partial class FieldOfView
{
    /// <summary>Rays per degree of <see cref="viewAngle"/> for the drawn cone.</summary>
    public float meshResolution = 0.5f;

    /// <summary>Bisection steps that locate an obstacle edge between two rays.</summary>
    public int edgeResolveIterations = 4;

    /// <summary>A jump in hit distance between neighbouring rays above which an edge lies between them.</summary>
    public float edgeDstThreshold = 0.5f;

    /// <summary>The renderer that shows the cone; without one nothing is drawn.</summary>
    public MeshRenderer? viewMeshFilter;

    /// <summary>The cone's colour while its owner is calm, and while it chases (<see cref="ShowChase"/>).</summary>
    public Color calmColor = new(1f, 0.93f, 0.45f, 0.35f);

    public Color chaseColor = new(1f, 0.2f, 0.15f, 0.45f);

    /// <summary>The cone's mesh, made at start and rebuilt in place every frame.</summary>
    public Mesh? viewMesh;

    /// <summary>One ray of the drawn cone: whether it hit, where it stopped, its length and its world yaw.</summary>
    public readonly record struct ViewCastInfo(bool hit, Vector3 point, float dst, float angle);

    /// <summary>The two sides of an obstacle edge; the zero vector stands for a side not found.</summary>
    public readonly record struct EdgeInfo(Vector3 pointA, Vector3 pointB);

    // the fan's buffers keep the largest size asked so far; the tail past the fan folds onto the origin
    private Vector3[] _points = [];
    private int _pointCount;
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private bool _chasing;

    /// <summary>The world points of the last drawn fan, from the left edge of the cone to the right.</summary>
    public ReadOnlySpan<Vector3> ViewPoints => _points.AsSpan(0, _pointCount);

    /// <summary>Rays of the drawn cone less one; never below 1, so a coarse resolution still draws one wedge.</summary>
    public int StepCount => Math.Max(1, (int)MathF.Round(viewAngle * meshResolution, MidpointRounding.ToEven));

    /// <summary>Colours the cone for a chase, or back to calm.</summary>
    public void ShowChase(bool chasing)
    {
        _chasing = chasing;
        if (viewMeshFilter is not null)
            viewMeshFilter.Material.Color = chasing ? chaseColor : calmColor;
    }

    private void CreateViewMesh()
    {
        viewMesh = new Mesh("View Mesh");
        if (viewMeshFilter is null)
            return;
        viewMeshFilter.Mesh = viewMesh;
        viewMeshFilter.Material.Color = _chasing ? chaseColor : calmColor;
    }

    protected override void LateUpdate()
    {
        if (viewMeshFilter is not null && viewMesh is not null)
            DrawFieldOfView();
    }

    /// <summary>Casts the cone's rays, adds the edges found between them and rebuilds the fan mesh.</summary>
    public void DrawFieldOfView()
    {
        int stepCount = StepCount;
        float stepAngle = viewAngle / stepCount;
        EnsureCapacity(stepCount);
        _pointCount = 0;
        float yaw = Yaw;
        var previous = default(ViewCastInfo);
        for (int i = 0; i <= stepCount; i++)
        {
            var cast = ViewCast(yaw - viewAngle / 2f + stepAngle * i);
            if (i > 0)
            {
                bool distanceJump = MathF.Abs(previous.dst - cast.dst) > edgeDstThreshold;
                if (previous.hit != cast.hit || (previous.hit && cast.hit && distanceJump))
                {
                    var edge = FindEdge(previous, cast);
                    if (edge.pointA != Vector3.Zero)
                        _points[_pointCount++] = edge.pointA;
                    if (edge.pointB != Vector3.Zero)
                        _points[_pointCount++] = edge.pointB;
                }
            }
            _points[_pointCount++] = cast.point;
            previous = cast;
        }
        BuildFan();
    }

    /// <summary>One ray of the cone at a world yaw, stopped by the first obstacle.</summary>
    public ViewCastInfo ViewCast(float globalAngle)
    {
        var dir = DirFromAngle(globalAngle, true);
        var eye = Transform.Position;
        if (Physics.Raycast(eye, dir, out var hit, viewRadius, obstacleMask))
            return new ViewCastInfo(true, hit.Point, hit.Distance, globalAngle);
        return new ViewCastInfo(false, eye + dir * viewRadius, viewRadius, globalAngle);
    }

    /// <summary>
    /// Bisects between two rays that disagree for the edge between them: <see cref="EdgeInfo.pointA"/> on the side
    /// of <paramref name="minViewCast"/>, <see cref="EdgeInfo.pointB"/> on the other.
    /// </summary>
    public EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast)
    {
        float minAngle = minViewCast.angle;
        float maxAngle = maxViewCast.angle;
        var minPoint = Vector3.Zero;
        var maxPoint = Vector3.Zero;
        for (int i = 0; i < edgeResolveIterations; i++)
        {
            float angle = (minAngle + maxAngle) / 2f;
            var cast = ViewCast(angle);
            bool sameDistance = MathF.Abs(minViewCast.dst - cast.dst) <= edgeDstThreshold;
            if (cast.hit == minViewCast.hit && sameDistance)
            {
                minAngle = angle;
                minPoint = cast.point;
            }
            else
            {
                maxAngle = angle;
                maxPoint = cast.point;
            }
        }
        return new EdgeInfo(minPoint, maxPoint);
    }

    /// <summary>The most points a fan of this many steps can hold: every ray and two edge points between each pair.</summary>
    private void EnsureCapacity(int stepCount)
    {
        int points = 3 * stepCount + 1;
        if (_points.Length >= points)
            return;
        _points = new Vector3[points];
        _vertices = new Vector3[points + 1];
        _triangles = new int[(points - 1) * 3];
        var normals = new Vector3[points + 1];
        Array.Fill(normals, Vector3.UnitY);
        viewMesh!.Clear();
        viewMesh.Vertices = _vertices;
        viewMesh.Normals = normals;
        viewMesh.UV = new Vector2[points + 1];
    }

    /// <summary>Vertex 0 at the eye, one vertex per point in local space, one triangle per neighbouring pair.</summary>
    private void BuildFan()
    {
        var worldToLocal = Transform.WorldToLocal;
        _vertices[0] = Vector3.Zero;
        for (int k = 0; k < _pointCount; k++)
            _vertices[k + 1] = Vector3.Transform(_points[k], worldToLocal);
        Array.Clear(_vertices, _pointCount + 1, _vertices.Length - _pointCount - 1);
        int used = (_pointCount - 1) * 3;
        for (int k = 0; k < _pointCount - 1; k++)
        {
            _triangles[k * 3] = 0;
            _triangles[k * 3 + 1] = k + 1;
            _triangles[k * 3 + 2] = k + 2;
        }
        Array.Clear(_triangles, used, _triangles.Length - used);
        var mesh = viewMesh!;
        mesh.Vertices = _vertices;
        mesh.Triangles = _triangles;
        mesh.RecalculateBounds();
    }
}
