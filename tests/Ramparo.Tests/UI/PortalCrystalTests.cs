/*
 * Tests the lighting and dimming of a PortalCrystal built from a small template in the UI fixture.
 * Activate and Deactivate start tweens of the shape's scale and the image's colour, and the tests
 * advance time in seconds and read both through Look. Each case compares end values exactly, so a
 * tween has to land on its target and not merely near it.
 */
using System.Numerics;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Progress;

namespace Ramparo.Tests.UI;

public sealed class PortalCrystalTests : IDisposable
{
    private static readonly Color Dim = new(0f, 0.32f, 0.53f, 1f);
    private static readonly Color Lit = new(0.56f, 0f, 1f, 1f);

    private readonly UiFixture _f = new();
    private readonly PortalCrystal _crystal;
    private readonly Transform _shape;
    private readonly Image _image;
    private readonly ParticleSystem _sparks;

    public PortalCrystalTests()
    {
        // The parts are taken from the crystal's own fields, so the tests watch the very objects
        // it animates.
        _crystal = _f.Make(new CrystalTemplate()).GetComponent<PortalCrystal>()!;
        _shape = _crystal._crystalTransform!;
        _image = _crystal._crystalImage!;
        _sparks = _crystal._activateParticleSystem!;
    }

    public void Dispose() => _f.Dispose();

    private (float Scale, Color Color) Look => (_shape.LocalScale.X, _image.Color);

    [Fact]
    public void A_new_crystal_is_dim_at_its_own_size()
    {
        // The template paints the image white and scales the shape to 0.5. The dim colour
        // therefore comes from the crystal, while the size is the one it was given.
        Assert.Equal((0.5f, Dim), Look);
        Assert.False(_sparks.IsPlaying());
    }

    [Fact]
    public void Lighting_grows_the_crystal_and_turns_it_violet_in_unscaled_time_and_dimming_undoes_it()
    {
        // With the time scale at 0, a tween on scaled time would never move.
        _f.Host.Time.TimeScale = 0f;

        _crystal.Activate(Color.White);
        Assert.True(_sparks.IsPlaying());
        _f.Seconds(0.075f);
        // At 0.075 s the growth must be under way. The upper bound lies above the final 0.7, so a
        // tween that overshoots its target also passes.
        Assert.InRange(Look.Scale, 0.51f, 0.75f);
        _f.Seconds(0.1f);
        // The image ends violet although Activate was given white, so that argument does not set
        // the image's colour.
        Assert.Equal((0.7f, Lit), Look);

        _crystal.Deactivate();
        _f.Seconds(0.225f);
        Assert.Equal((0.5f, Dim), Look);
    }

    [Fact]
    public void A_change_while_one_runs_first_snaps_the_running_one_to_its_end()
    {
        _crystal.Activate(Color.White);
        _f.Seconds(0.05f);

        _crystal.Deactivate();
        // Read straight after Deactivate with no frame between, so a scale of 0.7 can only come
        // from finishing the interrupted growth at once. Without that snap it would be a value
        // caught part way at 0.05 s.
        var whenReplaced = _shape.LocalScale;
        _f.Seconds(0.25f);

        Assert.Equal(new Vector2(0.7f), whenReplaced);
        Assert.Equal((0.5f, Dim), Look);
    }

    private sealed class CrystalTemplate : ObjectTemplate
    {
        public override string Name => "Crystal";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 120f));
            var shape = root.CreateChild("Shape");
            shape.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
            shape.Transform.LocalScale = new Vector2(0.5f);
            var image = shape.AddComponent<Image>();
            image.Color = Color.White;
            var sparks = root.CreateChild("Sparks").AddComponent<ParticleSystem>();
            // The crystal is added last, when the shape, image and sparks it refers to already
            // exist.
            var crystal = root.AddComponent<PortalCrystal>();
            crystal._crystalTransform = shape.Transform;
            crystal._crystalImage = image;
            crystal._activateParticleSystem = sparks;
        }
    }
}
