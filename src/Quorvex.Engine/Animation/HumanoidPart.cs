namespace Quorvex.Engine;

/// <summary>
/// One rounded volume of the procedural figure, in its bone's local space: a capsule along the bone's Y axis
/// of the given radius and whole height (a sphere when the height is twice the radius). A ragdoll or a hit test
/// can take its colliders from the same table the figure is drawn from.
/// </summary>
public readonly record struct HumanoidPart(string Bone, Vector3 Center, float Radius, float Height);
