/*
 * Checks where a saw booster projectile ends in the base level: it must survive above the middle
 * road and be destroyed once it is in that road's ground. The test places the saw by hand at two
 * heights and runs a few frames after each, so contact is judged by the host's own ticking.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Tests.Gameplay.Level;

/// <summary>The base level's middle road as the saw booster meets it.</summary>
public sealed class MiddleRoadTests : IDisposable
{
    private static readonly SpriteAtlas Sprites =
        BoosterProjectileSprites.AddTo(EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue()))).Build(new HeadlessRenderer());

    private readonly LevelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_saw_flies_over_the_top_road_and_ends_on_the_middle_roads_ground()
    {
        var saw = _f.Host.Instantiate(new BoosterProjectileTemplates(Sprites).Saw, _f.Host.Scenes.ActiveScene, null, go => go.Transform.Position = new Vector2(0f, LevelLayout.TopRoadTop + 0.2f))
            .GetComponent<BoosterTemplate>()!;
        // With no gravity and zero vectors passed to Init, the saw's height is decided by the
        // positions the test sets.
        saw.rigidbody.GravityScale = 0f;
        saw.Init(10f, Vector2.Zero, Vector2.Zero, _f.Level.roadEffectsPool.RoadHitBulletEffectRoot, _f.Container.Resolve<ShakeCameraService>());

        _f.Frames(3);
        Assert.True(saw != null, "the saw ended above the middle road");

        // This puts the saw 0.2 below the middle road's surface, inside its ground. The variable
        // still holds a reference afterwards; comparing it with null is how these tests ask
        // whether an engine object has been destroyed.
        saw.Transform.Position = new Vector2(0f, LevelLayout.MiddleRoadTop - 0.2f);
        _f.Frames(3);
        Assert.True(saw == null, "the saw flew on through the middle road");
    }
}
