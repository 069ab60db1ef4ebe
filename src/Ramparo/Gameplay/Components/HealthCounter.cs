using System.Diagnostics.CodeAnalysis;
using Ramparo.Converters;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Gameplay.Components;

/// <summary>The number beside a health bar: every change of the bar's health is shown in the short number form (the whole number below a thousand).</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The health bar's own field names, as its templates set them.")]
public sealed class HealthCounter : Component
{
    public HealthBarView healthBarView = null!;

    public TextLabel healthText = null!;

    protected override void Awake() => healthBarView.OnHealthChanged += ShowHealth;

    protected override void OnDestroy() => healthBarView.OnHealthChanged -= ShowHealth;

    private void ShowHealth(float health) => healthText.Text = NumbersConverter.Convert(health);
}
