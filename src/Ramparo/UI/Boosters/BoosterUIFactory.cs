/*
 * Turns a booster type into a ready button: the type selects a template and a root, the container
 * instantiates the one under the other, and Init gives the button its type. BoostersPanelUI
 * creates the factory when it wakes and calls Spawn from AddBooster.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.UI.Boosters;

/// <summary>Makes the boosters bar's buttons: the hero's grenade button under its own root, every weapon booster's button under the weapons' root.</summary>
public sealed class BoosterUIFactory(IInstantiator container, ObjectTemplate playerBoosterButtonTemplate, ObjectTemplate boosterTemplate, Transform boosterRoot, Transform playerBoosterRoot)
{
    private readonly IInstantiator _container = container;
    private readonly ObjectTemplate _playerBoosterButtonTemplate = playerBoosterButtonTemplate;
    private readonly ObjectTemplate _boosterTemplate = boosterTemplate;
    /// <summary>
    /// The templates come hero first but the roots come weapons first. Each pair shares a type, so
    /// swapped arguments would still compile.
    /// </summary>
    private readonly Transform _boosterRoot = boosterRoot;
    private readonly Transform _playerBoosterRoot = playerBoosterRoot;

    /// <summary>
    /// Each call makes another button; AddBooster is what skips a type that already has one.
    /// </summary>
    public ActivateBoosterButton Spawn(BoosterType type)
    {
        var button = _container.Instantiate(ResolveTemplate(type), ResolveRoot(type)).GetComponent<ActivateBoosterButton>()
            ?? throw new InvalidOperationException($"The booster button template for {type} has no {nameof(ActivateBoosterButton)}.");
        button.Init(type);
        return button;
    }

    /// <summary>
    /// Any type other than Grenade falls to the weapons' template, and ResolveRoot must keep the
    /// same split.
    /// </summary>
    public ObjectTemplate ResolveTemplate(BoosterType type) => type == BoosterType.Grenade ? _playerBoosterButtonTemplate : _boosterTemplate;

    public Transform ResolveRoot(BoosterType type) => type == BoosterType.Grenade ? _playerBoosterRoot : _boosterRoot;
}
