using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Effects;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Rewards;

/// <summary>
/// The rewards panel's reveal: the item cards pop in one after another, each with a chime and a
/// sparkle in its rarity's colour, then the small cards pop in quickly with a sparkle at their
/// icons, and last the claim button grows in. The claim button is at scale zero whenever the
/// reveal is not over, so it cannot be pressed early.
/// </summary>
public sealed class GameRewardsAnimationComponent : Behaviour
{
    public const float ItemSeconds = 0.25f;
    public const float ItemStagger = 0.2f;
    public const float ItemOvershoot = 7f;
    public const float PauseSeconds = 0.3f;
    public const float SmallCardSeconds = 0.25f;
    public const float SmallCardStagger = 0.05f;
    public const float SmallCardOvershoot = 5f;
    public const float ClaimButtonSeconds = 0.2f;

    private static readonly Color CommonBurst = new(0.2f, 0.2f, 0.2f, 1f);

    public RewardPanelChest Chest { get; set; } = null!;
    public BaseButton _claimButton = null!;

    /// <summary>The size the small cards end at.</summary>
    public float CurrencyItemScaleValue = 0.75f;

    [Inject] private readonly IAudioService _audioService = null!;
    [Inject] private readonly Tweens _tweens = null!;

    private GameRewardViewsHolder Views => GetComponent<GameRewardViewsHolder>()!;

    public void HideClaimButton() => _claimButton.Transform.LocalScale = Vector2.Zero;

    /// <summary>Plays the reveal of the cards the views holder has; ends when the last small card is in, with the claim button still growing.</summary>
    public async Task Play(IEffectsService effectsService)
    {
        var views = Views;
        HideClaimButton();
        foreach (var card in views.CurrencyRewardViews)
            card.Transform.LocalScale = Vector2.Zero;
        foreach (var card in views.PlayerStuffItemUIs)
            card.Transform.LocalScale = Vector2.Zero;
        foreach (var card in views.ItemDesignViews)
            card.Transform.LocalScale = Vector2.Zero;
        foreach (var card in views.WeaponDetailsView)
            card.Transform.LocalScale = Vector2.Zero;
        var token = DestroyCancellationToken;

        var items = new List<Task>();
        for (int i = 0; i < views.PlayerStuffItemUIs.Count; i++)
        {
            var card = views.PlayerStuffItemUIs[i];
            items.Add(_tweens.Scale(card.Transform, 1f, ItemSeconds).SetEase(Ease.OutBack, ItemOvershoot).SetDelay(i * ItemStagger)
                .SetLink(card.GameObject).OnStart(() => ItemBurst(card, effectsService)).ToTask(token));
        }
        await Task.WhenAll(items);
        await Host.Waits.Seconds(PauseSeconds, token);

        var small = new List<Task>();
        int k = 0;
        foreach (var card in views.ItemDesignViews.Cast<SmallRewardView>().Concat(views.CurrencyRewardViews).Concat(views.WeaponDetailsView))
        {
            small.Add(_tweens.Scale(card.Transform, CurrencyItemScaleValue, SmallCardSeconds).SetEase(Ease.OutBack, SmallCardOvershoot).SetDelay(k * SmallCardStagger)
                .SetLink(card.GameObject).OnStart(() => SmallBurst(card, effectsService)).ToTask(token));
            k++;
        }
        await Task.WhenAll(small);
        _ = _tweens.Scale(_claimButton.Transform, 1f, ClaimButtonSeconds).SetEase(Ease.OutBack).SetLink(_claimButton.GameObject);
    }

    private void ItemBurst(StuffRewardView card, IEffectsService effectsService)
    {
        _audioService.PlaySound(UISoundType.ShopHeroPortalX1, 0f, false, MixerType.SFX);
        var effect = Burst(effectsService, EffectName.UIStuffRewardItem, card.Transform);
        if (effect == null)
            return;
        ParticleColorSetter.On(effect).SetColor(card.RarityIndex <= 0 ? CommonBurst : card.RarityColor);
        effect.Play(true);
    }

    private static void SmallBurst(SmallRewardView card, IEffectsService effectsService)
    {
        var effect = Burst(effectsService, EffectName.UICurrencyRewardItem, card.IconTransform);
        if (effect != null)
            effect.Play(true);
    }

    private static EffectPlayer? Burst(IEffectsService effectsService, EffectName name, Transform parent)
    {
        var effect = effectsService.GetUIEffect(name);
        if (effect == null)
            return null;
        effect.Transform.SetParent(parent, false);
        effect.Transform.SetAsLastSibling();
        effect.Transform.LocalPosition = Vector2.Zero;
        return effect;
    }
}
