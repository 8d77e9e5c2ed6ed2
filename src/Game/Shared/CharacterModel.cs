namespace YelkRun.Shared;

/// <summary>
/// A built character: its root, the body node at the hips and the limb pivots that a pose moves, and, for
/// character 3, the two pieces that wear the outfit.
/// </summary>
public sealed record CharacterModel(
    GameObject Root, Transform Body, float Hips, Transform LeftArm, Transform RightArm, Transform LeftLeg, Transform RightLeg,
    GameObject? Pants, GameObject? Shirt);
