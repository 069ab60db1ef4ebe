/*
 * Checks the coin-flight handler alone, with no panel to draw icons: what it announces through
 * OnFlightStarted for a given SpawnCoin call. The handler finds a flight's target by raising the
 * request event of the matching counter, and subscribers answer through the callback they are
 * handed. It then announces the start, target, coin and callback, which the constructor's
 * subscription collects in _announced for the tests to read.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Cameras;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.UI.CoinFlight;

public sealed class CoinFlightHandlerTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly CoinFlightHandler _handler;
    private readonly List<(Vector2 Start, PositionType Position, Transform? Target, CoinType Coin, Action? Callback)> _announced = [];

    public CoinFlightHandlerTests()
    {
        // Built by hand with only the camera service, so no counter answers until a test
        // subscribes one.
        _handler = new CoinFlightHandler(_ui.Project.Container.Resolve<ICameraService>());
        _handler.OnFlightStarted += (start, position, target, coin, callback) => _announced.Add((start, position, target, coin, callback));
    }

    public void Dispose() => _ui.Dispose();

    private Transform Target(string name) => new GameObject(name, _ui.Host.Scenes.ActiveScene).Transform;

    [Theory]
    [InlineData(CoinBarType.general, "General")]
    [InlineData(CoinBarType.inLevel, "InLevel")]
    [InlineData(CoinBarType.hardCurrency, "Hard")]
    [InlineData(CoinBarType.xpCurrency, "Xp")]
    public void Each_counter_kind_asks_its_own_counter_for_the_target(CoinBarType bar, string expected)
    {
        // All four counters answer with different objects, so asking the wrong one would show up
        // as a wrong target.
        var targets = new[] { "General", "InLevel", "Hard", "Xp" }.ToDictionary(n => n, Target);
        _handler.GeneralCoinsBarPosRequested += answer => answer(targets["General"]);
        _handler.InLevelCoinsBarPosRequested += answer => answer(targets["InLevel"]);
        _handler.HardCurrencyBarPosRequested += answer => answer(targets["Hard"]);
        _handler.XpCurrencyBarPosRequested += answer => answer(targets["Xp"]);
        Action callback = () => { };

        _handler.SpawnCoin(new Vector2(2f, 3f), CoinType.hard, callback, PositionType.world, bar);

        var flight = Assert.Single(_announced);
        Assert.Same(targets[expected], flight.Target);
        Assert.Equal((new Vector2(2f, 3f), PositionType.world, CoinType.hard), (flight.Start, flight.Position, flight.Coin));
        Assert.Same(callback, flight.Callback);
    }

    [Theory]
    [InlineData(PositionType.screen)]
    [InlineData(PositionType.localInHolder)]
    public void A_start_not_given_in_the_world_is_turned_into_the_world_point_under_that_screen_point(PositionType position)
    {
        var camera = _ui.Project.Container.Resolve<ICameraService>();
        // No counter is subscribed, so the flight is announced without a target; only its start
        // matters here, and it must equal the camera's own conversion.
        _handler.SpawnCoin(new Vector2(100f, 200f), CoinType.afterLevelLose, null, position, CoinBarType.general);
        Assert.Equal(camera.ScreenToWorldPoint(new Vector2(100f, 200f)), Assert.Single(_announced).Start);
    }

    [Fact]
    public void With_several_counters_the_last_answer_wins_and_with_none_there_is_no_target()
    {
        Assert.Null(_handler.GetGeneralCoinsBarPos());
        var first = Target("First");
        var last = Target("Last");
        _handler.GeneralCoinsBarPosRequested += answer => answer(first);
        // Subscribers are called in the order they were added, so the later answer overwrites the
        // earlier one.
        _handler.GeneralCoinsBarPosRequested += answer => answer(last);
        Assert.Same(last, _handler.GetGeneralCoinsBarPos());
        // The in-level request has no subscriber: answers to the general one must not leak into
        // it.
        Assert.Null(_handler.GetInLvlCoinsBarPos());
    }

    [Fact]
    public void An_unknown_counter_kind_is_a_programming_error_and_nothing_flies()
    {
        // 7 matches none of the known counter kinds; the exception must come before
        // OnFlightStarted is raised, so nothing is announced.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => _handler.SpawnCoin(Vector2.Zero, CoinType.classic, null, PositionType.world, (CoinBarType)7));
        Assert.Equal("coinBarType", e.ParamName);
        Assert.Empty(_announced);
    }
}
