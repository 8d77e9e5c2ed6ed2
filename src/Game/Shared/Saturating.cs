namespace YelkRun.Shared;

/// <summary>Counts of coins, hearts and power-ups stop at the largest value instead of wrapping to a negative one.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
