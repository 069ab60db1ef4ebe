using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Blocks;

/// <summary>Plays the block's add, upgrade and destroy clips, one at a time.</summary>
public sealed class BlockAnimationComponent : Component
{
    public ClipPlayer _blockAnimation = null!;
    public AnimationClip _addBlockClip = null!;
    public AnimationClip _destroyBlockClip = null!;
    public AnimationClip _upgradeBlockClip = null!;

    /// <summary>Stops the running clip and plays <paramref name="clip"/> from its start.</summary>
    public void Play(AnimationClip clip) => _blockAnimation.Play(clip);

    public void AddBlock() => Play(_addBlockClip);

    public void DestroyBlock() => Play(_destroyBlockClip);

    public void UpgradeBlock() => Play(_upgradeBlockClip);
}
