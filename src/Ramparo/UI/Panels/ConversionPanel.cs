using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.UI.Buttons;
using Ramparo.Converters;

namespace Ramparo.UI.Panels;

/// <summary>
/// The window at the end of a won run: the run's coins on one side, the dust they became on the
/// other, revealed by a short clip with the dust sound, and a claim button. The dust is in the
/// wallet before the window shows; the claim only closes it.
/// </summary>
public sealed class ConversionPanel : BaseWindow
{
    /// <summary>From the window's show to the dust sound.</summary>
    public const float DustSoundDelay = 0.15f;

    public TextLabel coinsNum = null!;
    public TextLabel dustNum = null!;
    public DefaultButton _claimButton = null!;
    public ClipPlayer animation = null!;

    [Inject] private readonly IAudioService _audioService = null!;

    public bool IsRewardClaimed { get; private set; }

    /// <summary>Both amounts in the short number form.</summary>
    public void SetData(int coins, int dust)
    {
        coinsNum.Text = NumbersConverter.Convert(coins);
        dustNum.Text = NumbersConverter.Convert(dust);
    }

    public override void Show()
    {
        base.Show();
        animation.Play();
        _audioService.PlaySound(UISoundType.Dust, DustSoundDelay, false, MixerType.SFX);
    }

    public void ResetClaimedState() => IsRewardClaimed = false;

    protected override void OnAwake()
    {
        base.OnAwake();
        _claimButton.OnClicked += Claim;
    }

    protected override void OnDestroy()
    {
        if (_claimButton != null)
            _claimButton.OnClicked -= Claim;
    }

    private void Claim() => IsRewardClaimed = true;
}
