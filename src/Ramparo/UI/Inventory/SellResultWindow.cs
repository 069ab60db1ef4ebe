/*
 * Presents the outcome of a sale from a pool of four design cells, built once in OnAwake and
 * reused for each result. Show(result) hides the whole pool, fills cells from the front and only
 * then opens the window through the inherited Show. PlayerStuffWindow calls it after the sale has
 * been made, so it displays amounts and changes no stock.
 */
using System.Globalization;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>What a sale paid: a cell per gear type whose designs were gained, then the dust line; a claim button closes it.</summary>
public sealed class SellResultWindow : BaseWindow
{
    public Transform dustTransform = null!;
    public TextLabel dustText = null!;
    public ObjectTemplate designItemUITemplate = null!;
    public Transform stuffPreviewParent = null!;
    public BaseButton claimButton = null!;
    public SpriteAtlas sprites = null!;

    [Inject]
    private readonly StuffDesignsService _stuffDesignsService = null!;

    [Inject]
    private readonly IAudioService _audioService = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    public List<DesignItemUI> _stuffItem = [];

    /// <summary>Nothing shows for a sale that paid no dust, or a map of more types than there are cells.</summary>
    public void Show((Dictionary<PlayerStuffType, int> Designs, int Dust) result)
    {
        // Has to precede the size check: the pool is filled in OnAwake, and against an empty list
        // even one design type would be too many.
        Init();
        if (result.Designs.Count > _stuffItem.Count || result.Dust == 0)
            return;
        _audioService.PlaySound(UISoundType.Dust, 0f, false, MixerType.SFX);
        foreach (var cell in _stuffItem)
            cell.GameObject.SetActive(false);
        int next = 0;
        foreach (var (type, count) in result.Designs)
        {
            if (count == 0)
                continue;
            // The index advances only for types with a gain, so counts of 3, 0 and 2 fill cells 0
            // and 1 without a gap.
            var cell = _stuffItem[next++];
            cell.GameObject.SetActive(true);
            var design = _stuffDesignsService.GetConfig(type);
            cell.SetData(design is null ? sprites[EngineSprites.SoftDot] : sprites[design.mediumSprite], count, false);
        }
        dustText.Text = result.Dust.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    protected override void OnAwake()
    {
        CloseButtons.Add(claimButton);
        base.OnAwake();
        for (int i = 0; i < 4; i++)
            _stuffItem.Add(_container.Instantiate(designItemUITemplate, stuffPreviewParent).GetComponent<DesignItemUI>()!);
        // The cells were just added to the parent, so the dust line is moved to the end to stay
        // behind them.
        dustTransform.SetAsLastSibling();
    }
}
