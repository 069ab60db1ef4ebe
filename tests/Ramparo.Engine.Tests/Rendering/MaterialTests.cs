/*
 * Checks that a material validates keyword and parameter names against its shader, and that a
 * copied material changes apart from its source.
 */
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Keywords_and_parameters_are_checked_against_the_shader_and_copies_are_independent()
    {
        var tint = new Material(Shader.Tint);
        Assert.Equal(0.5f, tint.GetFloat("_Amount"));
        int v = tint.Version;

        tint.EnableKeyword("TINT_PULSE");
        tint.SetColor("_TintColor", Color.Red);
        Assert.True(tint.IsKeywordEnabled("TINT_PULSE"));
        Assert.False(tint.IsKeywordEnabled("TINT_ADDITIVE"));
        // Only bit 1 is set, so TINT_PULSE maps to bit 1 and the disabled TINT_ADDITIVE adds
        // nothing to the mask.
        Assert.Equal(0b10, tint.KeywordMask);
        Assert.Equal(["TINT_PULSE"], tint.EnabledKeywords);
        Assert.True(tint.Version > v);

        var copy = new Material(tint);
        copy.DisableKeyword("TINT_PULSE");
        copy.SetFloat("_Amount", 1f);
        Assert.True(tint.IsKeywordEnabled("TINT_PULSE"));
        Assert.Equal(0.5f, tint.GetFloat("_Amount"));
        Assert.Equal(Color.Red, copy.GetColor("_TintColor"));

        Assert.Throws<ArgumentException>(() => tint.EnableKeyword("GLOW"));
        Assert.Throws<ArgumentException>(() => tint.SetFloat("_Nothing", 1f));
        // SetColor accepted _TintColor above, so this throw comes from the wrong value type and
        // not from an unknown name.
        Assert.Throws<ArgumentException>(() => tint.SetFloat("_TintColor", 1f));
    }
}
