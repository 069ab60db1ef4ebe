using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The fight's floating damage numbers: a world-space canvas at the scene's origin, one canvas unit a
/// hundredth of a world unit, drawn in front of everything in the fight, with the pool of numbers.
/// </summary>
public sealed class FloatingNumbersTemplate : ObjectTemplate
{
    /// <summary>In front of every sorting order of the fight.</summary>
    public const int SortingOrder = 100;

    public const float CanvasScale = 0.01f;

    public override string Name => "DamageNumbers";

    protected override void Build(GameObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        root.Transform.LocalScale = new Vector2(CanvasScale);
        root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        root.AddComponent<WorldCanvasRenderer>().SortingOrder = SortingOrder;
        root.AddComponent(new DamageNumbersUI { damageNumberTemplate = new FloatingNumberTemplate() });
    }
}
