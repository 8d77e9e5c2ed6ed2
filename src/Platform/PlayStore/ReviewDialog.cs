using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.PlayStore;

internal static class ReviewDialog
{
    public static void Show(World world, Action<int> answered) => world.Context.Post(_ => answered(0), null);
}
