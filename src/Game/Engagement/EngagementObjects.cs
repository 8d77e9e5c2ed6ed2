namespace YelkRun.Engagement;

/// <summary>
/// The menu's reminder, review and update components, and in a development build the interface dump and the
/// store screenshots. Built after the interface, since the dump lists the canvases when it is first enabled.
/// </summary>
internal static class EngagementObjects
{
    public static void Build(World world, SaveManager save)
    {
        world.CreateObject("Notifications").AddComponent<Vusk.NotificationInitializer>();
        world.CreateObject("InAppReview").AddComponent<InAppReviewManager>()._saveManager = save;
        world.CreateObject("InAppUpdate").AddComponent<InAppUpdate>();
#if DEVELOPMENT_BUILD
        world.CreateObject("UIHierarchyLogger").AddComponent<UIHierarchyLogger>();
        world.CreateObject("Store Screenshots").AddComponent<sceenshoot>();
#endif
    }
}
