namespace Ramparo.Nexaro;

/// <summary>
/// The remote game configuration: integer flags the publisher SDK fills under these exact names,
/// 0 when the remote configuration does not set them.
/// </summary>
public sealed class NexaroGameConfig
{
    /// <summary>Non-zero opens the debug gate in any build.</summary>
    public int debug_enabled;

    /// <summary>Non-zero lets the audio service play and shows the sound settings.</summary>
    public int sounds_enabled;

    /// <summary>1 selects the second balance version, 2 the third, anything else the first.</summary>
    public int version_balance;

    /// <summary>Non-zero shows the story intro on a run whose story was not watched yet.</summary>
    public int start_story;

    /// <summary>Non-zero unlocks the events page and the boss mode and keeps boss-key rewards.</summary>
    public int boss_enabled;

    /// <summary>Non-zero installs the daily quests in the main mode.</summary>
    public int daily_quest_enabled;
}
