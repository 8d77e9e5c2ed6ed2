namespace YelkRun.Engine.Runtime;

/// <summary>The one source of random numbers, so a test can fix them.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A real in [min, max].</summary>
    float Range(float min, float max);
}
