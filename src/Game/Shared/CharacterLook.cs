namespace YelkRun.Shared;

/// <summary>
/// How one character looks: the colours its model and its portrait share. <see cref="Head"/> is the skin of a
/// person and the casing of the robot; <see cref="Sleeves"/> colours the arms; <see cref="Detail"/> is the one
/// accent each figure wears (Pirn's cap, Suvane's headband, Qo's visor, Bexa's shoes).
/// </summary>
public sealed record CharacterLook(
    string Name, Color Head, Color Hair, Color Shirt, Color Sleeves, Color Pants, Color Shoes, Color Detail, float Height);
