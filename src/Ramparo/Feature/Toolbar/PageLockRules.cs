namespace Ramparo.Feature.Toolbar;

/// <summary>When the toolbar's pages stay locked.</summary>
public static class PageLockRules
{
    /// <summary>The events page (and the boss mode) opens after the first level, and only while the boss is switched on.</summary>
    public static bool IsEventsPageLocked(int levelShowNumber, bool bossEnabled) =>
        levelShowNumber <= 1 || !bossEnabled;

    /// <summary>The inventory opens from the second level, or earlier once any gear was received.</summary>
    public static bool IsInventoryPageLocked(int levelShowNumber, bool anyStuffWasGet) =>
        levelShowNumber < 2 && !anyStuffWasGet;
}
