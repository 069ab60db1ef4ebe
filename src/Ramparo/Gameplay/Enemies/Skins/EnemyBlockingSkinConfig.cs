namespace Ramparo.Gameplay.Enemies.Skins;

/// <summary>The looks of an enemy kind for one difficulty, drawn part by part: bottom, body and head.</summary>
public sealed class EnemyBlockingSkinConfig
{
    public CharacterSkin[] EnemyBottomSkins = [];

    public CharacterSkin[] EnemyBodySkins = [];

    public CharacterSkin[] EnemyHeadSkins = [];

    /// <summary>The sprite folder the looks are drawn from.</summary>
    public string path = string.Empty;
}
