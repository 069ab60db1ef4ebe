using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Global;

namespace Ramparo.Gameplay.Weapons.Templates;

/// <summary>
/// What every block weapon's template builds alike: the sorting group the factory orders, the
/// animator with the shared parameters, the rocking part, sprites, and the booster's glowing look.
/// </summary>
public static class WeaponTemplateParts
{
    /// <summary>The rocking part of a weapon, under its turning part when it has one.</summary>
    public const string Rocker = "Rocker";

    /// <summary>A root ready for a weapon: a sorting group, the holder of its abilities and an animator driven by a weapon animator.</summary>
    public static WeaponAnimator Root(GameObject root, AnimatorController controller)
    {
        root.AddComponent<SortingGroup>();
        root.AddComponent<BuffHolder>();
        var animator = root.AddComponent(new Animator { Controller = controller });
        return root.AddComponent(new WeaponAnimator { animator = animator });
    }

    /// <summary>A controller with the weapon parameters every weapon animator may set.</summary>
    public static AnimatorController Controller(string name) => new AnimatorController(name)
        .AddParameter(AnimatorParameters.StartGame, false)
        .AddParameter(AnimatorParameters.Attack, false)
        .AddParameter(AnimatorParameters.Deactivate, AnimatorParameterType.Trigger)
        .AddParameter(AnimatorParameters.Booster, AnimatorParameterType.Trigger)
        .AddParameter(AnimatorParameters.OnEnable, AnimatorParameterType.Trigger)
        .AddParameter(AnimatorParameters.OnDisable, AnimatorParameterType.Trigger);

    /// <summary>The rocking part at <paramref name="parent"/>, drawn at the level's size, with its rocking.</summary>
    public static GameObject AddRocker(GameObject weaponRoot, GameObject parent, int level)
    {
        var rocker = parent.CreateChild(Rocker);
        rocker.Transform.LocalScale = new Vector2(WeaponSprites.LevelScale(level));
        weaponRoot.AddComponent(new WeaponRotationAnimation { _root = rocker.Transform });
        return rocker;
    }

    /// <summary>
    /// A sprite of the weapon. It is tagged "Unflashable": the block's hit flash leaves the steel
    /// alone, and the booster's glow is the weapon's own look.
    /// </summary>
    public static SpriteRenderer Sprite(GameObject parent, string name, Sprite sprite, Vector2 position, int order)
    {
        var child = parent.CreateChild(name);
        child.Tag = GameTags.Unflashable;
        child.Transform.LocalPosition = position;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The booster's look: the renderers pulse with an additive glow of <paramref name="glow"/>.</summary>
    public static BoosterViewComponent BoosterView(GameObject root, Color glow, params SpriteRenderer[] renderers)
    {
        var material = new Material(Shader.Tint, "Booster glow");
        material.EnableKeyword("TINT_ADDITIVE");
        material.EnableKeyword("TINT_PULSE");
        material.SetColor("_TintColor", glow);
        material.SetFloat("_Amount", 0.55f);
        material.SetFloat("_PulseSpeed", 6f);
        return root.AddComponent(new BoosterViewComponent { boosterMaterial = material, spriteRenderers = renderers });
    }

    /// <summary>The configuration of <paramref name="type"/> in the boosters' list.</summary>
    /// <exception cref="InvalidOperationException">The list has none.</exception>
    public static BoosterConfig BoosterConfig(BoostersConfigList boosters, BoosterType type) =>
        boosters.Get(type) ?? throw new InvalidOperationException($"The boosters' list has no {type}, which a weapon template needs.");
}
