namespace YelkRun.Run;

/// <summary>Characters by the save record's number: 0 Pirn, 1 Suvane, 2 Qo, 3 Kemi.</summary>
internal static class CharacterChoice
{
    /// <summary>The choice for a number; one the menu never stores runs character 0 rather than no character.</summary>
    public static T Pick<T>(int number, T pirn, T suvane, T qo, T kemi) => number switch
    {
        1 => suvane,
        2 => qo,
        3 => kemi,
        _ => pirn,
    };
}
