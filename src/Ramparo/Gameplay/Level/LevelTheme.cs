using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The look of one world of the game: the sky from its top to the horizon haze, three layers of
/// skyline, each lighter and bluer with distance, and the earth of its lanes.
/// </summary>
public sealed record LevelTheme(
    string Name,
    LevelScenery Scenery,
    Color SkyTop,
    Color SkyHorizon,
    Color Far,
    Color Mid,
    Color Near,
    Color Lane,
    Color Soil,
    Color Grass)
{
    /// <summary>The six worlds, in the order the levels meet them.</summary>
    public static readonly IReadOnlyList<LevelTheme> All =
    [
        new("ZombieLand", LevelScenery.Graveyard,
            Color.FromHex("#7E9FD0"), Color.FromHex("#E6CFA4"),
            Color.FromHex("#A9B8C9"), Color.FromHex("#7F9384"), Color.FromHex("#4E5E4C"),
            Color.FromHex("#9C8464"), Color.FromHex("#5E4A36"), Color.FromHex("#6F8F4A")),
        new("Mushroom", LevelScenery.Mushrooms,
            Color.FromHex("#86B2E6"), Color.FromHex("#F1CDB8"),
            Color.FromHex("#B4B9DC"), Color.FromHex("#9A86B6"), Color.FromHex("#6A5490"),
            Color.FromHex("#A88A62"), Color.FromHex("#5F4634"), Color.FromHex("#6FA356")),
        new("Primal", LevelScenery.Volcanoes,
            Color.FromHex("#7DB4E4"), Color.FromHex("#F4D29C"),
            Color.FromHex("#AEBFD2"), Color.FromHex("#8C8A74"), Color.FromHex("#4F6A3C"),
            Color.FromHex("#B08C5C"), Color.FromHex("#674A30"), Color.FromHex("#5F9E3E")),
        new("SpiderPlanet", LevelScenery.Spires,
            Color.FromHex("#7C98D4"), Color.FromHex("#EBC0A2"),
            Color.FromHex("#AAB0CE"), Color.FromHex("#8C7C94"), Color.FromHex("#5A4760"),
            Color.FromHex("#A47E64"), Color.FromHex("#5C4036"), Color.FromHex("#7E8A4A")),
        new("Steampunk", LevelScenery.Factories,
            Color.FromHex("#86AED8"), Color.FromHex("#EAD6AE"),
            Color.FromHex("#B0BAC8"), Color.FromHex("#8E8676"), Color.FromHex("#5C5046"),
            Color.FromHex("#A6855E"), Color.FromHex("#5A4634"), Color.FromHex("#76904C")),
        new("Aliens", LevelScenery.Crystals,
            Color.FromHex("#7CB2DE"), Color.FromHex("#E2DDB6"),
            Color.FromHex("#A8C2D2"), Color.FromHex("#6F9C9A"), Color.FromHex("#3F6A6E"),
            Color.FromHex("#A08A66"), Color.FromHex("#584636"), Color.FromHex("#5E9E6A")),
    ];

    /// <summary>The address of the theme's level view, as the level configurations name it.</summary>
    public string ViewAddress => $"Levels/{Name}View";

    /// <summary>The address of the theme's boss level view.</summary>
    public string BossViewAddress => $"Levels/{Name}BossView";
}
