using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>The hero's portal: a violet swirl that spins open, holds while the hero passes and closes.</summary>
public sealed class PortalTemplate(SpriteAtlas sprites) : ObjectTemplate
{
    public const string SwirlPath = "Swirl";

    /// <summary>Drawn behind the tower and the enemies, in front of the level.</summary>
    public const int PortalOrder = -12500;

    public override string Name => "Portal";

    protected override void Build(GameObject root)
    {
        var swirl = root.CreateChild(SwirlPath).AddComponent<SpriteRenderer>();
        swirl.Sprite = sprites[TowerSprites.Portal];
        swirl.SortingOrder = PortalOrder;
        swirl.Transform.LocalScale = Vector2.Zero;
        var player = root.AddComponent<ClipPlayer>();
        root.AddComponent(new Portal
        {
            _animation = player,
            _openClip = Clip("PortalOpen", 1.4f),
            _closeClip = Clip("PortalClose", 1.9f),
        });
    }

    /// <summary>Opens in a quarter of a second, spins while it holds, and closes in the last 0.3 s.</summary>
    private static AnimationClip Clip(string name, float length) => new AnimationClip(name, length)
        .Scale(SwirlPath, (0f, Vector2.Zero), (0.25f, new Vector2(1.1f)), (0.35f, Vector2.One), (length - 0.3f, Vector2.One), (length, Vector2.Zero))
        .Rotation(SwirlPath, (0f, 0f), (length, -540f));
}
