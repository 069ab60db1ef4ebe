using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Effects;
using Ramparo.Packages.Logging;

namespace Ramparo.Gameplay.Enemies.Skins;

/// <summary>Dresses an enemy body with sprites chosen by the level's difficulty.</summary>
public abstract class SkinRandomizer : Component
{
    /// <summary>The skin chosen last.</summary>
    public int CurrentSkinIndex { get; protected set; }

    /// <summary>Re-dresses the body's particles after a skin change; optional, set by the template.</summary>
    public ParticleSpriteSetter? ParticleSpriteSetter { get; set; }

    protected Log.Gameplay Logger { get; private set; } = null!;

    protected IRandomService Random { get; private set; } = null!;

    [Inject]
    public void Construct(Log.Gameplay log, IRandomService random)
    {
        Logger = log;
        Random = random;
    }

    /// <summary>Dresses the body for difficulty row <paramref name="levelIndex"/> (the difficulty id − 1) with skin <paramref name="skinIndex"/>, −1 for a random one.</summary>
    public virtual void SetRandomSkin(int levelIndex, int skinIndex)
    {
    }

    /// <summary>Dresses the body with skin <paramref name="enemySkinsIndex"/> of <paramref name="skinConfig"/>, −1 for a random one.</summary>
    public virtual void SetSkin(EnemyFullSkinConfig skinConfig, int enemySkinsIndex)
    {
    }

    /// <summary>The sprite of renderer <paramref name="spriteIndex"/>; nothing for an index the body does not have.</summary>
    public virtual Sprite? GetSprite(int spriteIndex) => null;

    /// <summary>The entry of a per-difficulty array for a difficulty row, wrapping around the array.</summary>
    protected static T ForDifficulty<T>(T[] perDifficulty, int levelIndex)
    {
        if (perDifficulty.Length == 0)
            throw new InvalidOperationException("The body has no skin configuration to dress it from.");
        return perDifficulty[((levelIndex % perDifficulty.Length) + perDifficulty.Length) % perDifficulty.Length];
    }

    /// <summary>The sprite of one of <paramref name="renderers"/>, or an error line and nothing for an index outside them.</summary>
    protected Sprite? SpriteOf(SpriteRenderer[] renderers, int spriteIndex)
    {
        if (spriteIndex < 0 || spriteIndex >= renderers.Length)
        {
            Logger.Error("Try get sprite with incorrect index!");
            return null;
        }
        return renderers[spriteIndex].Sprite;
    }

    /// <summary>Puts sprite i of <paramref name="skin"/> on renderer i; false, changing nothing, when the counts differ.</summary>
    protected static bool TryDress(SpriteRenderer[] renderers, CharacterSkin skin)
    {
        if (skin.SkinSpritesByOrder.Length != renderers.Length)
            return false;
        for (var i = 0; i < renderers.Length; i++)
            renderers[i].Sprite = skin.SkinSpritesByOrder[i];
        return true;
    }
}
