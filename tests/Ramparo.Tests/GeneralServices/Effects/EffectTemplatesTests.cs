/*
 * Checks the authored effect templates against the configuration the game ships, both on paper and
 * in play. The constructor registers the templates in a fresh EffectsRig; tests then read the
 * configuration beside the executable, start the service over it and request players. Time passes
 * as a test steps the rig's driver, 0.02 s a frame. The last test instead writes malformed JSON to
 * a temporary folder and checks which field the load error names.
 */
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Sprites;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Tests.GeneralServices.Effects;

/// <summary>The shipped effects configuration with the authored templates: every effect is there, plays and comes back.</summary>
public sealed class EffectTemplatesTests : IDisposable
{
    /// <summary>
    /// Static because xUnit makes a new instance of this class for every case: the atlas is built
    /// on first use and shared by the later ones.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Sprites = new(() => EffectSprites.AddTo(EngineSprites.AddTo(new SpriteCatalogue())).Build(new HeadlessRenderer()));

    private readonly EffectsRig _rig = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Registration has to come before Initialized, which loads the templates through this
    /// catalogue.
    /// </summary>
    public EffectTemplatesTests() => EffectTemplates.Register(_rig.Catalogue, Sprites.Value);

    public void Dispose()
    {
        // The rig also asserts here that its failure sink stayed empty, so a case can fail after
        // its own assertions have passed.
        _rig.Dispose();
        _folder.Dispose();
    }

    private static readonly EffectName[] Effects = [.. Enum.GetValues<EffectName>().Where(e => e != EffectName.None)];

    /// <summary>Every effect that ends by itself: all but the burn, which loops.</summary>
    public static TheoryData<EffectName> Ending => [.. Effects.Where(e => e != EffectName.FlamethrowerBuff)];

    /// <summary>
    /// Picks both the request method and the flag given to Play, and raises the shortest accepted
    /// run from 0.1 s to 1 s.
    /// </summary>
    private static bool IsUI(EffectName effect) => effect is EffectName.UICurrencyRewardItem or EffectName.UIStuffRewardItem;

    [Fact]
    public void The_shipped_configuration_gives_every_effect_its_own_registered_template()
    {
        var config = ContentFolder.BesideExecutable().Read<EffectsConfig>();

        // Sorting both sides ignores the order in the file, yet a missing, extra or repeated entry
        // still makes them differ.
        Assert.Equal(Effects.Order(), config.EffectsSetup.Select(e => e.EffectName).Order());
        Assert.All(config.EffectsSetup, e => Assert.True(_rig.Catalogue.Exists(e.EffectPlayer.Reference.RuntimeKey), $"{e.EffectName}: nothing at '{e.EffectPlayer.Reference}'"));
        Assert.Equal(config.EffectsSetup.Count, config.EffectsSetup.Select(e => e.EffectPlayer.Reference).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Ending))]
    public void Every_effect_draws_from_its_sprites_and_comes_back_soon_after_it_is_played(EffectName effect)
    {
        var service = _rig.Initialized(ContentFolder.BesideExecutable().Read<EffectsConfig>());
        var player = (IsUI(effect) ? service.GetUIEffect(effect) : service.GetEffect(effect))!;
        Assert.NotEmpty(player.ParticleSystems);
        Assert.Same(player.GameObject, player.ParticleSystems[0].GameObject);
        Assert.All(player.ParticleSystems, s => Assert.NotNull(s.Sprite));

        player.Play(IsUI(effect));
        // Flags are latched frame by frame, because a short burst may be gone again by the time
        // the player is back.
        var emitted = new bool[player.ParticleSystems.Count];
        // The limit of 250 frames is 5 s, beyond the 3.5 s accepted below, so a slightly slow
        // effect fails on its measured time.
        int frames = _rig.Driver.Until($"{effect} back", () =>
        {
            for (int i = 0; i < emitted.Length; i++)
                emitted[i] |= player.ParticleSystems[i].ParticleCount > 0;
            return EffectsRig.IsBack(player);
        }, 250);

        Assert.All(emitted, Assert.True);
        // Effects are short, so a pool turns over quickly in a fight; marks on the road linger longest.
        Assert.InRange(frames * _rig.Driver.FrameSeconds, IsUI(effect) ? 1f : 0.1f, 3.5f);
    }

    [Fact]
    public void The_burn_keeps_every_layer_going_until_it_is_released()
    {
        var service = _rig.Initialized(ContentFolder.BesideExecutable().Read<EffectsConfig>());
        var burn = service.GetEffect(EffectName.FlamethrowerBuff)!;
        Assert.All(burn.ParticleSystems, s => Assert.NotNull(s.Sprite));

        burn.Play(false);
        // 300 frames are 6 s, well past the 3.5 s allowed to effects that end by themselves.
        _rig.Driver.Frames(300);

        Assert.False(EffectsRig.IsBack(burn));
        Assert.All(burn.ParticleSystems, s => Assert.True(s.IsEmitting && s.ParticleCount > 0));
        burn.Release();
        Assert.True(EffectsRig.IsBack(burn));
    }

    /// <summary>
    /// A bad value is reported at its own path, but a missing property at the entry that lacks it,
    /// with the property's name in the problem text.
    /// </summary>
    [Theory]
    [InlineData("""{ "EffectsSetup": [ { "EffectName": "DestroyBlock", "EffectPlayer": { "assetReference": "Effects/A" } }, { "EffectName": "DestroyBlock", "EffectPlayer": { "assetReference": "Effects/B" } } ] }""", "$.EffectsSetup[1].EffectName", "already listed at [0]")]
    [InlineData("""{ "EffectsSetup": [ { "EffectName": "GrenadeHole", "EffectPlayer": { "assetReference": "" } } ] }""", "$.EffectsSetup[0].EffectPlayer.assetReference", "not an asset address")]
    [InlineData("""{ "EffectsSetup": [ { "EffectName": "Sparkles", "EffectPlayer": { "assetReference": "Effects/A" } } ] }""", "$.EffectsSetup[0].EffectName", "")]
    [InlineData("""{ "EffectsSetup": [ { "EffectName": "GrenadeHole" } ] }""", "$.EffectsSetup[0]", "EffectPlayer")]
    public void A_broken_effects_file_is_refused_naming_the_field(string json, string field, string problem)
    {
        var path = Path.Combine(_folder.Path, EffectsConfig.ContentPath);
        // ContentPath includes a subfolder, which a new temporary folder does not have yet.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);

        var error = Assert.Throws<ContentLoadException>(() => new ContentFolder(_folder.Path).Read<EffectsConfig>());

        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
    }
}
