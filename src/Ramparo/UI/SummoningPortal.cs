using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.UI;

/// <summary>
/// The shop's portal: a glowing ring with a swirl that turns inside it, lit cyan-violet for the gear
/// portal and green for the weapon-details portal. It takes a look at once or with a short blend,
/// and spins up while a purchase rolls; a skip cuts the spin-up to the idle look at once. Its time is
/// unscaled, so it plays the same whatever the game's time scale.
/// </summary>
public sealed class SummoningPortal : Behaviour
{
    /// <summary>How long the spin-up lasts when it is not skipped.</summary>
    public const float SpinUpSeconds = 1.4f;

    /// <summary>How long a switch blends one look into the other.</summary>
    public const float SwitchSeconds = 0.3f;

    private const float IdleSpin = 40f;
    private const float FullSpin = 900f;

    public Image ring = null!;
    public Image glow = null!;
    public Image swirl = null!;
    public Image core = null!;

    private PortalType _currentPortalType;
    private float _spin = IdleSpin;
    private float _charge;

    [Inject]
    private readonly IAudioService _audioService = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    public PortalType CurrentPortalType => _currentPortalType;

    /// <summary>True while a spin-up runs.</summary>
    public bool IsSummoning { get; private set; }

    /// <summary>The light of a look: its ring and its glow.</summary>
    public static (Color Ring, Color Glow) Light(PortalType type) => type switch
    {
        PortalType.Items => (Color.FromHex("#7FD8FF"), Color.FromHex("#8A4FE0")),
        PortalType.Details => (Color.FromHex("#8CF07A"), Color.FromHex("#2E9E5B")),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public void SetStartStyle(PortalType portalType)
    {
        _currentPortalType = portalType;
        Rebind();
        Paint(Light(portalType));
    }

    public void SwitchStyleImmediately(PortalType portalType)
    {
        _currentPortalType = portalType;
        Rebind();
        Paint(Light(portalType));
        _tweens.BumpScale(Transform, 0f);
    }

    /// <summary>Blends to the look; completes when the portal idles in it.</summary>
    public Task SwitchStyle(PortalType portalType)
    {
        _currentPortalType = portalType;
        var (from, to) = (CurrentLight(), Light(portalType));
        _tweens.Kill(this);
        return _tweens.Float(0f, 1f, SwitchSeconds, t => Paint((Color.Lerp(from.Ring, to.Ring, t), Color.Lerp(from.Glow, to.Glow, t))))
            .SetEase(Ease.OutQuad)
            .SetUnscaledTime()
            .SetId(this)
            .SetLink(GameObject)
            .ToTask();
    }

    /// <summary>
    /// Spins the portal up; completes when the spin-up has run out, or in the frame after
    /// <paramref name="cancellationSource"/> is cancelled: a skip cuts the portal to its idle look
    /// at once and starts the activation sound again, which is softly stopped with every other
    /// activation sound as the spin-up ends.
    /// </summary>
    public async Task AcceleratePortal(CancellationTokenSource cancellationSource)
    {
        IsSummoning = true;
        var elapsed = 0f;
        try
        {
            while (elapsed < SpinUpSeconds)
            {
                if (cancellationSource.IsCancellationRequested)
                {
                    Rebind();
                    PlayActivatePortalSound();
                    await Host.Waits.NextFrame(DestroyCancellationToken);
                    break;
                }
                await Host.Waits.NextFrame(DestroyCancellationToken);
                elapsed += Host.Time.UnscaledDeltaTime;
                _charge = Math.Clamp(elapsed / SpinUpSeconds, 0f, 1f);
                _spin = IdleSpin + (FullSpin - IdleSpin) * _charge * _charge;
                Transform.LocalScale = new Vector2(1f + 0.12f * _charge);
                Paint(Light(_currentPortalType));
            }
        }
        finally
        {
            IsSummoning = false;
            if (!IsDestroyed)
                Rebind();
            StopActivatePortalSound();
        }
    }

    /// <summary>The activation sound of the current look: the gear portal's or the weapon-details portal's.</summary>
    public void PlayActivatePortalSound() =>
        _audioService.PlaySound(_currentPortalType == PortalType.Items ? UISoundType.ShopHeroPortalActivate : UISoundType.ShopTowerPortalActivate, 0f, false, MixerType.SFX);

    /// <summary>Softly stops both portals' activation sounds.</summary>
    public void StopActivatePortalSound()
    {
        _audioService.TrySoftStopSound(UISoundType.ShopHeroPortalActivate);
        _audioService.TrySoftStopSound(UISoundType.ShopTowerPortalActivate);
    }

    protected override void Update() =>
        swirl.Transform.LocalRotation -= _spin * Host.Time.UnscaledDeltaTime;

    /// <summary>Back to the idle look of the current type: no charge, idle spin, full size.</summary>
    private void Rebind()
    {
        _tweens.Kill(this);
        _charge = 0f;
        _spin = IdleSpin;
        Transform.LocalScale = Vector2.One;
        Paint(Light(_currentPortalType));
    }

    private (Color Ring, Color Glow) CurrentLight() => (ring.Color, glow.Color.WithAlpha(1f));

    private void Paint((Color Ring, Color Glow) light)
    {
        ring.Color = Color.Lerp(light.Ring, Color.White, _charge * 0.6f);
        glow.Color = light.Glow.WithAlpha(0.55f + 0.4f * _charge);
        swirl.Color = Color.Lerp(light.Ring, Color.White, 0.35f + 0.5f * _charge).WithAlpha(0.85f);
        core.Color = Color.White.WithAlpha(0.5f + 0.5f * _charge);
    }
}
