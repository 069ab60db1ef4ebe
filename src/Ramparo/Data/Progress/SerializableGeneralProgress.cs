namespace Ramparo.Data.Progress;

/// <summary>The player's progress record under "ClassicGeneralProgressKey".</summary>
public sealed class SerializableGeneralProgress
{
    /// <summary>Stored and read back; nothing sets it.</summary>
    public bool isBossNow;

    /// <summary>Stages passed in all won main-mode levels together.</summary>
    public int passedLogicalStagesPersistent;

    /// <summary>The furthest stage ever started: passed stages before its level plus its index in the level.</summary>
    public int maxReachedLogicalStage;

    /// <summary>Completed passes through the level sequence.</summary>
    public int lap;
}
