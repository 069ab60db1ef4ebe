using System.Numerics;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Tests.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Tests.Core;

/// <summary>
/// The game played at full speed by a pointer that presses, holds and drags at random over the
/// whole window, with a press on the start button now and then so that it reaches the fights:
/// a few minutes of game time, seeded, with the game's features on.
/// </summary>
public sealed class SoakTests
{
    private const int Seed = 21;
    private const float GameMinutes = 6f;

    /// <summary>Three seconds: longer than any effect of a fight lasts.</summary>
    private const int SettleFrames = 180;

    [Fact]
    public void Random_play_for_minutes_reports_nothing_logs_no_error_and_leaves_no_objects_behind_between_levels()
    {
        using var game = BootedGame.AtPreLevel(new BootOptions { Production = true, RemoteConfig = """{ "sounds_enabled": 1, "daily_quest_enabled": 1 }""" });
        var random = new Random(Seed);
        var window = new Vector2(540f, 960f);
        var objectsAtPreLevel = new List<int>();
        var wasPreLevel = false;
        var states = new List<string>();
        var frames = (int)(GameMinutes * 60f / BootedGame.FrameSeconds);

        for (int frame = 0; frame < frames;)
        {
            var state = game.MainMachine.ActiveState?.GetType().Name ?? "none";
            if (states.Count == 0 || states[^1] != state)
                states.Add(state);
            // Counted once the screen has stood untouched a few seconds, when the last fight's effects are over.
            var preLevel = game.MainMachine.ActiveState is RamparoPreLevelState;
            if (preLevel && !wasPreLevel)
            {
                game.Driver.Frames(SettleFrames);
                frame += SettleFrames;
                objectsAtPreLevel.Add(LiveObjects(game));
            }
            wasPreLevel = preLevel;

            // A gesture: somewhere on the window (or the start button, when it is up), held a few
            // frames to a second, sometimes dragged.
            var control = random.NextDouble() < 0.2 ? SomeButton(game, random) : null;
            game.Pointer.PointerPosition = control is not null
                ? UiFixture.ScreenCentre(control)
                : new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y);
            game.Pointer.Press();
            var hold = random.Next(1, 60);
            var drag = random.NextDouble() < 0.3 ? new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 12f : Vector2.Zero;
            for (int i = 0; i < hold && frame < frames; i++, frame++)
            {
                game.Pointer.PointerPosition = Vector2.Clamp(game.Pointer.PointerPosition + drag, Vector2.Zero, window);
                game.Driver.Frames(1);
            }
            game.Pointer.Release();
            var rest = random.Next(1, 20);
            game.Driver.Frames(rest);
            frame += rest;
        }

        Assert.Empty(game.Sink.Reported);
        Assert.DoesNotContain(game.Console.Lines, line => line.StartsWith("error:", StringComparison.Ordinal));
        Assert.True(objectsAtPreLevel.Count >= 3, $"Only {objectsAtPreLevel.Count} pre-level screens were reached: {string.Join(" > ", states)}.");
        // Every later visit to the pre-level screen holds no more objects than the second did (the
        // first may still hold its one-time boot objects).
        Assert.All(objectsAtPreLevel.Skip(2), count => Assert.True(count <= objectsAtPreLevel[1], $"Objects at each pre-level screen: {string.Join(", ", objectsAtPreLevel)}."));
    }

    /// <summary>One of the buttons a player could press now (Start, a Claim, an advert's Close, a tab...), or none.</summary>
    private static RectTransform? SomeButton(BootedGame game, Random random)
    {
        var buttons = new List<BaseButton>();
        game.Host.Scenes.FindObjectsOfType(buttons);
        buttons.RemoveAll(static b => !b.IsVisibleAndInteractable);
        var advert = game.Host.Scenes.FindObjectOfType<NexaroAdScreen>();
        if (advert != null)
            return null;
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)].GetComponent<RectTransform>();
    }

    /// <summary>
    /// The objects in play: active ones. Pools keep their spare objects switched off and grow with
    /// the busiest fight so far, which is not a leak; an object left running is.
    /// </summary>
    private static int LiveObjects(BootedGame game)
    {
        var count = 0;
        foreach (var scene in game.Host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
                count += Count(root.Transform);
        }
        return count;
    }

    private static int Count(Transform transform)
    {
        if (!transform.GameObject.ActiveSelf)
            return 0;
        var count = 1;
        foreach (var child in transform.Children)
            count += Count(child);
        return count;
    }
}
