using System.Numerics;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// Builds a unit's health bar in its template: the frame, the white trail and the fill in their own
/// sorting group, and a burst of green sparkles for heals. The bar is as many units long as asked
/// long and lies along its local x axis, so a turned bar fills upward.
/// </summary>
public static class HealthBarLook
{
    public const string ObjectName = "HealthBar";

    public static readonly Color HealSparkle = Color.FromHex("#9BF07A");

    public static HealthBarView Build(GameObject owner, Vector2 localPosition, float rotation, float length, Color fillColor, EffectParts parts)
    {
        var bar = owner.CreateChild(ObjectName);
        bar.Transform.LocalPosition = localPosition;
        bar.Transform.LocalRotation = rotation;
        bar.Transform.LocalScale = new Vector2(length, 1f);
        var group = bar.AddComponent<SortingGroup>();

        bar.AddComponent<SpriteRenderer>().Sprite = parts[HealthBarSprites.Frame];
        var trail = Strip(bar, "White", HealthBarSprites.Trail, 1, parts);
        var fill = Strip(bar, "Fill", fillColor, 2, parts);

        var heal = bar.CreateChild("Heal");
        heal.SetActive(false);
        var sparkles = heal.AddComponent(parts.Sparkles(new ColorRange(HealSparkle, Color.White), 10, new FloatRange(1f, 2f), new FloatRange(0.12f, 0.2f), new FloatRange(0.3f, 0.5f)));
        sparkles.PlayOnAwake = true;
        sparkles.SortingOrder = 3;

        return bar.AddComponent(new HealthBarView { mainColor = fill, secondWhite = trail, healEffect = heal, sortingGroup = group });
    }

    private static Transform Strip(GameObject bar, string name, Color color, int order, EffectParts parts)
    {
        var strip = bar.CreateChild(name);
        strip.Transform.LocalPosition = new Vector2(-HealthBarSprites.FillSize.X * 0.5f, 0f);
        var renderer = strip.AddComponent<SpriteRenderer>();
        renderer.Sprite = parts[HealthBarSprites.Fill];
        renderer.Color = color;
        renderer.SortingOrder = order;
        return strip.Transform;
    }
}
