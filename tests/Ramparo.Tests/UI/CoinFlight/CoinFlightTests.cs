/*
 * Follows coins from the handler's SpawnCoin through the real panel to the moment their icon lands
 * and the callback pays. The fixture joins handler, panel, counter and tower; a test spawns a
 * flight, runs frames, and compares icon positions in world units with the counter's. Payment is
 * watched through a landed count, and tests often run on after a landing to show it is not
 * repeated. Other tests take away the counter, the panel or the scatter block in mid-flight to see
 * whether the coin still pays.
 */
using System.Numerics;
using Ramparo.Engine.UI;
using Ramparo.Extensions;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.CoinFlight;

public sealed class CoinFlightTests : IDisposable
{
    /// <summary>Seconds per world unit of the game's icon templates.</summary>
    private const float SecondsPerUnit = 0.07f;

    private readonly CoinFlightFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Number of frames that covers the given time, rounded up: 0.48 s at 1/40 s is 19.2, so 20.
    /// The small amount taken off keeps rounding noise from adding a frame, so 0.7 s stays at 28.
    /// </summary>
    private int Frames(float seconds) => (int)MathF.Ceiling(seconds / UiFixture.FrameSeconds - 1e-3f);

    [Theory]
    [InlineData(CoinType.classic)]
    [InlineData(CoinType.mini)]
    public void A_plain_flight_pays_only_when_its_icon_lands_on_the_counter_after_distance_times_its_seconds_per_unit(CoinType kind)
    {
        // Offsets of 6 and 8 give a distance of exactly 10 units, so the flight takes 10 × 0.07 =
        // 0.7 s, or 28 frames: unpaid after 27, paid on the next.
        var start = _f.CounterWorld + new Vector2(6f, -8f);
        int landed = 0;
        _f.Handler.SpawnCoin(start, kind, () => landed++, PositionType.world, CoinBarType.general);
        var icon = Assert.Single(_f.Icons);
        Assert.Equal(start.X, WorldPosition.Get(icon.Transform).X, 3);
        Assert.Equal(start.Y, WorldPosition.Get(icon.Transform).Y, 3);

        int flight = Frames(10f * SecondsPerUnit);
        _f.Ui.Driver.Frames(flight - 1);
        Assert.Equal(0, landed);
        _f.Ui.Driver.Frames(1);
        Assert.Equal(1, landed);
        _f.Ui.Driver.Frames(3);
        Assert.Equal(1, landed);
        Assert.Empty(_f.Icons);
    }

    [Fact]
    public void The_icon_lands_on_the_counter_even_when_the_counter_moves_during_the_flight()
    {
        var start = _f.CounterWorld + new Vector2(0f, -8f);
        Vector2? landedAt = null;
        // Declared ahead of the callback that captures it and filled in after the spawn; it is set
        // by the time the coin lands.
        FlyingCoinController? icon = null;
        _f.Handler.SpawnCoin(start, CoinType.classic, () => landedAt = WorldPosition.Get(icon!.Transform), PositionType.world, CoinBarType.inLevel);
        icon = Assert.Single(_f.Icons);
        _f.Ui.Driver.Frames(4);
        // Moved after 4 of the roughly 23 frames that 8 units take; the checks below read the
        // counter's new place, so the icon must follow its target.
        _f.Counter.Position += new Vector2(80f, -40f);
        _f.Ui.Driver.Until("the coin lands", () => landedAt is not null, 100);
        Assert.Equal(_f.CounterWorld.X, landedAt!.Value.X, 3);
        Assert.Equal(_f.CounterWorld.Y, landedAt.Value.Y, 3);
    }

    [Fact]
    public void Icons_show_over_the_panel_while_the_panel_itself_is_hidden_and_takes_no_touch()
    {
        _f.Panel.HideImmediately();
        _f.Handler.SpawnCoin(Vector2.Zero, CoinType.classic, null, PositionType.world, CoinBarType.general);
        var icon = Assert.Single(_f.Icons);
        // The hidden panel has alpha 0; an icon that took this over from its parent could not be
        // seen in flight.
        Assert.Equal(1f, CanvasGroup.EffectiveAlpha(icon.GameObject));
        Assert.False(CanvasGroup.BlocksRaycastsAt(icon.GameObject));
    }

    [Fact]
    public void A_flight_from_the_counter_itself_lands_on_the_next_frame()
    {
        int landed = 0;
        // A distance of zero makes a flight of zero seconds, which must still pay, and just once,
        // by the end of one frame.
        _f.Handler.SpawnCoin(_f.CounterWorld, CoinType.classic, () => landed++, PositionType.world, CoinBarType.general);
        _f.Ui.Driver.Frames(1);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void An_experience_icon_waits_its_delay_before_it_flies()
    {
        var start = _f.CounterWorld + new Vector2(0f, -5f);
        int landed = 0;
        _f.Handler.SpawnCoin(start, CoinType.xpCoin, () => landed++, PositionType.world, CoinBarType.xpCurrency);
        var icon = Assert.Single(_f.Icons);
        // The delay is read from the icon itself, so the test holds for whatever value its
        // template has.
        _f.Ui.Driver.Frames(Frames(icon.delay) - 1);
        Assert.Equal(start.Y, WorldPosition.Get(icon.Transform).Y, 3);
        // Five units take 0.35 s, 14 frames. This stops two frames short of delay plus flight, and
        // the two frames below complete it.
        _f.Ui.Driver.Frames(Frames(5f * SecondsPerUnit) - 1);
        Assert.Equal(0, landed);
        _f.Ui.Driver.Frames(2);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_gem_hops_down_pops_and_spins_for_half_a_second_then_flies_and_pays_once()
    {
        var start = _f.CounterWorld + new Vector2(0f, -8f);
        int landed = 0;
        _f.Handler.SpawnCoin(start, CoinType.hard, () => landed++, PositionType.world, CoinBarType.hardCurrency);
        var icon = Assert.Single(_f.Icons);
        _f.Ui.Driver.Frames(Frames(0.5f));
        var hop = WorldPosition.Get(icon.Transform) - start;
        Assert.InRange(hop.X, -1.001f, 1.001f);
        // The gem ends its hop 0.3 to 1.3 units below the start and at most 1 to either side, with
        // a thousandth of tolerance.
        Assert.InRange(hop.Y, -1.301f, -0.299f);
        Assert.NotEqual(0f, icon.Transform.Rotation);
        Assert.Equal(1f, icon.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0, landed);
        _f.Ui.Driver.Until("the gem lands", () => landed > 0, 100);
        _f.Ui.Driver.Frames(2);
        Assert.Equal(1, landed);
        Assert.Empty(_f.Icons);
    }

    [Fact]
    public void A_saved_coins_burst_flies_eight_icons_from_the_panel_and_pays_once_when_the_first_lands()
    {
        int landed = 0;
        // The start given here is not where the icons appear: this burst begins at the panel's
        // centre.
        _f.Handler.SpawnCoin(new Vector2(3f, 4f), CoinType.afterLevelLose, () => landed++, PositionType.localInHolder, CoinBarType.general);
        var icons = _f.Icons;
        Assert.Equal(CoinsFlightPanel.LoseBurstCount, icons.Count);
        var panelCentre = WorldPosition.Get(_f.Panel.Transform);
        Assert.All(icons, i => Assert.True(Vector2.Distance(panelCentre, WorldPosition.Get(i.Transform)) < 1e-3f));

        // The scatter takes at least 0.45 s, the way to the counter at least 0.2 s.
        _f.Ui.Driver.Frames(Frames(0.45f) + 1);
        // A scatter of up to 1.4 units on each axis puts the furthest corner at 1.4 × √2, about
        // 1.98 units from the centre.
        Assert.All(_f.Icons, i => Assert.InRange(Vector2.Distance(panelCentre, WorldPosition.Get(i.Transform)), 0f, 1.4f * MathF.Sqrt(2f) + 1e-3f));
        _f.Ui.Driver.Until("the first saved coin lands", () => landed > 0, 60);
        // Payment comes with the first landing while others are in the air; the count at the end
        // shows that those add nothing.
        Assert.True(_f.Icons.Count > 1, "the other saved coins are still flying");
        _f.Ui.Driver.Until("every saved coin has landed", () => _f.Icons.Count == 0, 60);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_won_level_burst_scatters_its_first_coin_around_the_held_transform_and_the_other_ten_around_the_last_block()
    {
        // Hero, tower and block stand 40 units out in different directions, so an icon's rough
        // position tells which of them it scattered around.
        var held = _f.WorldObject("Hero", new Vector2(-40f, 0f));
        _f.Tower.TowerTransform = _f.WorldObject("Tower", new Vector2(0f, -40f));
        _f.Tower.LastBlockTransform = _f.WorldObject("Block", new Vector2(40f, 0f));
        _f.Panel.HolderTransform = held;
        int landed = 0;
        _f.Handler.SpawnCoin(Vector2.Zero, CoinType.afterLevelWin, () => landed++, PositionType.world, CoinBarType.inLevel);

        var icons = _f.Icons;
        Assert.Equal(CoinsFlightPanel.WinBurstCount, icons.Count);
        Assert.All(icons, i => Assert.Equal(0.4f, i.Transform.LocalScale.X, 3));
        // Already cleared when SpawnCoin returns, so a later burst cannot scatter around a stale
        // transform.
        Assert.Null(_f.Panel.HolderTransform);
        _f.Ui.Driver.Frames(Frames(0.2f));
        // The first child is the coin sent around the held transform; the order of the icons
        // matters here.
        Assert.True(WorldPosition.Get(icons[0].Transform).X < -20f);
        Assert.All(icons.Skip(1), i => Assert.True(WorldPosition.Get(i.Transform).X > 20f));

        _f.Ui.Driver.Until("every won coin has landed", () => _f.Icons.Count == 0, 60);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_won_level_burst_scatters_around_the_tower_when_it_has_no_block_and_still_clears_the_held_transform()
    {
        _f.Tower.TowerTransform = _f.WorldObject("Tower", new Vector2(0f, -40f));
        _f.Panel.HolderTransform = _f.WorldObject("Hero", new Vector2(-40f, 0f));
        _f.Handler.SpawnCoin(Vector2.Zero, CoinType.afterLevelWin, null, PositionType.world, CoinBarType.inLevel);

        Assert.Null(_f.Panel.HolderTransform);
        _f.Ui.Driver.Frames(Frames(0.2f));
        // With no last block even the first coin goes to the tower, although a held transform was
        // set: the hero stands at y = 0, above this limit.
        Assert.All(_f.Icons, i => Assert.True(WorldPosition.Get(i.Transform).Y < -20f));
    }

    [Fact]
    public void The_won_scatter_leg_never_takes_more_than_0_48_s()
    {
        var block = _f.WorldObject("Block", new Vector2(40f, 0f));
        _f.Tower.TowerTransform = _f.WorldObject("Tower", new Vector2(0f, -40f));
        _f.Tower.LastBlockTransform = block;
        _f.Handler.SpawnCoin(Vector2.Zero, CoinType.afterLevelWin, null, PositionType.world, CoinBarType.inLevel);
        // 20 frames cover 0.48 s and one more makes 0.525 s, so even the slowest coin should be on
        // its way to the counter.
        _f.Ui.Driver.Frames(Frames(0.48f) + 1);
        // Every coin has left the block for the counter, which is far to the left of it.
        Assert.All(_f.Icons, i => Assert.True(WorldPosition.Get(i.Transform).X < 40f - 1.2f));
    }

    [Fact]
    public void A_flight_whose_counter_goes_away_never_pays_and_its_icon_goes_too()
    {
        int landed = 0;
        _f.Handler.SpawnCoin(_f.CounterWorld + new Vector2(0f, -8f), CoinType.classic, () => landed++, PositionType.world, CoinBarType.general);
        _f.Handler.SpawnCoin(_f.CounterWorld + new Vector2(0f, -8f), CoinType.hard, () => landed++, PositionType.world, CoinBarType.hardCurrency);
        // After 0.1 s the plain coin is flying while the gem is still in its half-second hop, so
        // losing the counter is tested in both phases.
        _f.Ui.Driver.Frames(4);
        _f.Counter.GameObject.Destroy();
        // 1.5 s, well beyond the 0.56 s the plain coin needs for its 8 units, so a late payment
        // would show.
        _f.Ui.Driver.Frames(60);
        Assert.Equal(0, landed);
        Assert.Empty(_f.Icons);
    }

    [Fact]
    public void Flights_in_the_air_when_the_panel_is_destroyed_never_pay()
    {
        int landed = 0;
        // One burst and one single coin, so both kinds of flight are cut off by the panel's end.
        _f.Handler.SpawnCoin(new Vector2(0f, -3f), CoinType.afterLevelLose, () => landed++, PositionType.world, CoinBarType.general);
        _f.Handler.SpawnCoin(new Vector2(0f, -3f), CoinType.classic, () => landed++, PositionType.world, CoinBarType.general);
        _f.Ui.Driver.Frames(3);
        _f.Ui.Panels.DestroyPanel<CoinsFlightPanel>();
        _f.Ui.Driver.Frames(80);
        Assert.Equal(0, landed);

        // With no panel listening nothing flies, and nothing is paid.
        _f.Handler.SpawnCoin(_f.CounterWorld, CoinType.classic, () => landed++, PositionType.world, CoinBarType.general);
        _f.Ui.Driver.Frames(5);
        Assert.Equal(0, landed);
    }

    [Fact]
    public void A_coin_whose_scatter_block_is_destroyed_goes_on_to_the_counter_and_pays()
    {
        var block = _f.WorldObject("Block", new Vector2(40f, 0f));
        _f.Tower.TowerTransform = _f.WorldObject("Tower", new Vector2(0f, -40f));
        _f.Tower.LastBlockTransform = block;
        int landed = 0;
        _f.Handler.SpawnCoin(Vector2.Zero, CoinType.afterLevelWin, () => landed++, PositionType.world, CoinBarType.inLevel);
        // Three frames are 0.075 s, so the coins are still scattering when their block goes.
        // Unlike a lost counter, a lost scatter point must not cancel the payment.
        _f.Ui.Driver.Frames(3);
        block.GameObject.Destroy();
        _f.Ui.Driver.Until("every won coin has landed", () => _f.Icons.Count == 0, 60);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void With_no_counter_to_land_on_no_icon_flies_and_the_gain_is_given_at_once()
    {
        // A fresh handler has no counter subscribed and so returns a null target; the fixture's
        // own handler would have answered with its counter.
        var handler = new CoinFlightHandler(_f.Ui.Project.Container.Resolve<Ramparo.GeneralServices.Cameras.ICameraService>());
        _f.Panel.StartFlying(Vector2.Zero, PositionType.world, handler.GetGeneralCoinsBarPos(), CoinType.classic, () => _landedWithoutCounter++);
        // No frame has run since StartFlying, so the callback must have been called inside it. A
        // missing counter at the start pays at once, whereas one lost during the flight does not
        // pay.
        Assert.Equal(1, _landedWithoutCounter);
        Assert.Empty(_f.Icons);
    }

    private int _landedWithoutCounter;
}
