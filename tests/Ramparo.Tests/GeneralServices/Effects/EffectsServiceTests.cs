/*
 * Exercises the pooling effects service and its players with small test templates, so that counts
 * and timings are known exactly. The constructor registers one template per named effect; a test
 * then initialises the service through the rig, requests players, plays or releases them and steps
 * frames of 0.02 s. Results are read from the scene: a free instance is inactive under its pool
 * root, one handed out is active. Tests of a failing Initialize call Start instead, so they can
 * inspect the task themselves.
 */
using Ramparo.Engine.Content;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Tests.GeneralServices.Effects;

public sealed class EffectsServiceTests : IDisposable
{
    /// <summary>Every effect but <see cref="EffectName.None"/>.</summary>
    private static readonly EffectName[] Named = [.. Enum.GetValues<EffectName>().Where(e => e != EffectName.None)];

    private readonly EffectsRig _rig = new();

    /// <summary>
    /// Each effect gets its own address and template name, since pools are found by template name
    /// and two warmed effects on one template make Initialize fail.
    /// </summary>
    public EffectsServiceTests()
    {
        foreach (var effect in Named)
            _rig.Catalogue.Register(Address(effect), () => new BurstTemplate(TemplateName(effect), looping: effect == EffectName.FlamethrowerBuff));
    }

    public void Dispose() => _rig.Dispose();

    private static string TemplateName(EffectName effect) => "Test" + effect;

    private static string Address(EffectName effect) => "Test/" + effect;

    private static EffectsConfig Config(params EffectName[] effects) => EffectsRig.Config(effects.Select(e => (e, Address(e))));

    /// <summary>
    /// Lists every named effect, so a test that needs a missing, repeated or wrong entry builds its
    /// own configuration.
    /// </summary>
    private IEffectsService Initialized() => _rig.Initialized(Config(Named));

    /// <summary>A root system whose particles live 0.1 s and a child whose particles live 0.3 s; or, looping, both emitting for ever.</summary>
    private sealed class BurstTemplate(string name, bool looping) : EffectTemplate
    {
        public override string Name => name;

        /// <summary>
        /// The first system is the root and the second its child. Their different lifetimes let
        /// tests tell the end of the root from the end of the whole effect.
        /// </summary>
        protected override ParticleSystem[] Systems() => [System(0.1f), System(0.3f)];

        /// <summary>
        /// Without looping, three particles appear at time 0 and nothing follows, so a system is
        /// done once its lifetime has passed: 0.1 s is 5 frames, 0.3 s is 15.
        /// </summary>
        private ParticleSystem System(float lifetime) => new()
        {
            Duration = 0.05f,
            Looping = looping,
            RateOverTime = looping ? 20f : 0f,
            Bursts = { new ParticleBurst(0f, 3) },
            StartLifetime = lifetime,
        };
    }

    /// <summary>
    /// These counts are repeated as plain numbers in later tests, such as 5 free grenade explosions
    /// or 14 ground hits after one is destroyed; change them together.
    /// </summary>
    [Theory]
    [InlineData(EffectName.DestroyBlock, 2, false)]
    [InlineData(EffectName.GunBoosterGround, 15, false)]
    [InlineData(EffectName.GunBoosterHead, 5, false)]
    [InlineData(EffectName.GunBoosterExplosionHole, 5, false)]
    [InlineData(EffectName.RoadBulletHole, 30, false)]
    [InlineData(EffectName.TowerExplosionHole, 1, false)]
    [InlineData(EffectName.TowerExplosion, 1, false)]
    [InlineData(EffectName.GrenadeExplosion, 5, false)]
    [InlineData(EffectName.GrenadeHole, 5, false)]
    [InlineData(EffectName.FlamethrowerBuff, 3, false)]
    [InlineData(EffectName.UICurrencyRewardItem, 8, true)]
    [InlineData(EffectName.UIStuffRewardItem, 3, true)]
    public void Initialize_warms_the_pools_fights_use_most_with_their_counts(EffectName effect, int count, bool underUIRoot)
    {
        Initialized();

        var root = _rig.PoolRoot(TemplateName(effect));
        Assert.NotNull(root);
        Assert.Same(underUIRoot ? _rig.UI.UIRoot : _rig.Container.DefaultParent, root.Parent);
        Assert.Equal(count, _rig.Free(TemplateName(effect)));
        Assert.Equal(0, _rig.Out(TemplateName(effect)));
    }

    [Fact]
    public void Only_the_twelve_warmed_effects_have_pools_after_initialize_and_the_others_get_theirs_on_first_request()
    {
        var service = Initialized();
        // PoolCount counts children of the world parent and the UI root together: 12 warmed pools
        // now, 15 after the three requests below.
        Assert.Equal(12, _rig.PoolCount);
        foreach (var effect in new[] { EffectName.BossExplosion, EffectName.ZombieDiedParticle, EffectName.PlayerDeath })
        {
            Assert.Null(_rig.PoolRoot(TemplateName(effect)));
            var instance = service.GetEffect(effect)!;
            Assert.True(instance.GameObject.ActiveSelf);
            // A pool made on request is not warmed: it holds just the instance it handed out.
            Assert.Equal(1, _rig.Out(TemplateName(effect)));
            Assert.Equal(0, _rig.Free(TemplateName(effect)));
        }
        Assert.Equal(15, _rig.PoolCount);
    }

    [Fact]
    public void The_31st_concurrent_road_bullet_hole_is_a_new_instance_and_all_31_come_back_after_playing()
    {
        var service = Initialized();
        string pool = TemplateName(EffectName.RoadBulletHole);

        // ToList makes the 31 requests once; a lazy sequence would request new instances on every
        // enumeration.
        var holes = Enumerable.Range(0, 31).Select(_ => service.GetEffect(EffectName.RoadBulletHole)!).ToList();
        Assert.Equal(31, holes.Distinct().Count());
        Assert.Equal(31, _rig.Out(pool));
        Assert.Equal(0, _rig.Free(pool));

        foreach (var hole in holes)
            hole.Play(false);
        _rig.Driver.Until("every hole back", () => holes.All(EffectsRig.IsBack), 100);
        Assert.Equal(31, _rig.Free(pool));
    }

    [Fact]
    public void A_played_effect_returns_once_its_last_system_has_finished_and_says_so_first()
    {
        var service = Initialized();
        var effect = service.GetEffect(EffectName.GrenadeExplosion)!;
        var finished = new List<bool>();
        // Records whether the effect was already back when the event fired. The expected single
        // false proves two things: the event came once, and it came before the return.
        effect.EffectFinished += e => finished.Add(EffectsRig.IsBack(e));

        effect.Play(false);
        // The root system's particles are gone after 0.1 s; its child's live 0.3 s.
        _rig.Driver.Frames(10);
        // Ten frames are 0.2 s, between the two lifetimes. Without withChildren: false the child,
        // still playing, would count as well and hide that the root has ended.
        Assert.False(effect.ParticleSystems[0].IsPlaying(withChildren: false));
        Assert.False(EffectsRig.IsBack(effect));
        _rig.Driver.Until("grenade back", () => EffectsRig.IsBack(effect), 20);

        Assert.Equal([false], finished);
        Assert.Equal(5, _rig.Free(TemplateName(EffectName.GrenadeExplosion)));
    }

    [Fact]
    public void A_looping_effect_is_never_returned_by_play_and_goes_back_when_released()
    {
        var service = Initialized();
        var burn = service.GetEffect(EffectName.FlamethrowerBuff)!;
        int finished = 0;
        burn.EffectFinished += _ => finished++;

        burn.Play(false);
        // 500 frames are 10 s, against particle lifetimes of at most 0.3 s.
        _rig.Driver.Frames(500);
        Assert.True(burn.GameObject.ActiveSelf);
        Assert.True(burn.ParticleSystems[0].IsPlaying());
        Assert.Equal(1, _rig.Out(TemplateName(EffectName.FlamethrowerBuff)));

        burn.Release();
        Assert.True(EffectsRig.IsBack(burn));
        Assert.Equal(3, _rig.Free(TemplateName(EffectName.FlamethrowerBuff)));
        // Release on its own does not raise EffectFinished; a listener hears of a play that ended,
        // not of an early return.
        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_ui_effect_returns_no_earlier_than_one_second_of_scaled_time_and_waits_while_time_stands_still()
    {
        var service = Initialized();
        var sparkle = service.GetUIEffect(EffectName.UICurrencyRewardItem)!;
        var time = _rig.Host.Time;
        double start = time.Time;

        sparkle.Play(true);
        // After 25 frames, 0.5 s, the longest particles are gone, so from here on just the
        // one-second minimum keeps the effect out.
        _rig.Driver.Frames(25);
        Assert.False(sparkle.ParticleSystems[0].IsPlaying());

        time.TimeScale = 0f;
        // 300 frames would be 6 s at normal speed. A wait measured in unscaled time would end here
        // and return the effect.
        _rig.Driver.Frames(300);
        Assert.False(EffectsRig.IsBack(sparkle));

        time.TimeScale = 1f;
        _rig.Driver.Until("sparkle back", () => EffectsRig.IsBack(sparkle), 100);
        // The frozen frames add nothing to time.Time, so the total stays near 1 s; the 0.05 s of
        // slack is two and a half frames.
        Assert.InRange(time.Time - start, 1.0, 1.05);
        Assert.Same(_rig.PoolRoot(TemplateName(EffectName.UICurrencyRewardItem)), sparkle.Transform.Parent);
    }

    [Fact]
    public void Releasing_twice_leaves_the_instance_in_the_free_set_once()
    {
        var service = Initialized();
        string pool = TemplateName(EffectName.DestroyBlock);
        var block = service.GetEffect(EffectName.DestroyBlock)!;

        block.Release();
        block.Release();
        // This count cannot show a double entry, as an instance is one child of the root however
        // often it was released. The two takes below can: they would hand out the same instance
        // twice.
        Assert.Equal(2, _rig.Free(pool));

        // Two takes empty the pool of two; a third makes a third instance.
        var first = service.GetEffect(EffectName.DestroyBlock)!;
        var second = service.GetEffect(EffectName.DestroyBlock)!;
        Assert.NotSame(first, second);
        Assert.Equal(0, _rig.Free(pool));
        _ = service.GetEffect(EffectName.DestroyBlock)!;
        Assert.Equal(3, _rig.Out(pool));
    }

    [Fact]
    public void An_effect_destroyed_with_the_level_it_was_parented_under_is_dropped_and_the_next_request_replaces_it()
    {
        var service = Initialized();
        string pool = TemplateName(EffectName.TowerExplosion);
        var level = new GameObject("Level", _rig.Host.Scenes.ActiveScene);
        var explosion = service.GetEffect(EffectName.TowerExplosion)!;
        // Moving the effect out of its pool root ties its life to the level. The pool was warmed
        // with one instance, so its root is now empty.
        explosion.Transform.SetParent(level.Transform);
        explosion.Play(false);

        level.Destroy();
        _rig.Driver.Frames(1);
        Assert.True(explosion.IsDestroyed);
        Assert.Empty(_rig.PoolRoot(pool)!.Children);
        // A late release by a holder of the destroyed player must be harmless: the next request
        // has to give a new instance, not this one.
        explosion.Release();

        var replacement = service.GetEffect(EffectName.TowerExplosion)!;
        Assert.NotSame(explosion, replacement);
        Assert.Equal(1, _rig.Out(pool));
        replacement.Release();
        Assert.Equal(1, _rig.Free(pool));
    }

    [Theory]
    [InlineData(EffectName.None, false)]
    [InlineData(EffectName.None, true)]
    [InlineData(EffectName.PlayerDeath, false)]
    [InlineData(EffectName.PlayerDeath, true)]
    public void A_name_without_an_entry_gives_null_and_makes_no_pool(EffectName effect, bool asUI)
    {
        // PlayerDeath can be left out because it is not among the warmed effects; without one of
        // those, Initialize would fail.
        var service = _rig.Initialized(Config([.. Named.Where(e => e != EffectName.PlayerDeath)]));
        int pools = _rig.PoolCount;

        Assert.Null(asUI ? service.GetUIEffect(effect) : service.GetEffect(effect));
        Assert.Equal(pools, _rig.PoolCount);
    }

    [Fact]
    public void An_address_of_no_asset_is_a_fault_of_the_effects_file_naming_the_entry()
    {
        // The bad address sits at index 2, which is the index the reported field must carry.
        var config = EffectsRig.Config(Named.Select((e, i) => (e, i == 2 ? "Effects/NoSuchEffect" : Address(e))));
        var service = _rig.Start(config);
        _rig.Await("UI root made", _rig.UI.Initialize());

        // Await rethrows the task's own exception through GetResult, so Throws sees
        // ContentLoadException and not an AggregateException.
        var fault = Assert.Throws<ContentLoadException>(() => _rig.Await("effects initialised", service.Initialize()));

        Assert.Equal(("Configs/EffectsConfig.json", "$.EffectsSetup[2].EffectPlayer.assetReference"), (fault.File, fault.Field));
        Assert.Contains("'Effects/NoSuchEffect' is the address of no asset the game has", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void World_and_ui_requests_share_one_pool_per_template_wherever_the_first_request_put_it()
    {
        var service = Initialized();

        // This pool was warmed under the world parent, and a UI request does not move it.
        var hole = service.GetUIEffect(EffectName.RoadBulletHole)!;
        Assert.Same(_rig.Container.DefaultParent, hole.Transform.Parent!.Parent);

        // BossExplosion has no pool yet, so this first request decides where its root goes, and
        // the later world request has to follow it there.
        var boss = service.GetUIEffect(EffectName.BossExplosion)!;
        Assert.Same(_rig.UI.UIRoot, boss.Transform.Parent!.Parent);
        var secondBoss = service.GetEffect(EffectName.BossExplosion)!;
        Assert.Same(boss.Transform.Parent, secondBoss.Transform.Parent);
    }

    [Fact]
    public void PlayAsync_completes_after_the_effect_has_finished_and_gone_back()
    {
        var service = Initialized();
        var effect = service.GetEffect(EffectName.GunBoosterHead)!;
        // Starts as true so that the test also fails if the event is never raised.
        bool backWhenFinished = true;
        effect.EffectFinished += e => backWhenFinished = EffectsRig.IsBack(e);

        var play = effect.PlayAsync();
        // Five frames are 0.1 s, while the child's particles live 0.3 s, so the play must still be
        // running.
        _rig.Driver.Frames(5);
        Assert.False(play.IsCompleted);
        _rig.Await("head hit played", play);

        Assert.False(backWhenFinished);
        Assert.True(EffectsRig.IsBack(effect));
    }

    [Fact]
    public void PlayAsync_ends_cancelled_when_the_effect_is_destroyed_first_and_neither_finishes_nor_returns()
    {
        var service = Initialized();
        var effect = service.GetEffect(EffectName.GunBoosterGround)!;
        int finished = 0;
        effect.EffectFinished += _ => finished++;

        var play = effect.PlayAsync();
        _rig.Driver.Frames(2);
        // After 0.04 s particles are still out, so the play is cut short and has not ended
        // naturally.
        effect.GameObject.Destroy();
        _rig.Driver.Until("play ended", () => play.IsCompleted, 5);

        Assert.True(play.IsCanceled);
        Assert.Equal(0, finished);
        // One of the 15 warmed instances was destroyed, which leaves 14; the pool is not topped up
        // at this point.
        Assert.Equal(14, _rig.Free(TemplateName(EffectName.GunBoosterGround)));
        Assert.Equal(0, _rig.Out(TemplateName(EffectName.GunBoosterGround)));
    }

    /// <summary>
    /// With 0 the token is cancelled before PlayAsync is called; with 3 it is cancelled 0.06 s into
    /// the play.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void PlayAsync_with_a_cancelled_token_warns_and_still_finishes_and_returns_the_effect(int framesBeforeCancel)
    {
        var service = Initialized();
        var effect = service.GetEffect(EffectName.GrenadeHole)!;
        int finished = 0;
        effect.EffectFinished += _ => finished++;
        using var cancel = new CancellationTokenSource();
        if (framesBeforeCancel == 0)
            cancel.Cancel();

        var play = effect.PlayAsync(cancel.Token);
        _rig.Driver.Frames(framesBeforeCancel);
        // In the case of 0 this is a second Cancel, which does nothing on a source already
        // cancelled.
        cancel.Cancel();
        _rig.Await("play ended", play);

        // Cancelling the token does not cancel the task, unlike destroying the effect: the caller
        // gets a normal completion and one warning on the console.
        Assert.True(play.IsCompletedSuccessfully);
        Assert.Equal(["warning: " + EffectPlayer.InterruptedMessage], _rig.Console.Lines);
        Assert.Equal(1, finished);
        Assert.True(EffectsRig.IsBack(effect));
        Assert.Equal(5, _rig.Free(TemplateName(EffectName.GrenadeHole)));
    }

    [Fact]
    public void PlayWithoutRelease_leaves_the_effect_out_after_it_has_finished()
    {
        var service = Initialized();
        var effect = service.GetEffect(EffectName.GunBoosterExplosionHole)!;

        effect.PlayWithoutRelease();
        // 60 frames are 1.2 s, four times the longest lifetime, so a return that was going to
        // happen would have happened.
        _rig.Driver.Frames(60);
        Assert.False(effect.ParticleSystems[0].IsPlaying());
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(1, _rig.Out(TemplateName(EffectName.GunBoosterExplosionHole)));
    }

    [Fact]
    public void StopPlay_stops_emitting_and_lets_the_particles_out_live_out_their_lifetime()
    {
        var service = Initialized();
        var burn = service.GetEffect(EffectName.FlamethrowerBuff)!;
        burn.Play(false);
        _rig.Driver.Frames(10);

        // Particles have been emitted for 0.2 s by now, so both systems have some out when
        // emission stops.
        burn.StopPlay();
        Assert.All(burn.ParticleSystems, s => Assert.False(s.IsEmitting));
        Assert.All(burn.ParticleSystems, s => Assert.True(s.ParticleCount > 0));
        // Stopped, it ends like any other play: back once its last particles are gone.
        _rig.Driver.Until("burn back", () => EffectsRig.IsBack(burn), 20);
    }

    [Fact]
    public void A_warmed_effect_missing_from_the_configuration_fails_initialize_naming_it()
    {
        var service = _rig.Start(Config([.. Named.Where(e => e != EffectName.GrenadeHole)]));
        var init = service.Initialize();
        // Until waits for the end without rethrowing, where Await would throw; the failure is then
        // read from the task, whose AggregateException wraps it.
        _rig.Driver.Until("initialise ended", () => init.IsCompleted, 100);

        var error = Assert.IsType<KeyNotFoundException>(init.Exception!.InnerException);
        Assert.Contains(nameof(EffectName.GrenadeHole), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_effect_listed_twice_fails_initialize()
    {
        var service = _rig.Start(Config([.. Named, EffectName.DestroyBlock]));
        // No frame is driven before the exception is read: a repeated entry has to fail Initialize
        // before it first waits for anything.
        var init = service.Initialize();

        var error = Assert.IsType<InvalidOperationException>(init.Exception!.InnerException);
        Assert.Contains(nameof(EffectName.DestroyBlock), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_warmed_effects_sharing_a_template_fail_initialize()
    {
        // GrenadeHole is given the address of GunBoosterExplosionHole. Both are warmed, so the
        // second meets a pool that exists already, and the error names the shared template.
        var entries = Named.Select(e => (e, Address(e == EffectName.GrenadeHole ? EffectName.GunBoosterExplosionHole : e)));
        var service = _rig.Start(EffectsRig.Config(entries));
        var init = service.Initialize();
        _rig.Driver.Until("initialise ended", () => init.IsCompleted, 100);

        var error = Assert.IsType<InvalidOperationException>(init.Exception!.InnerException);
        Assert.Contains(TemplateName(EffectName.GunBoosterExplosionHole), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Disposing_the_service_releases_every_template_and_leaves_the_pools()
    {
        var service = Initialized();
        // Initialize loads the templates of unwarmed effects too, once each, so a later first
        // request finds its template loaded.
        Assert.All(Named, e => Assert.Equal(1, _rig.Catalogue.LoadCount(Address(e))));

        ((IDisposable)service).Dispose();

        Assert.All(Named, e => Assert.Equal(0, _rig.Catalogue.LoadCount(Address(e))));
        // The pool roots belong to the scene and outlive the service; disposing it gives back just
        // the loaded templates.
        Assert.Equal(12, _rig.PoolCount);
    }
}
