/*
 * Checks three small helpers: the new level check, the timer that removes an effect, and the text
 * beside a health bar. The first needs only a key-value store in memory. The other two live on
 * game objects, so those tests create their own level fixture and dispose of it at the end.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Level;

namespace Ramparo.Tests.Gameplay.Level;

public sealed class SmallLevelServicesTests
{
    [Fact]
    public void On_a_fresh_install_the_first_level_is_new_once_and_a_retried_level_is_not_while_another_one_is()
    {
        var store = new MemoryKeyValueStore();
        var check = new PortalNewLevelCheck(store);

        Assert.Equal(-1, check.CurrentLevelIndex);
        // Each call stores the index it was given and compares with the last one only, so the
        // order matters: 0 is new again after 3 although it was played before.
        Assert.Equal([true, false, true, false, true], new[] { 0, 0, 3, 3, 0 }.Select(check.IsNewLevel));
        Assert.Equal(0, store.GetInt("CurrentLevelIndex"));
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 100)]
    public void An_effect_destroys_itself_after_its_time_in_scaled_seconds(float timeScale, int frames)
    {
        using var f = new LevelFixture();
        f.Host.Time.TimeScale = timeScale;
        var effect = new GameObject("Effect", f.Host.Scenes.ActiveScene);
        effect.AddComponent(new EffectDestroyTimer { _timeToDestroy = 0.5f });

        // Half a second is 50 frames of 0.01 s, or 100 at half speed. Looking three frames before
        // and three after that point leaves room for rounding in the summed time.
        f.Frames(frames - 3);
        Assert.False(effect == null);
        f.Frames(6);
        Assert.True(effect == null);
    }

    [Fact]
    public void A_health_counter_shows_each_health_of_its_bar_in_short_form_until_it_is_destroyed()
    {
        using var f = new LevelFixture();
        var root = new GameObject("Bar", f.Host.Scenes.ActiveScene);
        // Inactive until the counter has its bar and label, so it does not go live with either
        // missing.
        root.SetActive(false);
        var bar = root.AddComponent<HealthBarView>();
        var label = root.CreateChild("Count");
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<TextLabel>();
        var counter = root.AddComponent(new HealthCounter { healthBarView = bar, healthText = text });
        root.SetActive(true);

        var shown = new[] { 999.9f, 12345f, 0f }.Select(health =>
        {
            bar.UpdateCounter(health);
            return text.Text;
        });
        // Fractions are cut off, not rounded, so 999.9 shows as 999; thousands are shortened to
        // one decimal.
        Assert.Equal(["999", "12.3K", "0"], shown);

        counter.Destroy();
        // The frame lets the destruction take effect. The bar itself lives on, and its next update
        // must no longer reach the label, which keeps the last text, 0.
        f.Frames(1);
        bar.UpdateCounter(5f);
        Assert.Equal("0", text.Text);
    }
}
