namespace YelkRun;

/// <summary>A built character: its root object and, for character 3, the pieces that wear the outfit.</summary>
public sealed record CharacterModel(GameObject Root, GameObject? Pants, GameObject? Shirt);
