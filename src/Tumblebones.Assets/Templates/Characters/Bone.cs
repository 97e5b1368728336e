namespace Tumblebones.Assets;

/// <summary>One bone: what it hangs on, where, and how far its joint turns (degrees, counter-clockwise, facing right).</summary>
public sealed record Bone(BodyType Type, BodyType Parent, Vec2 Joint, float Min, float Max);
