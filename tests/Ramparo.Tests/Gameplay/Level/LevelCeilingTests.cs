/*
 * Checks that the level's ceiling stays put until it is started, then eases toward the hero's top
 * by a share of the gap tied to the frame time, and is gone once destroyed. LevelFixture supplies
 * the level, the hero and the clock.
 */
using System.Numerics;
using Ramparo.Engine.Physics;

namespace Ramparo.Tests.Gameplay.Level;

public sealed class LevelCeilingTests : IDisposable
{
    private readonly LevelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Once_started_the_ceiling_closes_the_frames_share_of_its_gap_to_the_heros_top_every_frame_and_stops_when_destroyed()
    {
        var hero = _f.SpawnHero(new Vector2(2f, 1f));
        var ceiling = _f.Level.ceiling;
        var body = ceiling.GameObject.GetComponent<Rigidbody2D>()!;
        _f.Frames(1);
        Assert.Equal(Vector2.Zero, body.Position);

        ceiling.StartMoveCeiling();
        var gaps = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            _f.Host.Tick(0.02f);
            gaps.Add(Vector2.Distance(body.Position, hero.TopPos.Position));
        }

        float start = hero.TopPos.Position.Length();
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second < pair.First));
        // Closing 0.02 of the gap per 0.02 s frame leaves 0.98^12, about 0.785, after twelve
        // frames. The upper bound of 0.98^10, about 0.817, allows for two frames without movement.
        Assert.InRange(gaps[^1] / start, MathF.Pow(0.98f, 12f), MathF.Pow(0.98f, 10f));

        ceiling.GameObject.Destroy();
        _f.Frames(3);
        Assert.True(ceiling == null);
    }
}
