namespace YelkRun;

/// <summary>
/// The process-wide registrations of the game (registered instances, the run's coin count, the track bounds),
/// cleared in one place when a world ends, so nothing of one world is seen by the next. A new static registration
/// belongs in <see cref="Reset"/>.
/// </summary>
public static class GameRegistrations
{
    public static void ResetWhenEnded(World world) => world.Ended += Reset;

    public static void Reset()
    {
        SaveManager.saveManager = null;
        AdManager.adManager = null;
        AdManager._isInitialized = null;
        AdManager._isInitializing = false;
        GoogleMobileAdsConsentController.consentController = null;
        MainMenuFunction.menuFunction = null;
        AuthenticationManager.authenticationManager = null;
        HoildayManager.hoildayManager = null;
        GameManager.gameManager = null;
        Generatelevel.generateLevelInsents = null;
        SwipeDetection.instance = null;
        InventoryManager.inventoryManager = null;
        ItemManager.itemManager = null;
        LetterManager.letterManagerInstance = null;
        Singleton<InputManager>.Forget();
        CoinManager.currentCount = 0;
        LevelBoundary.leftSide = LevelBoundary.DefaultLeftSide;
        LevelBoundary.rightSide = LevelBoundary.DefaultRightSide;
    }
}
