/*
 * Checks what the enemy factory builds from a kind's config and when it refuses to build. Tests
 * spawn through EnemyFixture, giving a kind list, an index and, where it matters, the level number
 * or the tower's state. They then read the finished enemy: position, road, health, attack, layers,
 * tags and shadow. The factory's debug fields replace the computed health and speed limit, and a
 * home-made body template shows which parts the factory leaves as they are.
 */
using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Looks;
using Ramparo.Gameplay.Enemies.Templates;
using Ramparo.Gameplay.Level;
using Ramparo.Global;
using Ramparo.Infrastructure;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

public sealed class EnemyFactoryTests : IDisposable
{
    private readonly EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Reads the index stored on the built enemy, which may differ from the one asked for.
    /// </summary>
    private static int Index(SimpleEnemy enemy) => enemy.GetComponent<IndexComponent>()!.Index;

    [Fact]
    public void A_kind_barred_with_the_tower_up_and_one_that_needs_it_are_refused_accordingly_and_nothing_is_built()
    {
        // Zombie land: the spitter never comes while the tower is up; spider planet: the queen only then.
        var zombies = _f.Kinds("ZombieLandEnemies");
        var spiders = _f.Kinds("SpiderPlanetEnemies");
        // The level's children are counted because spawned enemies would appear there; an equal
        // count shows that a refusal leaves nothing behind.
        int before = _f.Level.Transform.Children.Count;

        Assert.True(_f.Spawn(zombies, 3, towerActivated: true) == null);
        Assert.True(_f.Spawn(spiders, 3, towerActivated: false) == null);
        Assert.Equal(before, _f.Level.Transform.Children.Count);

        // The same two kinds are built once the tower's state is reversed, so the refusals came
        // from that state and not from the index.
        Assert.Equal(3, Index(_f.Spawn(zombies, 3, towerActivated: false)!));
        Assert.Equal(3, Index(_f.Spawn(spiders, 3, towerActivated: true)!));
    }

    /// <summary>
    /// The list has four kinds, so 99 becomes 3 and -3 becomes 0. The stored index and config are
    /// those of the kind really built.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 3)]
    [InlineData(2, 2)]
    public void An_index_outside_the_list_is_clamped_into_it(int requested, int built)
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var enemy = _f.Spawn(kinds, requested)!;
        Assert.Equal(built, Index(enemy));
        Assert.Same(kinds.simpleEnemiesList[built], enemy.enemyConfig);
    }

    [Fact]
    public void A_new_enemy_stands_beyond_the_right_edge_on_its_road_with_its_kinds_health_layer_band_body_and_shadow()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var mammoth = _f.Spawn(kinds, 3, levelShowNumber: 3)!;
        var road = _f.Level.roads.GetLowerRoad;

        // One unit beyond the view's right edge, so the enemy walks in from outside the picture.
        Assert.Equal(EnemyFixture.RightEdge + 1f, mammoth.Transform.Position.X, 4);
        Assert.Equal(road.SpawnYPoint - RoadsHolder.LowerSpawnPointDrop, mammoth.Transform.Position.Y, 4);
        Assert.Equal(road.RoadNumber, mammoth.RoadNumber);
        // Level 3 is two growth steps: health 60 * 1.12^2 = 75.264 and attack 9 * 1.08^2 = 10.498.
        Assert.Equal(60f * 1.12f * 1.12f, mammoth.HealthComponent.Health.Value, 3);
        Assert.Equal(9f * 1.08f * 1.08f, mammoth.enemyAttacker.AttackPower, 3);
        // Damage has to land on the collider of the kind's own body, which is built separately
        // from the shared shell.
        Assert.Same(mammoth.WarriorVariant.mainCollider, mammoth.DamageColliderComponent.DamageCollider);
        Assert.Equal(mammoth.WarriorVariant.StartMass, mammoth.mover.GetRigidBody2D().Mass);
        Assert.Equal(2f, mammoth._timeToDestroyAfterDeath);
        Assert.Equal(mammoth.WarriorVariant.deathSound, mammoth.DeathSoundType);
        Assert.Single(_f.Level.shadowsPool.shadowsList);
        // The shadow must follow this enemy's root.
        Assert.Same(mammoth.Transform, _f.Level.shadowsPool.shadowsList[0].targetTransform);

        // The kind's body sits under the shell's visual root, so that hit flashes reach its sprites.
        Assert.Same(((HealthableView)mammoth.HealthView).content, mammoth.WarriorVariant.content.Parent);
        int layer = _f.Host.Physics2D.Layers.Layer(GamePhysicsLayers.EnemyRoad1);
        Assert.All(Parts(mammoth.GameObject), go => Assert.Equal((layer, GameTags.Enemy), (go.Layer, go.Tag)));
    }

    [Fact]
    public void A_part_tagged_unflashable_keeps_its_tag_and_an_inactive_part_keeps_layer_and_tag()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var template = new TaggedBody(new WarriorTemplate(EnemyFixture.Sprites, EnemyLooks.Of("Caveman")));
        // Registered under its own name before loading, because the config below refers to it by
        // that name.
        _f.Catalogue.Register(template);
        var config = new EnemyConfig
        {
            enemyParameters = kinds.simpleEnemiesList[0].enemyParameters,
            baseSimpleEnemy = kinds.simpleEnemiesList[0].baseSimpleEnemy,
            enemyTemplate = new AssetLoadContainerObject(new AssetReference(template.Name)),
            RoadType = RoadType.LowerFront,
        };
        var list = new EnemyConfigList("Tagged", [config]);
        // Loading advances with the host's frames and must be finished before Spawn, which needs
        // the templates in place.
        var loading = list.LoadTemplates(_f.Loads);
        _f.Frames(3);
        Assert.True(loading.IsCompletedSuccessfully);

        var enemy = _f.Spawn(list, 0)!;

        int layer = _f.Host.Physics2D.Layers.Layer(GamePhysicsLayers.EnemyRoad1);
        var unflashable = Find(enemy.GameObject, "Unflashable part");
        var hidden = Find(enemy.GameObject, "Hidden part");
        // The unflashable part still gets the road's layer; its tag alone is spared.
        Assert.Equal((layer, GameTags.Unflashable), (unflashable.Layer, unflashable.Tag));
        // Layer 0 and "Untagged" are the values a new object starts with, so the factory passed
        // this part by.
        Assert.Equal((0, "Untagged"), (hidden.Layer, hidden.Tag));
    }

    [Fact]
    public void A_debug_health_replaces_the_formula_for_every_new_enemy_until_it_is_set_to_zero_or_less()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        _f.Factory.debugOverridenHealth = 50f;
        // Level 30 would give a far higher figure by formula, and the second kind has a different
        // base; both end at 50.
        Assert.Equal(50f, _f.Spawn(kinds, 0, levelShowNumber: 30)!.HealthComponent.Health.Value);
        Assert.Equal(50f, _f.Spawn(kinds, 3)!.HealthComponent.Health.Value);

        _f.Factory.debugOverridenHealth = 0f;
        // Back to the computed value for this kind at the fixture's default level.
        Assert.Equal(13f, _f.Spawn(kinds, 0)!.HealthComponent.Health.Value);
    }

    [Theory]
    [InlineData(1, 0, 1.5f)]
    [InlineData(1, 1, 2.5f)]
    [InlineData(1, 3, 4f)]
    [InlineData(11, 0, 4f)]
    public void The_speed_limit_of_a_stage_dependent_kind_grows_with_level_and_stage_up_to_its_limit(int level, int stage, float limit)
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var kind = kinds.simpleEnemiesList[0];
        // The rows ending in 4 rest on this limit, so a change to the shipped config shows up here
        // first.
        Assert.Equal(4f, kind.enemyParameters.speedLimit);
        Assert.Equal(limit, _f.Factory.GetSpeedLimit(stage, level, kind), 4);
        _f.Factory.debugOverridenSpeedLimit = 9f;
        // The debug value is returned as it is: 9 is above the kind's own limit of 4 and is not
        // cut down.
        Assert.Equal(9f, _f.Factory.GetSpeedLimit(stage, level, kind));
    }

    /// <summary>
    /// Collects the root and the parts below it, but turns back at an inactive part and so leaves
    /// out its children too. Layer and tag are not expected on those.
    /// </summary>
    private static List<GameObject> Parts(GameObject root)
    {
        var parts = new List<GameObject>();
        void Walk(Transform t)
        {
            if (!t.GameObject.ActiveSelf)
                return;
            parts.Add(t.GameObject);
            foreach (var child in t.Children)
                Walk(child);
        }
        Walk(root.Transform);
        return parts;
    }

    /// <summary>
    /// Searches depth first, inactive parts included, and returns the first match. A branch without
    /// the name throws; the caller one level up swallows that and tries the next child, so the
    /// error leaves the outermost call when no branch matches.
    /// </summary>
    private static GameObject Find(GameObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Transform.Children)
        {
            try
            {
                return Find(child.GameObject, name);
            }
            catch (InvalidOperationException)
            {
            }
        }
        throw new InvalidOperationException($"No part is named {name}.");
    }

    /// <summary>The caveman's body with a part tagged to keep its look on hits and an inactive part.</summary>
    private sealed class TaggedBody(WarriorTemplate inner) : ObjectTemplate
    {
        public override string Name => "Enemies/Warriors/Tagged";

        /// <summary>
        /// The normal body is built first and the two extra parts are hung under the same root.
        /// </summary>
        protected internal override void Build(GameObject root)
        {
            ((ObjectTemplate)inner).Build(root);
            root.CreateChild("Unflashable part").Tag = GameTags.Unflashable;
            var hidden = root.CreateChild("Hidden part");
            // Switched off while the body is being built, so it is already inactive when the
            // factory sets layers and tags.
            hidden.SetActive(false);
        }
    }
}
