using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>The few colours the effects use: the tower's wood and steel, earth, fire, smoke, the enemies' sour tones, the currencies.</summary>
public static class EffectPalette
{
    public static readonly Color Wood = Color.FromHex("#C0813F");
    public static readonly Color WoodDark = Color.FromHex("#8A5A2B");
    public static readonly Color Steel = Color.FromHex("#8D99A6");
    public static readonly Color Earth = Color.FromHex("#8A6644");
    public static readonly Color EarthDark = Color.FromHex("#5C4129");
    public static readonly Color Dust = Color.FromHex("#B9A58C");
    public static readonly Color Smoke = Color.FromHex("#7D7684");
    public static readonly Color SmokeDark = Color.FromHex("#4A4450");
    public static readonly Color Flash = Color.FromHex("#FFF6D8");
    public static readonly Color FireCore = Color.FromHex("#FFF3B0");
    public static readonly Color FireYellow = Color.FromHex("#FFD23F");
    public static readonly Color FireOrange = Color.FromHex("#FF9A2E");
    public static readonly Color FireRed = Color.FromHex("#E0452B");
    public static readonly Color Soot = Color.FromHex("#3B3040");
    public static readonly Color Toxic = Color.FromHex("#86D44A");
    public static readonly Color EnemyPurple = Color.FromHex("#8A4FC4");
    public static readonly Color Bruise = Color.FromHex("#A0344A");
    public static readonly Color Fortress = Color.FromHex("#4A3F5C");
    public static readonly Color FortressCore = Color.FromHex("#C77DFF");
    public static readonly Color HeroCoat = Color.FromHex("#F0533A");
    public static readonly Color HeroHat = Color.FromHex("#FFD23F");
    public static readonly Color Gold = Color.FromHex("#F6C945");
    public static readonly Color GearBlue = Color.FromHex("#5B8DC9");

    /// <summary>Fire from a white-hot core through yellow, orange and red to fading soot.</summary>
    public static readonly ColorGradient Fire = new(
        (0f, FireCore), (0.1f, FireYellow), (0.3f, FireOrange), (0.6f, FireRed), (1f, Soot.WithAlpha(0f)));

    /// <summary>Full colour most of the life, then fading out.</summary>
    public static readonly ColorGradient FadeLate = new((0f, Color.White), (0.65f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Smoke: thinning from birth and gone at the end.</summary>
    public static readonly ColorGradient Thinning = new((0f, Color.White.WithAlpha(0.9f)), (0.5f, Color.White.WithAlpha(0.65f)), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Fading out from birth.</summary>
    public static readonly ColorGradient FadeOut = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
}
