namespace YelkRun;

/// <summary>
/// The advertising manager that lives for the whole process. For now it only holds the registration and the
/// current scene's save holder; consent, loading and showing come with the advertising work.
/// </summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? adManager;

    public SaveManager? saveManager;
}
