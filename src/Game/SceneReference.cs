using System.Diagnostics.CodeAnalysis;

namespace YelkRun;

internal static class SceneReference
{
    /// <summary>
    /// A reference the scene must set: when it is missing (or its object is gone) the step ends here, like any
    /// failure a step does not catch, and the engine logs which reference it was.
    /// </summary>
    public static T Required<T>([NotNull] T? value, string name) where T : class
    {
        if (value is null || value is EngineObject { IsDestroyed: true })
            throw new InvalidOperationException($"The scene reference '{name}' is not set.");
        return value;
    }
}
