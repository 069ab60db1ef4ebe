using System.Numerics;
using Ramparo.Engine.Curves;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// A flying icon: a <paramref name="size"/> image of <paramref name="sprite"/> with its own canvas
/// group, which ignores the groups above it so that the icon shows over a hidden flight panel, and
/// the flight's settings.
/// </summary>
public sealed class FlyingCoinTemplate(SpriteAtlas atlas, string name, string sprite, float size, float flightDuration, float delay = 0f) : ObjectTemplate
{
    /// <summary>Flights slurp into their counter, faster as they near it.</summary>
    private static readonly AnimationCurve DiveCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.2f, 2.2f));

    public override string Name => name;

    protected override void Build(GameObject root)
    {
        var element = root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        element.AddImage(atlas[sprite], Engine.Rendering.Color.White, raycastTarget: false);
        var group = root.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var coin = root.AddComponent<FlyingCoinController>();
        coin.canvasGroup = group;
        coin.flightDuration = flightDuration;
        coin.delay = delay;
        coin.ease = Ease.InQuad;
        coin.flyEaseCurve = DiveCurve;
    }
}
