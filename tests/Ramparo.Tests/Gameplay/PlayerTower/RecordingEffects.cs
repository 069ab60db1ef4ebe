/*
 * Instantiates the same burst whatever effect is asked for and notes the requested name beside its
 * player, so tests can see which effects were wanted.
 */
using Ramparo.Engine;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>Hands out a fresh block-destroyed burst for every request and keeps each one given.</summary>
internal sealed class RecordingEffects : IEffectsService
{
    /// <summary>
    /// Must be set before the first request, since GetEffect instantiates through it.
    /// </summary>
    public GameHost Host { get; set; } = null!;

    public List<(EffectName Name, EffectPlayer Player)> Given { get; } = [];

    public EffectPlayer? GetEffect(EffectName effectName)
    {
        var player = Host.Instantiate(new DestroyBlockTemplate(new EffectParts(TowerFixture.Sprites))).GetComponent<EffectPlayer>()!;
        Given.Add((effectName, player));
        return player;
    }

    public EffectPlayer? GetUIEffect(EffectName effectName) => GetEffect(effectName);

    public Task Initialize() => Task.CompletedTask;
}
