/*
 * Holds scene names as constants; values can differ from their identifiers, as RamparoScene is
 * "Game".
 */
namespace Ramparo.Global;

/// <summary>Names of the game's scenes.</summary>
public static class SceneNames
{
    public const string LoadingScene = "Loading";
    public const string RamparoScene = "Game";
    public const string BossScene = "RamparoBossMode";
    public const string StoryScene = "Story";
}
