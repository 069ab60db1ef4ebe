using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Roadmap;

/// <summary>The decoration floating by an island: put at one of its anchors, turned and maybe mirrored at random, drifting on one of its clips.</summary>
public sealed class FloatingElementsView : Behaviour
{
    public List<RectTransform> floatingPoints = [];
    public Image spriteImage = null!;
    public RectTransform spriteRect = null!;
    public ClipPlayer spriteRectAnimation = null!;
    public AnimationClip[] floatingAnimationClips = [];

    [Inject] private readonly IRandomService _random = null!;

    /// <summary>Shows <paramref name="floatingSprite"/> at a random anchor (never the last one); no sprite leaves the decoration as it is.</summary>
    public void Setup(Sprite? floatingSprite)
    {
        if (floatingSprite is null || floatingPoints.Count == 0)
            return;
        var anchor = floatingPoints[_random.Range(0, floatingPoints.Count - 1)];
        spriteImage.Sprite = floatingSprite;
        var image = spriteImage.Transform;
        image.LocalRotation = _random.Range(0f, 360f);
        float x = image.LocalScale.X;
        if (_random.Range(0, 2) == 1)
            x = -x;
        image.LocalScale = new Vector2(x, image.LocalScale.Y);
        // The anchors and the decoration share a parent, so the anchor's place there is its place in the world,
        // and it is right even before the first layout of a row just made.
        if (anchor.Transform.Parent == spriteRect.Transform.Parent)
            spriteRect.AnchoredPosition = anchor.AnchoredPosition;
        else
            spriteRect.Transform.Position = anchor.Transform.Position;
        spriteImage.Enabled = true;
        StartFloating(_random.Range(0, floatingAnimationClips.Length));
    }

    public void StartFloating(int animationIndex)
    {
        if (animationIndex < 0 || animationIndex >= floatingAnimationClips.Length)
            return;
        spriteRectAnimation.Play(floatingAnimationClips[animationIndex]);
    }
}
