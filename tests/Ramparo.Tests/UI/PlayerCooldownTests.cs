/*
 * Runs a PlayerCooldown on a bare GameHost with three shell images and a fill image, ticking the
 * host by hand in steps of 0.01 s. Each CheckCooldown call counts as one shot and hides one shell;
 * the third resets the count and starts the timed fill, after which the shells return.
 */
using Ramparo.Engine;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Level;

namespace Ramparo.Tests.UI;

public sealed class PlayerCooldownTests
{
    [Fact]
    public void Three_shots_hide_the_shells_and_the_fill_runs_over_the_cooldown_in_unscaled_time_before_they_return()
    {
        var host = new GameHost(new FailingSink());
        // Half speed separates the two clocks: 100 ticks are 1 s unscaled but 0.5 s scaled. The
        // fill of 0.5 after 1 s of a 2 s cooldown therefore proves that unscaled time is used.
        host.Time.TimeScale = 0.5f;
        var root = new GameObject("Cooldown", host.Scenes.ActiveScene);
        var shells = Enumerable.Range(0, 3).Select(i => root.CreateChild($"shell {i}").AddComponent<Image>()).ToList();
        var fill = root.CreateChild("fill").AddComponent<Image>();
        fill.GameObject.SetActive(false);
        var cooldown = root.AddComponent(new PlayerCooldown { patronsImages = shells, fillImage = fill, cooldownTime = 2f });
        host.Tick(0.01f);

        cooldown.CheckCooldown();
        cooldown.CheckCooldown();
        Assert.Equal([false, false, true], shells.Select(s => s.GameObject.ActiveSelf));
        Assert.False(cooldown.isCooldownNow);

        cooldown.CheckCooldown();
        Assert.Equal(0, cooldown.shootsCount);
        Assert.True(fill.GameObject.ActiveSelf);
        for (int i = 0; i < 100; i++)
            host.Tick(0.01f);
        Assert.True(cooldown.isCooldownNow);
        Assert.Equal(0.5f, fill.FillAmount, 2);
        Assert.All(shells, s => Assert.False(s.GameObject.ActiveSelf));

        // The 101st tick brings the total to 2.01 s, just past the end, so rounding in the summed
        // steps cannot leave the cooldown running.
        for (int i = 0; i < 101; i++)
            host.Tick(0.01f);
        Assert.False(cooldown.isCooldownNow);
        Assert.All(shells, s => Assert.True(s.GameObject.ActiveSelf));
        Assert.False(fill.GameObject.ActiveSelf);
    }
}
