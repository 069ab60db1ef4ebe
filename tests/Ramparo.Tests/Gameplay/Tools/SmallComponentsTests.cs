/*
 * Exercises three small pieces of gameplay in a scene run by `TowerFixture`: killing the hero
 * through `MyTools`, overriding a sorting order, and an area push that switches itself off. The
 * components act as frames pass, so those tests advance the fixture before they look at the
 * result.
 */
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Tools;
using Ramparo.Tests.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Tools;

/// <summary>The debug panel's hero kill, the fixed sorting order and the short push of a block-destroyed effect.</summary>
public sealed class SmallComponentsTests : IDisposable
{
    private readonly TowerFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Killing_the_player_deals_its_remaining_health_once_and_does_nothing_without_a_hero()
    {
        // With no hero in the scene yet, this call must simply return without throwing.
        MyTools.KillPlayer(_f.Host.Scenes);

        var hero = _f.SpawnPlayer(health: 300);
        var taken = new List<float>();
        hero.DamageComponent.OnDamageTaken += d => taken.Add(d.Damage);
        MyTools.KillPlayer(_f.Host.Scenes);

        Assert.False(hero.IsAlive);
        Assert.Equal([300f], taken);
    }

    [Fact]
    public void An_invulnerable_hero_survives_the_kill()
    {
        var hero = _f.SpawnPlayer(health: 300);
        // The kill goes through ordinary damage, so invulnerability blocks it and the health stays
        // at 300.
        hero.GetComponent<InvulnerabilityHandler>()!.StartInvulnerability(1f);

        MyTools.KillPlayer(_f.Host.Scenes);

        Assert.True(hero.IsAlive);
        Assert.Equal(300f, hero.HealthComponent.Health.Value);
    }

    [Fact]
    public void A_fixed_order_goes_to_the_renderer_when_there_is_one_else_to_the_sorting_group()
    {
        var both = Spawn(withRenderer: true, order: 42);
        var groupOnly = Spawn(withRenderer: false, order: 17);
        _f.Frames(1);

        Assert.Equal(42, both.GetComponent<SpriteRenderer>()!.SortingOrder);
        // With both components present the group keeps the 5 it was spawned with; the override
        // goes to one of them, not to both.
        Assert.Equal(5, both.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.Equal(17, groupOnly.GetComponent<SortingGroup>()!.SortingOrder);
    }

    [Fact]
    public void A_block_destroyed_effect_pushes_only_for_its_destroy_time()
    {
        var effect = new GameObject("Block destroyed push", _f.Host.Scenes.ActiveScene);
        var effector = effect.AddComponent(new AreaEffector2D { ForceMagnitude = 50f });
        effect.AddComponent(new BlockDestroyedEffectArea { destroyTime = 0.3f });

        // The 0.3 seconds run out somewhere between frame 29 and frame 32, which leaves a little
        // room for the exact frame of the switch.
        _f.Frames(29);
        Assert.True(effector.Enabled);
        _f.Frames(3);
        Assert.False(effector.Enabled);
    }

    /// <summary>
    /// The starting orders 5 and 1 differ from the orders asked for, so an untouched component can
    /// be told from an overridden one.
    /// </summary>
    private GameObject Spawn(bool withRenderer, int order)
    {
        var go = new GameObject("Ordered", _f.Host.Scenes.ActiveScene);
        go.AddComponent<SortingGroup>().SortingOrder = 5;
        if (withRenderer)
            go.AddComponent<SpriteRenderer>().SortingOrder = 1;
        go.AddComponent(new OverrideOrderInLayer { orderInLayer = order });
        return go;
    }
}
