namespace Ramparo.UI.LevelProgress;

/// <summary>The progress bar a fight screen holds: of the level in the main mode, of the boss in the boss mode.</summary>
public abstract class LevelProgressBase : BaseUIItem
{
    /// <summary>Rebuilds the bar for the running level and starts following its progress.</summary>
    public abstract void Initialize();

    /// <summary>Drops the bar's subscriptions to the running fight; nothing by default.</summary>
    public virtual void CleanupEvents()
    {
    }
}
