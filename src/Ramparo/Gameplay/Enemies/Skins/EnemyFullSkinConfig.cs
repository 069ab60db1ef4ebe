namespace Ramparo.Gameplay.Enemies.Skins;

/// <summary>The whole-body looks of an enemy kind for one difficulty.</summary>
public sealed class EnemyFullSkinConfig
{
    public CharacterSkin[] EnemySkins = [];

    /// <summary>The sprite folder the looks are drawn from.</summary>
    public string path = string.Empty;
}
