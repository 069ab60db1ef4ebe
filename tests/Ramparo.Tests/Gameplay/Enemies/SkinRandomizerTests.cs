/*
 * Checks how skin randomizers choose sprites and put them on a body's renderers, for whole-body
 * skins and for skins drawn part by part. The helpers build skins whose sprite names tell
 * configuration, skin and position, so a test can read from the names what was chosen. Every
 * integer draw gives 2, which makes a random choice recognisable as the third skin. Refusals are
 * checked through the recorded log, which names the body object.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Skins;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.Gameplay.Enemies;

/// <summary>Enemy bodies dressed by difficulty: which configuration, which skin, and what a skin that does not fit does.</summary>
public sealed class SkinRandomizerTests
{
    private readonly GameHost _host = new(new FailingSink());
    private readonly RecordingConsole _console = new();
    /// <summary>
    /// Because each draw gives 2, any list that is drawn from needs at least three entries.
    /// </summary>
    private readonly ScriptedRandom _random = new(2);
    private readonly GameObject _body;

    public SkinRandomizerTests()
    {
        // The host has to be entered before the body is created in its active scene.
        _host.Enter();
        _body = _host.Scenes.ActiveScene.CreateObject("Spider body");
    }

    private static Sprite NewSprite(string name) =>
        new(name, new TextureId(1), new Vector2(8f), new Rect(0, 0, 4, 4), 100f, new Vector2(0.5f));

    private static CharacterSkin Skin(string name, int sprites) =>
        new(Enumerable.Range(0, sprites).Select(i => NewSprite($"{name}_{i}")).ToArray());

    /// <summary>
    /// Names run together as configuration, skin, then sprite: "easy1_2" is the third sprite of the
    /// second skin of "easy".
    /// </summary>
    private static EnemyFullSkinConfig Config(string name, int skins, int sprites = 4) =>
        new() { EnemySkins = Enumerable.Range(0, skins).Select(i => Skin($"{name}{i}", sprites)).ToArray() };

    /// <summary>
    /// The renderers start without a sprite, so a part that was not dressed can be told from one
    /// that was.
    /// </summary>
    private SpriteRenderer[] Renderers(int count) =>
        Enumerable.Range(0, count).Select(i => _body.CreateChild($"part {i}").AddComponent<SpriteRenderer>()).ToArray();

    /// <summary>
    /// Construct is called by hand in place of a container, and the component sits on the shared
    /// body so that its log lines carry the name "Spider body".
    /// </summary>
    private T Randomizer<T>() where T : SkinRandomizer, new()
    {
        var skin = _body.AddComponent<T>();
        skin.Construct(new Log.Gameplay(new LoggerFactory(_console, new Resources(ContentFolder.BesideExecutable()))), _random);
        return skin;
    }

    /// <summary>
    /// Configurations and renderers must both be in place before a skin is set, since a skin is
    /// fitted against the number of renderers.
    /// </summary>
    private RandomFullSkin FullSkin(SpriteRenderer[] renderers, params EnemyFullSkinConfig[] configs)
    {
        var skin = Randomizer<RandomFullSkin>();
        skin.enemySkinConfigs = configs;
        skin.SetRenderers(renderers);
        return skin;
    }

    /// <summary>
    /// A renderer without a sprite reads as "-", so an untouched body of four gives four dashes.
    /// </summary>
    private string[] Worn(SpriteRenderer[] renderers) => renderers.Select(r => r.Sprite?.Name ?? "-").ToArray();

    /// <summary>
    /// The id is passed on less one, as an index. With three configurations, id 5 becomes index 4
    /// and 4 mod 3 = 1, which is "medium" again.
    /// </summary>
    [Theory]
    [InlineData(1, "easy")]
    [InlineData(2, "medium")]
    [InlineData(3, "hard")]
    [InlineData(5, "medium")]
    public void The_difficulty_picks_the_configuration_wrapping_around(int difficultyId, string config)
    {
        var renderers = Renderers(4);
        var skin = FullSkin(renderers, Config("easy", 4), Config("medium", 4), Config("hard", 4));

        skin.SetRandomSkin(difficultyId - 1, 1);

        Assert.Equal([$"{config}1_0", $"{config}1_1", $"{config}1_2", $"{config}1_3"], Worn(renderers));
        Assert.Equal(1, skin.CurrentSkinIndex);
    }

    /// <summary>
    /// With four skins, both 7 and −1 fall outside 0 to 3. The recorded range (0, 4) shows that the
    /// upper bound is the number of skins, and the drawn 2 becomes the current index in place of
    /// the requested one.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_skin_index_outside_the_skins_is_drawn_at_random_and_reported(int requested)
    {
        var renderers = Renderers(4);
        var skin = FullSkin(renderers, Config("easy", 4));

        skin.SetRandomSkin(0, requested);

        Assert.Equal((0, 4), _random.LastIntRange);
        Assert.Equal(2, skin.CurrentSkinIndex);
        Assert.Equal("easy2_0", renderers[0].Sprite!.Name);
    }

    /// <summary>
    /// Each skin has five sprites for four renderers. The first four are not filled in either: a
    /// skin is applied whole or not at all.
    /// </summary>
    [Fact]
    public void A_skin_that_does_not_fit_the_body_is_not_applied_and_the_log_names_the_body()
    {
        var renderers = Renderers(4);
        var skin = FullSkin(renderers, Config("big", 2, sprites: 5));

        skin.SetRandomSkin(0, 0);

        Assert.Equal(["-", "-", "-", "-"], Worn(renderers));
        Assert.Contains(_console.Lines, line => line.StartsWith("error: ", StringComparison.Ordinal) && line.Contains("Spider body can't load data from EnemySkinConfig!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike SetRandomSkin, an index past the end is held to the last skin, so 9 gives 3, and only
    /// a negative one is drawn at random. The current index stays 0 even when another skin is worn.
    /// </summary>
    [Theory]
    [InlineData(9, "minion3_0")]
    [InlineData(1, "minion1_0")]
    [InlineData(-1, "minion2_0")]
    public void A_summoned_minion_takes_the_asked_skin_the_last_or_a_random_one_and_keeps_its_current_index(int index, string first)
    {
        var renderers = Renderers(4);
        var skin = FullSkin(renderers, Config("easy", 4));

        skin.SetSkin(Config("minion", 4), index);

        Assert.Equal(first, renderers[0].Sprite!.Name);
        Assert.Equal(0, skin.CurrentSkinIndex);
    }

    [Fact]
    public void A_minion_skin_from_an_empty_or_unfitting_configuration_changes_nothing()
    {
        var renderers = Renderers(4);
        var skin = FullSkin(renderers, Config("easy", 4));

        // First a configuration with no skins at all, then one with a sprite too many. Neither may
        // throw or dress a single part.
        skin.SetSkin(Config("none", 0), 0);
        skin.SetSkin(Config("big", 2, sprites: 5), 0);

        Assert.Equal(["-", "-", "-", "-"], Worn(renderers));
    }

    [Fact]
    public void A_sprite_is_read_by_renderer_and_an_index_outside_them_is_logged()
    {
        var renderers = Renderers(2);
        var skin = FullSkin(renderers, Config("easy", 1, sprites: 2));
        skin.SetRandomSkin(0, 0);

        Assert.Equal("easy0_1", skin.GetSprite(1)!.Name);
        // Index 2 is the first one past two renderers, so this checks the exact boundary. It
        // returns null and logs an error.
        Assert.Null(skin.GetSprite(2));
        Assert.Contains("error: ", _console.Lines.Single(line => line.Contains("Try get sprite with incorrect index!", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_blocking_skin_draws_each_part_on_its_own_and_leaves_a_part_that_does_not_fit()
    {
        var bottom = Renderers(1);
        var body = Renderers(2);
        var head = Renderers(1);
        var skin = Randomizer<RandomBlockingSkin>();
        skin.SetRenderers(bottom, body, head);
        skin.enemyBlockingSkinConfigs =
        [
            new EnemyBlockingSkinConfig
            {
                // Each body skin has three sprites for two body renderers, so that part cannot
                // fit, while the single sprites for legs and head do.
                EnemyBottomSkins = [Skin("legs0", 1), Skin("legs1", 1), Skin("legs2", 1)],
                EnemyBodySkins = [Skin("torso0", 3), Skin("torso1", 3), Skin("torso2", 3)],
                EnemyHeadSkins = [Skin("head0", 1), Skin("head1", 1), Skin("head2", 1)],
            },
        ];

        // Index 3 wraps to the only configuration. The 9 is kept as the current index but does not
        // choose the sprites: legs and head both come from the drawn skin 2.
        skin.SetRandomSkin(3, 9);

        Assert.Equal(9, skin.CurrentSkinIndex);
        Assert.Equal(["legs2_0"], Worn(bottom));
        Assert.Equal(["-", "-"], Worn(body));
        // Sprite 0 is read from the head renderers, not from the bottom ones that were passed
        // first.
        Assert.Equal("head2_0", skin.GetSprite(0)!.Name);
        Assert.Contains(_console.Lines, line => line.Contains("Spider body can't load data from EnemyBlockingSkinConfig!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_blocking_skin_refuses_a_whole_body_skin()
    {
        var head = Renderers(1);
        var skin = Randomizer<RandomBlockingSkin>();
        skin.SetRenderers([], [], head);

        // One sprite for one head renderer would fit by count, so the refusal comes from the kind
        // of skin and not from its size.
        skin.SetSkin(Config("minion", 4, sprites: 1), 0);

        Assert.Equal(["-"], Worn(head));
        Assert.Contains(_console.Lines, line => line.Contains("Set skin impossible!", StringComparison.Ordinal));
    }

    /// <summary>Gives one scripted integer and remembers the last integer range asked for.</summary>
    private sealed class ScriptedRandom(int value) : IRandomService
    {
        public (int Min, int Max) LastIntRange { get; private set; }

        /// <summary>
        /// Ignores the bounds and only records them, so a test can check which range was asked for.
        /// </summary>
        public int Range(int min, int max)
        {
            LastIntRange = (min, max);
            return value;
        }

        /// <summary>
        /// The other draws return fixed values and leave LastIntRange alone.
        /// </summary>
        public float Range(float min, float max) => min;

        public float Value() => 0f;

        public Vector2 InsideUnitCircle() => Vector2.Zero;
    }
}
