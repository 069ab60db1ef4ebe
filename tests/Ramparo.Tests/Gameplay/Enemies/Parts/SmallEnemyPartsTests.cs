/*
 * Tests three small parts of an enemy: the chance-based freeze of its height, its growth from zero
 * scale when it appears, and the numbers shown when it is hurt. FreezeBody, Appearing and Numbers
 * each set one of them up for the tests that follow. Freeze results depend on the draw scripted in
 * the fixture, growth advances with the fixture's frames, and the delay between numbers advances
 * only with calls to UpdateEffects.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Tweening;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Components;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class SmallEnemyPartsTests : IDisposable
{
    /// <summary>
    /// The state after a successful freeze: height and rotation are both locked, while sideways
    /// movement stays free.
    /// </summary>
    private const RigidbodyConstraints2D Frozen = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;

    private readonly EnemyPartsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The body is attached before the object is activated, so the component has one to work on
    /// from the start.
    /// </summary>
    private FreezeYComponent FreezeBody(out Rigidbody2D body)
    {
        var go = _f.Inactive("Enemy");
        body = go.AddComponent<Rigidbody2D>();
        var freeze = go.AddComponent<FreezeYComponent>();
        _f.Container.Inject(freeze);
        go.SetActive(true);
        return freeze;
    }

    /// <summary>
    /// The comparison includes equality, so a chance of 0 still freezes on a draw of exactly 0 but
    /// not on 0.0001. Refreeze leaves only the rotation locked, even if nothing was frozen before.
    /// A chance of exactly 1 is still released; only the row with 2 keeps the height frozen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, Frozen, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(0f, 0.0001f, RigidbodyConstraints2D.None, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(0.3f, 0.3f, Frozen, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(0.3f, 0.31f, RigidbodyConstraints2D.None, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(1f, 1f, Frozen, RigidbodyConstraints2D.FreezeRotation)]
    [InlineData(2f, 1f, Frozen, Frozen)]
    public void The_height_is_frozen_when_the_chance_reaches_the_draw_and_released_on_refreeze_unless_the_chance_is_above_one(
        float probability, float draw, RigidbodyConstraints2D afterSet, RigidbodyConstraints2D afterRefreeze)
    {
        var freeze = FreezeBody(out var body);
        // Must be set before SetProbability, which compares the chance with this draw at once.
        _f.Draw.Next = draw;

        freeze.SetProbability(probability);
        Assert.Equal(afterSet, body.Constraints);

        freeze.Refreeze();
        Assert.Equal(afterRefreeze, body.Constraints);
    }

    [Fact]
    public void Without_a_body_the_freeze_does_nothing()
    {
        var go = _f.Inactive("Bodiless");
        var freeze = go.AddComponent<FreezeYComponent>();
        _f.Container.Inject(freeze);
        go.SetActive(true);

        // A chance of 2 would freeze any body, so the call does reach the case where the missing
        // body matters.
        freeze.SetProbability(2f);
        freeze.Refreeze();

        Assert.True(freeze._rigidbody == null);
    }

    /// <summary>
    /// The scale is set while the object is inactive, because activation takes it as the final
    /// scale and then drops the visible one to _scaleFrom.
    /// </summary>
    private AppearanceFromZeroScale Appearing(Vector2 scale)
    {
        var go = _f.Inactive("Enemy");
        go.Transform.LocalScale = scale;
        var appearance = go.AddComponent(new AppearanceFromZeroScale { _growUpDuration = 0.5f, _scaleEase = Ease.Linear, _scaleFrom = 0f });
        _f.Container.Inject(appearance);
        go.SetActive(true);
        return appearance;
    }

    [Fact]
    public void An_enemy_grows_from_its_start_scale_to_its_own_scale_on_appearance()
    {
        var appearance = Appearing(new Vector2(1.2f, 0.8f));
        Assert.Equal(Vector2.Zero, appearance.Transform.LocalScale);
        Assert.Equal(new Vector2(1.2f, 0.8f), appearance._finalScale);

        // 25 frames of 0.01 s are half of the 0.5 s growth, and with linear easing that gives half
        // of (1.2, 0.8). The next 30 frames go past the end and show that the scale stops exactly
        // at its target.
        _f.Frames(25);
        Assert.Equal(0.6f, appearance.Transform.LocalScale.X, 2);
        Assert.Equal(0.4f, appearance.Transform.LocalScale.Y, 2);

        _f.Frames(30);
        Assert.Equal(new Vector2(1.2f, 0.8f), appearance.Transform.LocalScale);
    }

    /// <summary>
    /// Each activation takes the current scale as the final one. After 25 frames that is about 0.5,
    /// so the enemy restarts from zero and never gets back to 1.
    /// </summary>
    [Fact]
    public void Enabled_again_in_the_middle_of_growing_it_grows_only_to_the_scale_it_had_reached()
    {
        var appearance = Appearing(Vector2.One);
        _f.Frames(25);
        float reached = appearance.Transform.LocalScale.X;

        appearance.GameObject.SetActive(false);
        appearance.GameObject.SetActive(true);
        Assert.Equal(new Vector2(reached), appearance._finalScale);
        Assert.Equal(Vector2.Zero, appearance.Transform.LocalScale);

        _f.Frames(100);
        Assert.Equal(new Vector2(reached), appearance.Transform.LocalScale);
    }

    [Fact]
    public void Destroyed_while_growing_its_tween_ends_with_it()
    {
        var appearance = Appearing(Vector2.One);
        _f.Frames(10);

        appearance.GameObject.Destroy();
        // Sixty more frames run past the end of the growth, so a tween that outlived its object
        // would still be stepping here.
        _f.Frames(60);

        // The variable still holds a reference, so this is true only through the component's own
        // equality, which counts a destroyed one as null. Assert.Null would look at the bare
        // reference and fail.
        Assert.True(appearance == null);
    }

    private sealed class Target(DamageNumberEffect effect) : IDamageNumberTarget
    {
        public DamageNumberEffect DamageNumberEffect { get; } = effect;
    }

    /// <summary>
    /// The service reaches an effect only through UpdateEffects, so a test has to call it with the
    /// enemy before a hit can show up in the list.
    /// </summary>
    private (EnemiesDamageNumbersService Service, Target Enemy, List<(Vector3 Position, int Damage, bool Critical)> Shown) Numbers(int framesDelay)
    {
        var hero = _f.Target("Enemy", new Vector2(3f, 2f));
        var effect = new DamageNumberEffect();
        effect.Init(hero, framesDelay);
        var service = new EnemiesDamageNumbersService();
        var shown = new List<(Vector3, int, bool)>();
        service.OnNumberEffectCalled += (p, d, c) => shown.Add((p, d, c));
        return (service, new Target(effect), shown);
    }

    private static DamageData Hit(float damage, bool critical = false) => new(damage) { IsCritical = critical };

    [Fact]
    public void The_first_hit_shows_a_number_at_once_and_later_ones_only_after_the_delay_in_counted_frames()
    {
        var (service, enemy, shown) = Numbers(20);
        service.UpdateEffects([enemy]);

        enemy.DamageNumberEffect.Handle(Hit(7f, critical: true));
        Assert.Single(shown);
        Assert.Equal(7, shown[0].Damage);
        Assert.True(shown[0].Critical);
        Assert.Equal(0f, shown[0].Position.Z);
        // The number may be scattered sideways, up to 1 from the enemy's x of 3, so only a range
        // is checked.
        Assert.InRange(shown[0].Position.X, 2f, 4f);

        // Counts 19 frames with a hit in each, one short of the delay of 20, so that none of them
        // shows.
        for (int frame = 1; frame < 20; frame++)
        {
            service.UpdateEffects([enemy]);
            enemy.DamageNumberEffect.Handle(Hit(1f));
        }
        Assert.Single(shown);

        // The hits in between reset nothing: one more counted frame and the next hit shows.
        service.UpdateEffects([enemy]);
        enemy.DamageNumberEffect.Handle(Hit(2f));
        Assert.Equal(2, shown.Count);
    }

    /// <summary>
    /// Uses the overload that takes a single target. Four calls after the first hit use up the
    /// delay of 4, so the second hit shows.
    /// </summary>
    [Fact]
    public void A_boss_counts_its_own_frames_with_its_shorter_delay()
    {
        var (service, boss, shown) = Numbers(4);
        service.UpdateEffects(boss);
        boss.DamageNumberEffect.Handle(Hit(5f));
        for (int i = 0; i < 4; i++)
            service.UpdateEffects(boss);
        boss.DamageNumberEffect.Handle(Hit(5f));

        Assert.Equal(2, shown.Count);
    }

    /// <summary>
    /// The two halves tell the rule apart from ordinary rounding: 2.5 goes down to 2 while 3.5 goes
    /// up to 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.49f, 2)]
    [InlineData(0.6f, 1)]
    public void The_number_is_the_damage_rounded_half_to_even(float damage, int number)
    {
        var (service, enemy, shown) = Numbers(20);
        service.UpdateEffects([enemy]);

        enemy.DamageNumberEffect.Handle(Hit(damage));

        Assert.Equal(number, Assert.Single(shown).Damage);
    }

    [Fact]
    public void A_hit_with_no_one_listening_still_starts_the_delay_and_the_service_replaces_any_earlier_handler()
    {
        var (service, enemy, shown) = Numbers(20);
        // No handler is attached yet, so this number is lost, but the delay starts. That is why
        // the next hit, one counted frame later, shows nothing either.
        enemy.DamageNumberEffect.Handle(Hit(5f));
        service.UpdateEffects([enemy]);
        enemy.DamageNumberEffect.Handle(Hit(5f));
        Assert.Empty(shown);

        var stray = new List<int>();
        // Overwrites the service's handler. The next UpdateEffects puts its own back, so the last
        // hit reaches shown and not stray.
        enemy.DamageNumberEffect.OnDamageTaken = (_, d, _) => stray.Add(d);
        for (int i = 0; i < 20; i++)
            service.UpdateEffects([enemy]);
        enemy.DamageNumberEffect.Handle(Hit(5f));

        Assert.Empty(stray);
        Assert.Single(shown);
    }
}
