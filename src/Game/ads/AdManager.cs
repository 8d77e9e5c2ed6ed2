/*
 * Holds a shared ad manager reference and a save manager.
 */
namespace YelkRun;

public sealed class AdManager : Behaviour
{
    public static AdManager? adManager;
    public SaveManager? saveManager;
}
