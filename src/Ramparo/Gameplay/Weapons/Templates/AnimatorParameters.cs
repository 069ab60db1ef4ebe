namespace Ramparo.Gameplay.Weapons.Templates;

/// <summary>The names of the weapon animators' parameters, as the controllers declare them.</summary>
public static class AnimatorParameters
{
    public const string StartGame = "startGame";
    public const string Attack = "attack";
    public const string Deactivate = "deactivate";
    public const string Booster = "booster";
    public const string OnEnable = "onEnable";
    public const string OnDisable = "onDisable";
}
