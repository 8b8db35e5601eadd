using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvex.Engine;

/// <summary>
/// Room made ahead: the buffers, pools and Jitter2 maps that a query or a step fills are sized as colliders join
/// (as content is built, or a copy made ready is woken), never grown by play.
/// </summary>
public sealed partial class PhysicsWorld
{
    // colliders switched off with their shapes kept: with those in the world, what a query may meet
    private int _parkedColliders;
    private int _queryRoom;
    private int _pairRoom;
    private int _triggerPairRoom;
    private int _contactPairRoom;

    /// <summary>A pair involves a moving side: this many at once for each body, in the world or kept switched off.</summary>
    private const int PairsPerBody = 4;

    /// <summary>
    /// Grows the query buffers, the pair pools and Jitter2's arbiter room as colliders join (when content is built
    /// or first woken), to hold what the colliders and bodies in the world or kept switched off can meet at once,
    /// so a query or a step in play grows none of them.
    /// </summary>
    private void MakeRoom()
    {
        int held = ColliderCount + _parkedColliders;
        if (held > _queryRoom)
        {
            _queryRoom = Math.Max(16, Math.Max(held, 2 * _queryRoom));
            _found.EnsureCapacity(_queryRoom);
            _seen.EnsureCapacity(_queryRoom);
            _triggers.EnsureCapacity(_queryRoom);
            _staticColliders.EnsureCapacity(_queryRoom);
        }
        // a query's candidates are shapes in the tree: as many as colliders, or more for a mesh
        if (_candidates.Capacity < Math.Max(_queryRoom, _shapes.Count))
            _candidates.EnsureCapacity(2 * Math.Max(_queryRoom, _shapes.Count));
        // two static sides never pair: every pair has a body (or a mover) in it
        int pairs = PairsPerBody * (_bodies.Count + _parkedBodies.Count + 1);
        if (pairs > _pairRoom)
        {
            _pairRoom = Math.Max(16, Math.Max(pairs, 2 * _pairRoom));
            ReserveArbiters(Math.Max(_pairRoom, ArbitersToReachEveryShard));
        }
        // pairs are gathered only for triggers, and for contacts where a behaviour handles them
        if (_triggers.Count > 0 && _triggerPairRoom < _pairRoom)
            _triggerPairs.Reserve(_triggerPairRoom = _pairRoom);
        if (_contactListeners > 0 && _contactPairRoom < _pairRoom)
            _contactPairs.Reserve(_contactPairRoom = _pairRoom);
    }

    /// <summary>
    /// Room in Jitter2 for <paramref name="count"/> arbiters (touching shape pairs) at once. Its map of arbiters is
    /// split in shards that each start empty and its arbiter pool starts empty, so the first contacts in play grew
    /// them; arbiters made and removed here, between steps, leave both sized for the pairs to come.
    /// </summary>
    private void ReserveArbiters(int count)
    {
        var world = JitterWorld;
        var body = world.NullBody;
        _arbiterRoom.EnsureCapacity(count);
        for (int i = 0; i < count; i++)
        {
            // keys far above any id Jitter2 hands out, so they never stand for a real pair
            ulong key = ulong.MaxValue - (2UL * (ulong)i);
            world.GetOrCreateArbiter(key - 1, key, body, body, out var arbiter);
            _arbiterRoom.Add(arbiter);
        }
        // Jitter2 finds each in its list of new arbiters and moves the last into its place: taken first, then from the
        // last made down, each is found first in the list
        if (_arbiterRoom.Count > 0)
            world.Remove(_arbiterRoom[0]);
        for (int i = _arbiterRoom.Count - 1; i > 0; i--)
            world.Remove(_arbiterRoom[i]);
        _arbiterRoom.Clear();
    }

    private readonly List<Arbiter> _arbiterRoom = [];

    // Jitter2's arbiter map has about a shard for each thread it suggests, picked by a hash seeded per process: this
    // many keys reach every shard many times over, so none is first filled in play
    private static int ArbitersToReachEveryShard => 32 * SuggestedThreadCount;

    /// <summary>A new Jitter2 body, with room in its set of contacts: Jitter2 makes it empty, and a body's first touch grew it.</summary>
    private JBody NewJitterBody()
    {
        var body = JitterWorld.CreateRigidBody();
        ContactsOf(body).EnsureCapacity(ContactsPerBody);
        return body;
    }

    // a body touching this many others at once grows nothing
    private const int ContactsPerBody = 4;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(JBody body);
}
