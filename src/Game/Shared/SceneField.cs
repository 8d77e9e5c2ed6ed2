using System.Diagnostics.CodeAnalysis;

namespace YelkRun.Shared;

/// <summary>
/// Reads a reference that the scene must set. A missing one fails the step that needs it (the engine logs the
/// failure and the game goes on), as an unset scene reference does.
/// </summary>
internal static class SceneField
{
    public static T Get<T>([NotNull] T? value, string field) where T : class
    {
        if (value is null || value is EngineObject { IsDestroyed: true })
            throw new InvalidOperationException($"The field '{field}' is not set in the scene.");
        return value;
    }

    /// <summary>Sets an object's own active flag to the opposite of its current value: one handler opens and closes a panel.</summary>
    public static void Invert(GameObject? panel, string field)
    {
        var target = Get(panel, field);
        target.SetActive(!target.ActiveSelf);
    }

    public static void Show(GameObject? target, string field) => Get(target, field).SetActive(true);

    public static void Hide(GameObject? target, string field) => Get(target, field).SetActive(false);
}
