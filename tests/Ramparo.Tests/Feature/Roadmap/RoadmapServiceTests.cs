/*
 * Drives the roadmap service over a real level sequence service and asset loader, with a catalogue
 * that knows a single picture. The constructor wires everything but loads nothing, so tests about
 * pictures call Initialize first, while the others go straight to Build, which publishes a new
 * list through RoadmapDataList. The balance version and the level configs stay reachable as
 * fields, which lets a test change them after the service has been created.
 */
using System.Numerics;
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Rendering;
using Ramparo.Feature.Roadmap;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.Tests.Configs;

namespace Ramparo.Tests.Feature.Roadmap;

/// <summary>
/// A sequence of 30 levels, levels 0, 1 and 2 unique. Level i's island is "Isle i" of difficulty
/// i / 10 + 1; levels 0 to 9 show the picture "Roadmap/Meadow", levels 10 to 14 have a holder with
/// a malformed address, the rest none.
/// </summary>
public sealed class RoadmapServiceTests
{
    private const string Meadow = "Roadmap/Meadow";
    private const int SequenceLength = 30;

    private readonly GameHost _host = new(new FailingSink());
    private readonly AssetCatalogue _catalogue;
    private readonly AssetLoadService _loads;
    /// <summary>
    /// Kept as a field because changing its version switches the service to the other sequence.
    /// </summary>
    private readonly FixedVersionBalance _version = new(VersionBalance.Version1);
    /// <summary>
    /// The service reads this same object, so edits to Levels made in a test are seen by the next
    /// build.
    /// </summary>
    private readonly LevelRoadmapConfigList _configs;
    private readonly RoadmapService _service;

    public RoadmapServiceTests()
    {
        _catalogue = new AssetCatalogue(_host);
        _catalogue.Register(Meadow, static () => new Sprite(Meadow, new TextureId(1), new Vector2(64f), new Rect(0f, 0f, 64f, 64f), 64f, new Vector2(0.5f)));
        _loads = new AssetLoadService(_catalogue);
        _host.Enter();

        // The three kinds of holder cover a loadable picture, an address that cannot be used and
        // no address; boot has to get through all of them.
        _configs = new LevelRoadmapConfigList
        {
            Levels = Enumerable.Range(0, SequenceLength).ToDictionary(i => $"Level_{i}", i => new RoadmapLevelConfig
            {
                DifficultyId = i / 10 + 1,
                Name = $"Isle {i}",
                RoadmapSpriteContainer = i switch
                {
                    < 10 => new AssetLoadContainerSprite(new AssetReference(Meadow)),
                    < 15 => new AssetLoadContainerSprite(new AssetReference("Roadmap/No Such")),
                    _ => new AssetLoadContainerSprite(),
                },
            }),
        };
        // In the pattern, U marks a unique entry and D a default one. Version 1 is three unique
        // entries and 27 default ones; version 2 is 20 default entries, so there level 0 can come
        // round again.
        var sequences = new LevelSequenceList
        {
            Data =
            [
                new LevelSequenceContainer { Version = VersionBalance.Version1, LevelSequence = LevelSequenceTests.Sequence("UUU" + new string('D', SequenceLength - 3)) },
                new LevelSequenceContainer { Version = VersionBalance.Version2, LevelSequence = LevelSequenceTests.Sequence("DDDDDDDDDDDDDDDDDDDD") },
            ],
        };
        _service = new RoadmapService(new LevelSequenceService(sequences, _version), _configs, _loads);
    }

    /// <summary>
    /// Loading finishes only as the host is driven, so the task is pumped within a limit of 10 and
    /// not simply awaited. GetResult then rethrows a load failure that IsCompleted alone would
    /// hide.
    /// </summary>
    private void Initialize()
    {
        var task = _service.Initialize();
        new HeadlessDriver(_host).Until("load the island pictures", () => task.IsCompleted, 10);
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Takes the one-based level number shown to the player. The returned list is the service's
    /// own: the next call empties it, so read what is needed before building again.
    /// </summary>
    private IReadOnlyList<RoadmapLevelData> Build(int shownLevelNumber)
    {
        _service.UpdateRoadmapData(shownLevelNumber);
        return _service.RoadmapDataList!;
    }

    /// <summary>
    /// Number 5 completes indices 0 to 3 and puts index 4 in progress. From 1001 on, all 1000
    /// entries are completed and none is in progress, which FindIndex reports as −1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(5, 4, 4)]
    [InlineData(1000, 999, 999)]
    [InlineData(1001, 1000, -1)]
    [InlineData(5000, 1000, -1)]
    public void The_shown_level_is_in_progress_those_before_it_completed_and_those_after_it_locked(int shownLevelNumber, int completed, int inProgressAt)
    {
        var data = Build(shownLevelNumber);

        Assert.Equal(RoadmapService.RoadmapLength, data.Count);
        Assert.All(data.Take(completed), level => Assert.Equal(LevelStatus.Completed, level.Status));
        Assert.Equal(inProgressAt, data.ToList().FindIndex(level => level.Status == LevelStatus.InProgress));
        Assert.All(data.Skip(completed + 1), level => Assert.Equal(LevelStatus.Locked, level.Status));
    }

    /// <summary>
    /// The difficulty text comes from the one-based number n as n / 10 + 1, a dot and n % 10: 25
    /// gives 3.5 and 1000 gives 101.0. The id comes from the level's config instead, so index 999,
    /// which plays entry 999 % 30 = 9, has difficulty id 1. Id joins that number and the island
    /// name.
    /// </summary>
    [Theory]
    [InlineData(0, "1.Isle 0", "Difficulty 1.1", 1, "1Isle 0")]
    [InlineData(9, "10.Isle 9", "Difficulty 2.0", 1, "1Isle 9")]
    [InlineData(24, "25.Isle 24", "Difficulty 3.5", 3, "3Isle 24")]
    [InlineData(999, "1000.Isle 9", "Difficulty 101.0", 1, "1Isle 9")]
    public void An_entry_names_its_number_and_island_with_the_difficulty_of_its_number(int index, string name, string difficulty, int difficultyId, string id)
    {
        var entry = Build(1)[index];

        Assert.Equal(name, entry.Name);
        Assert.Equal(difficulty, entry.DifficultyString);
        Assert.Equal(difficultyId, entry.DifficultyId);
        Assert.Equal(id, entry.Id);
    }

    [Fact]
    public void Past_the_sequence_the_roadmap_repeats_its_levels_without_the_unique_ones()
    {
        var data = Build(1);

        Assert.Equal(Enumerable.Range(0, SequenceLength).Select(i => $"{i + 1}.Isle {i}"), data.Take(SequenceLength).Select(level => level.Name));
        // Position 30 starts the second pass at entry 0, which is unique: the next default entry, 3, plays.
        Assert.Equal(["31.Isle 3", "32.Isle 3", "33.Isle 3", "34.Isle 3", "35.Isle 4"], data.Skip(30).Take(5).Select(level => level.Name));
        // Positions still wrap by the full 30, with unique hits moved on to entry 3, which is why
        // Isle 3 appears four times in a row above. The full suffix keeps Isle 10 or Isle 21 from
        // matching.
        Assert.DoesNotContain(data.Skip(SequenceLength), level => level.Name.EndsWith(".Isle 0") || level.Name.EndsWith(".Isle 1") || level.Name.EndsWith(".Isle 2"));
    }

    [Fact]
    public void Boot_loads_each_sequence_entry_s_picture_and_entries_without_a_valid_holder_show_none()
    {
        Initialize();

        // Ten entries share one picture: one asset, counted once per entry.
        Assert.Equal(1, _catalogue.LoadCount(Meadow));
        Assert.Equal(10, _loads.ReferenceCount(new AssetReference(Meadow)));
        var data = Build(1);
        // Levels share the loaded sprite itself, so identity is compared and not just equality.
        var meadow = data[0].Icon;
        Assert.NotNull(meadow);
        Assert.All(data.Take(10), level => Assert.Same(meadow, level.Icon));
        Assert.All(data.Skip(10).Take(20), level => Assert.Null(level.Icon));
        // The second pass plays entries 3 to 9 with their picture again.
        Assert.Same(meadow, data[30].Icon);
    }

    [Fact]
    public void Unloading_releases_every_picture_as_often_as_it_was_loaded()
    {
        Initialize();

        _service.UnloadActiveSprites();

        Assert.Equal(0, _catalogue.LoadCount(Meadow));
        Assert.Equal(0, _loads.ReferenceCount(new AssetReference(Meadow)));
        Assert.All(Build(1), level => Assert.Null(level.Icon));
        // A second unload must change nothing; releasing again would push the counts out of step
        // with the loads.
        _service.UnloadActiveSprites();
        Assert.Equal(0, _catalogue.LoadCount(Meadow));
    }

    [Fact]
    public void A_sequence_switched_to_after_boot_shows_its_unloaded_pictures_as_none()
    {
        Initialize();
        // The new holder has the address of a picture that is already loaded, but it was not there
        // at boot. An icon therefore depends on the level's own holder having been loaded, not on
        // the address being in memory: level 0 shows none while level 1 keeps its picture.
        _configs.Levels["Level_0"] = new RoadmapLevelConfig { DifficultyId = 1, Name = "Isle 0", RoadmapSpriteContainer = new AssetLoadContainerSprite(new AssetReference(Meadow)) };
        _version.VersionBalance = VersionBalance.Version2;

        var data = Build(1);

        Assert.Null(data[0].Icon);
        Assert.NotNull(data[1].Icon);
    }

    [Fact]
    public void A_rebuild_replaces_the_list_and_empties_the_old_one()
    {
        var before = Build(3);
        // Checked before the rebuild, because afterwards this list has no entries left.
        Assert.Equal(LevelStatus.InProgress, before[2].Status);

        var after = Build(4);

        Assert.Empty(before);
        Assert.NotSame(before, after);
        Assert.Equal(LevelStatus.Completed, after[2].Status);
        Assert.Equal(LevelStatus.InProgress, after[3].Status);
    }

    [Fact]
    public void The_list_is_empty_handed_until_the_first_build()
    {
        Assert.Null(_service.RoadmapDataList);
        // CreateRoadMapData only returns a list; publishing it is left to UpdateRoadmapData, so
        // the property stays null.
        Assert.Equal(RoadmapService.RoadmapLength, _service.CreateRoadMapData(0).Count);
        Assert.Null(_service.RoadmapDataList);
    }

    [Fact]
    public void A_level_without_a_roadmap_entry_is_named_in_the_failure()
    {
        // Level_7 is in the active sequence, so a build cannot avoid it. The message has to carry
        // both the missing key and the content path, so that the faulty entry can be found.
        _configs.Levels.Remove("Level_7");

        var fault = Assert.Throws<KeyNotFoundException>(() => Build(1));

        Assert.Contains("'Level_7'", fault.Message);
        Assert.Contains(LevelRoadmapConfigList.ContentPath, fault.Message);
    }
}
