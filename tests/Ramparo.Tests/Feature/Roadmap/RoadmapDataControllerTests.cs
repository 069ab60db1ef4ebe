/*
 * Checks how a list of levels becomes the rows of the roadmap: one fog cell, then the levels in
 * descending order, each given a decoration from a shuffled deal. The seeds are fixed, so the
 * shuffles repeat from run to run, yet the assertions compare sets and not a particular order.
 */
using System.Numerics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;
using Ramparo.Feature.Roadmap;

namespace Ramparo.Tests.Feature.Roadmap;

public sealed class RoadmapDataControllerTests
{
    private static Sprite MakeSprite(string name) =>
        new(name, new TextureId(1), new Vector2(32f), new Rect(0f, 0f, 32f, 32f), 32f, new Vector2(0.5f));

    private static readonly Sprite[] Decorations = [MakeSprite("cloud"), MakeSprite("bird"), MakeSprite("balloon")];

    private static SpriteConfig Config(params Sprite[] floating) =>
        new() { StatusInProgress = MakeSprite("in-progress"), StatusCompleted = MakeSprite("completed"), floatingSprites = floating };

    /// <summary>
    /// Numbers start at 1, so the name of the level at index i begins with i + 1.
    /// </summary>
    private static List<RoadmapLevelData> Levels(int count) =>
        [.. Enumerable.Range(1, count).Select(n => new RoadmapLevelData { Name = $"{n}.Isle", DifficultyId = 1, DifficultyString = "", Id = "", Status = LevelStatus.Locked })];

    [Fact]
    public void The_fog_comes_first_then_the_levels_from_the_last_to_the_first()
    {
        var cells = new RoadmapDataController(new RandomService(5)).GetCellData(Levels(1000), Config(Decorations));

        Assert.Equal(1001, cells.Count);
        Assert.True(cells[0].IsFog);
        Assert.Null(cells[0].LevelData);
        Assert.All(cells.Skip(1), cell => Assert.False(cell.IsFog));
        Assert.Equal("1000.Isle", cells[1].LevelData!.Name);
        Assert.Equal("1.Isle", cells[^1].LevelData!.Name);
        // With the fog at index 0, cell i holds level 1001 − i, hence 501 at cell 500.
        Assert.Equal("501.Isle", cells[500].LevelData!.Name);
    }

    [Fact]
    public void Decorations_are_all_dealt_in_turn_before_any_repeats()
    {
        var cells = new RoadmapDataController(new RandomService(9)).GetCellData(Levels(30), Config(Decorations));

        var dealt = cells.Skip(1).Select(cell => cell.LevelData!.FloatingSprite!).ToList();
        // Thirty levels and three decorations make ten rounds; every round must hold all three,
        // whatever their order.
        Assert.All(dealt.Chunk(Decorations.Length), round => Assert.Equal(Decorations.ToHashSet(), round.ToHashSet()));
        // The rounds are shuffled anew, not one order over and over.
        Assert.True(dealt.Chunk(Decorations.Length).Select(round => string.Join(",", round.Select(s => s.Name))).Distinct().Count() > 1);
    }

    [Fact]
    public void Each_build_starts_a_fresh_deal()
    {
        // The first build deals two of three decorations and leaves one over. If that leftover
        // were carried into the second build, its three levels could receive a repeat and the set
        // would come up short.
        var controller = new RoadmapDataController(new RandomService(2));
        controller.GetCellData(Levels(2), Config(Decorations));

        var cells = controller.GetCellData(Levels(3), Config(Decorations));

        Assert.Equal(Decorations.ToHashSet(), cells.Skip(1).Select(cell => cell.LevelData!.FloatingSprite!).ToHashSet());
    }

    [Fact]
    public void A_configuration_without_decorations_is_refused_before_anything_is_dealt()
    {
        var controller = new RoadmapDataController(new RandomService(1));
        var levels = Levels(3);

        Assert.Throws<ArgumentException>(() => controller.GetCellData(levels, Config()));
        // The check must run before the levels are touched: a refused build leaves them
        // undecorated, and no deal is left behind to pop from.
        Assert.All(levels, level => Assert.Null(level.FloatingSprite));
        Assert.Throws<InvalidOperationException>(() => controller.PopRandomFloatingSprite());
    }
}
