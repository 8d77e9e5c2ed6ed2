namespace YelkRun;

/// <summary>A built character: its root object and, for character 3, the parts that wear the outfit.</summary>
public sealed record CharacterModel(GameObject Root, GameObject? Pants, GameObject? Shirt);
