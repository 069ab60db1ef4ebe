using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Skins;

/// <summary>Dresses the whole body in one look drawn from the skins of the level's difficulty.</summary>
public sealed class RandomFullSkin : SkinRandomizer
{
    /// <summary>One configuration per difficulty, from difficulty 1.</summary>
    public EnemyFullSkinConfig[] enemySkinConfigs = [];

    /// <summary>The configuration the last random skin came from.</summary>
    public EnemyFullSkinConfig? currentEnemyFullSkinConfig;

    private SpriteRenderer[] _spriteRenderers = [];

    /// <summary>The body's renderers, in the order the skins list their sprites.</summary>
    public void SetRenderers(params SpriteRenderer[] spriteRenderers) => _spriteRenderers = spriteRenderers;

    /// <summary>A skin index outside the difficulty's skins (−1 among them) draws one at random.</summary>
    public override void SetRandomSkin(int levelIndex, int skinIndex)
    {
        var config = ForDifficulty(enemySkinConfigs, levelIndex);
        currentEnemyFullSkinConfig = config;
        CurrentSkinIndex = skinIndex;
        if (config.EnemySkins.Length == 0)
        {
            Logger.Error("{0} can't load data from EnemySkinConfig!", GameObject.Name);
            return;
        }
        if (skinIndex < 0 || skinIndex >= config.EnemySkins.Length)
        {
            skinIndex = Random.Range(0, config.EnemySkins.Length);
            CurrentSkinIndex = skinIndex;
        }
        if (!TryDress(_spriteRenderers, config.EnemySkins[skinIndex]))
            Logger.Error("{0} can't load data from EnemySkinConfig!", GameObject.Name);
        if (ParticleSpriteSetter != null)
            ParticleSpriteSetter.SetParticlesSprites();
    }

    /// <summary>
    /// Dresses a summoned minion from its summoner's skins: a negative index draws one at random, an
    /// index past the last skin takes the last. <see cref="SkinRandomizer.CurrentSkinIndex"/> is kept.
    /// </summary>
    public override void SetSkin(EnemyFullSkinConfig skinConfig, int enemySkinsIndex)
    {
        var count = skinConfig.EnemySkins.Length;
        if (count == 0)
            return;
        var index = enemySkinsIndex < 0 ? Math.Max(Random.Range(0, count), 0) : Math.Min(enemySkinsIndex, count - 1);
        TryDress(_spriteRenderers, skinConfig.EnemySkins[index]);
    }

    public override Sprite? GetSprite(int spriteIndex) => SpriteOf(_spriteRenderers, spriteIndex);
}
