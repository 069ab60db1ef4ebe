/*
 * Builds the rope as one sprite child under the root, with a clip player and a HangRope component
 * that receives both. SimpleEnemyTemplate creates this template and hands it to the hanging
 * enemy's attacker.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Gameplay.Enemies.Looks;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>A hanging enemy's rope: a thin twisted line reaching up out of the screen, whose hide clip fades it out as it slackens.</summary>
public sealed class HangRopeTemplate(SpriteAtlas sprites) : ObjectTemplate
{
    public const string Address = "Enemies/HangRope";

    public const float Width = 0.08f;

    /// <summary>
    /// The hide clip's tracks find the child by this name, so both must use the same constant.
    /// </summary>
    private const string RopeName = "Rope";

    public override string Name => Address;

    protected override void Build(GameObject root)
    {
        var rope = root.CreateChild(RopeName).AddComponent<SpriteRenderer>();
        rope.Sprite = sprites[EnemyAttackSprites.Rope];
        rope.Size = new Vector2(Width, HangRope.Length);
        // Both tracks end at the clip's 0.6 s length, fully transparent and shifted 0.15 across
        // and 0.4 up.
        var hide = new AnimationClip("hide", 0.6f)
            .Alpha(RopeName, (0f, 1f), (0.6f, 0f))
            .Position(RopeName, (0f, Vector2.Zero), (0.6f, new Vector2(0.15f, 0.4f)));
        var player = root.AddComponent(new ClipPlayer { Clip = hide });
        root.AddComponent(new HangRope { _spriteRenderer = rope, _hideAnimation = player });
    }
}
