using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Skins;

/// <summary>Dresses the body part by part (bottom, body, head), each part in a look drawn on its own from the level's difficulty.</summary>
public sealed class RandomBlockingSkin : SkinRandomizer
{
    /// <summary>One configuration per difficulty, from difficulty 1.</summary>
    public EnemyBlockingSkinConfig[] enemyBlockingSkinConfigs = [];

    private SpriteRenderer[] _bottomSpriteRenderers = [];
    private SpriteRenderer[] _bodySpriteRenderers = [];
    private SpriteRenderer[] _headSpriteRenderers = [];
    private EnemyBlockingSkinConfig? _currentEnemySkinConfig;

    /// <summary>The configuration the last skin came from.</summary>
    public EnemyBlockingSkinConfig? CurrentEnemySkinConfig => _currentEnemySkinConfig;

    /// <summary>The renderers of each part, in the order the part's skins list their sprites.</summary>
    public void SetRenderers(SpriteRenderer[] bottom, SpriteRenderer[] body, SpriteRenderer[] head)
    {
        _bottomSpriteRenderers = bottom;
        _bodySpriteRenderers = body;
        _headSpriteRenderers = head;
    }

    /// <summary>The parts are always drawn at random; <paramref name="skinIndex"/> is only reported back as the current skin.</summary>
    public override void SetRandomSkin(int levelIndex, int skinIndex)
    {
        CurrentSkinIndex = skinIndex;
        var config = ForDifficulty(enemyBlockingSkinConfigs, levelIndex);
        _currentEnemySkinConfig = config;
        DressPart(_bottomSpriteRenderers, config.EnemyBottomSkins);
        DressPart(_bodySpriteRenderers, config.EnemyBodySkins);
        DressPart(_headSpriteRenderers, config.EnemyHeadSkins);
    }

    /// <summary>A body dressed part by part cannot take a whole-body look.</summary>
    public override void SetSkin(EnemyFullSkinConfig skinConfig, int enemySkinsIndex) => Logger.Error("Set skin impossible!");

    /// <summary>The sprite of one of the head renderers.</summary>
    public override Sprite? GetSprite(int spriteIndex) => SpriteOf(_headSpriteRenderers, spriteIndex);

    private void DressPart(SpriteRenderer[] renderers, CharacterSkin[] skins)
    {
        if (renderers.Length == 0)
            return;
        if (skins.Length == 0 || !TryDress(renderers, skins[Random.Range(0, skins.Length)]))
            Logger.Error("{0} can't load data from EnemyBlockingSkinConfig!", GameObject.Name);
    }
}
