/*
 * Follows floating damage numbers from the service call to the moment they free themselves.
 * `DamageNumbersUI` holds a fixed pool whose inactive entries are the free ones: spawning
 * activates the first of them, and landing deactivates it again. The tests script the random draws
 * through the fixture and step frames to look at the flight at chosen moments. The last test joins
 * the per-enemy throttle to the same service.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Gameplay.Components;

namespace Ramparo.Tests.Gameplay.Views;

/// <summary>The pool of floating numbers and one number's flight, with scripted draws.</summary>
public sealed class FloatingNumberTests : IDisposable
{
    private readonly ViewFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_service_calls_come_out_as_numbers_of_the_first_free_entry_and_the_hundred_and_first_is_dropped()
    {
        var numbers = _f.SpawnNumbers();
        Assert.Equal(DamageNumbersUI.PoolSize, numbers.DamageNumbersPool.Count);
        Assert.All(numbers.DamageNumbersPool, n => Assert.False(n.GameObject.ActiveSelf));

        for (int i = 0; i < 101; i++)
            _f.Numbers.NumberEffectCalled(new Vector3(i, 0f, 0f), i, false);

        Assert.All(numbers.DamageNumbersPool, n => Assert.True(n.GameObject.ActiveSelf));
        Assert.Equal("99", numbers.DamageNumbersPool[99].text.Text);
        // Entry 0 still reads "0", so a full pool drops the newcomer and does not reuse its oldest
        // number.
        Assert.Equal("0", numbers.DamageNumbersPool[0].text.Text);
    }

    [Theory]
    [InlineData(false, 0.4f, 1f)]
    [InlineData(true, 0.6f, 1.25f)]
    public void A_number_hops_up_and_sideways_fades_over_its_second_half_and_frees_itself_when_it_lands(bool critical, float flight, float scale)
    {
        var numbers = _f.SpawnNumbers();
        // jump 0.5, duration 0.4, dx 0.2
        foreach (float draw in new[] { 0.5f, 0.4f, 0.2f })
            _f.Random.Floats.Enqueue(draw);

        numbers.SpawnDamageNumber(new Vector3(2f, 3f, 0f), 12, critical);

        var number = numbers.DamageNumbersPool[0];
        Assert.Equal("12", number.text.Text);
        Assert.Equal(critical ? FloatingNumberTemplate.CriticalColor : number.defaultColor, number.text.Color);
        Assert.Equal(new Vector2(scale), number.Transform.LocalScale);
        Assert.Equal(critical ? number.Transform.Parent!.ChildCount - 1 : 0, number.Transform.GetSiblingIndex());

        // Half the flight in whole frames; rounding guards against a quotient that falls just
        // short of an integer.
        int half = (int)MathF.Round(flight * 0.5f / ViewFixture.FrameSeconds);
        _f.Frames(half - 1);
        Assert.Equal(1f, number.text.Alpha);
        Assert.True(number.Transform.Position.Y > 3.5f);
        // Two frames before landing: still active, and nearly faded out.
        _f.Frames(half - 1);
        Assert.True(number.GameObject.ActiveSelf);
        Assert.InRange(number.text.Alpha, 0f, 0.25f);
        _f.Frames(2);
        Assert.False(number.GameObject.ActiveSelf);
        // The position outlives deactivation: dx 0.2 to the side and one unit above the start.
        Assert.Equal(2.2f, number.Transform.Position.X, 4);
        Assert.Equal(4f, number.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_freed_number_is_played_again_in_full_colour()
    {
        var numbers = _f.SpawnNumbers();
        numbers.SpawnDamageNumber(Vector3.Zero, 5, true);
        // Long enough for the critical number to land and free entry 0, faded and still at the
        // larger scale. Playing it again has to reset both.
        _f.Frames(60);

        numbers.SpawnDamageNumber(Vector3.Zero, 7, false);

        var number = numbers.DamageNumbersPool[0];
        Assert.Equal("7", number.text.Text);
        Assert.Equal(1f, number.text.Alpha);
        Assert.Equal(Vector2.One, number.Transform.LocalScale);
    }

    [Fact]
    public void An_enemys_throttled_hits_reach_the_numbers_through_the_service()
    {
        var numbers = _f.SpawnNumbers();
        var unit = _f.Spawn(1000f);
        var throttle = new DamageNumberEffect();
        throttle.Init(unit.Healthable, 20);
        throttle.OnDamageTaken = _f.Numbers.NumberEffectCalled;

        throttle.Handle(new DamageData(12.5f));
        throttle.Handle(new DamageData(13.5f) { IsCritical = true });
        for (int i = 0; i < 20; i++)
            throttle.AddFrame();
        throttle.Handle(new DamageData(13.5f) { IsCritical = true });

        var shown = numbers.DamageNumbersPool.Where(n => n.GameObject.ActiveSelf).Select(n => n.text.Text).ToList();
        // The second hit falls inside the 20-frame pause and is not shown; after 20 counted frames
        // the next one passes. Halves go to the even number, so 12.5 shows as 12 and 13.5 as 14.
        Assert.Equal(["12", "14"], shown.Order());
    }
}
