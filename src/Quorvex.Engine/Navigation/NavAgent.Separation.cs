namespace Quorvex.Engine;

public sealed partial class NavAgent
{
    // the enabled agents of the running engine; a new engine starts the list afresh
    private static readonly List<NavAgent> Walkers = [];
    private static EngineHost? _enabledHost;

    /// <summary>Whether a walking agent steps aside from the other agents it overlaps (their radii touching), so walkers do not pass through each other.</summary>
    public bool AvoidOthers { get; set; } = true;

    private bool IsWalking => _hasPath && !IsStopped;

    private static List<NavAgent> EnabledAgents()
    {
        if (!ReferenceEquals(_enabledHost, EngineHost.Current))
        {
            Walkers.Clear();
            _enabledHost = EngineHost.Current;
        }
        return Walkers;
    }

    private void Join()
    {
        var agents = EnabledAgents();
        if (!agents.Contains(this))
            agents.Add(this);
    }

    private void Leave() => EnabledAgents().Remove(this);

    /// <summary>
    /// Moves a walking agent out of the agents it overlaps (by the whole overlap from one standing still, by half from
    /// another walker), along the mesh so it never leaves it. Cheap: a distance test per agent, a mesh walk only when
    /// pushed.
    /// </summary>
    private void Separate(Vector3 heading)
    {
        if (!AvoidOthers)
            return;
        var position = Transform.Position;
        var push = Vector3.Zero;
        var agents = EnabledAgents();
        bool before = true; // whether the other agent was enabled before this one
        foreach (var other in agents)
        {
            if (other == this)
                before = false;
            if (other == this || !other.AvoidOthers || other.IsDestroyed)
                continue;
            var there = other.Transform.Position;
            var offset = new Vector3(position.X - there.X, 0f, position.Z - there.Z);
            float reach = Radius + other.Radius;
            float squared = offset.LengthSquared();
            if (squared >= reach * reach || MathF.Abs(position.Y - there.Y) > 1f)
                continue;
            float distance = MathF.Sqrt(squared);
            // two agents on one spot part along a fixed axis, the later-enabled one to +x
            var away = distance > 1e-4f ? offset / distance : (before ? Vector3.UnitX : -Vector3.UnitX);
            // two walkers each take half the step aside; one standing still is walked round
            push += away * (reach - distance) * (other.IsWalking ? 0.5f : 1f);
        }
        if (push == Vector3.Zero)
            return;
        // pushed straight back (two walkers head on) it would never get by: step to its right as well
        float length = push.Length();
        if (Vector3.Dot(push, heading) < -0.7f * length)
            push += new Vector3(heading.Z, 0f, -heading.X) * length;
        var target = position + push;
        if (NavMesh.Raycast(position, target, out var hit))
            target = hit.Position;
        Transform.Position = target;
    }
}
