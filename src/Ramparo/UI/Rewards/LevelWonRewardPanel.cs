using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Inventory;

namespace Ramparo.UI.Rewards;

/// <summary>
/// A reward window of its own: up to a fixed number of gear cells, a gems amount and an evolution
/// amount, revealed one after another, and a claim button. It only shows what it is given; paying
/// belongs to whoever opens it.
/// </summary>
public sealed class LevelWonRewardPanel : BaseWindow
{
    public const float CellSeconds = 0.12f;
    public const float BeforeAmountsSeconds = 0.1f;
    public const float BeforeClaimSeconds = 0.2f;

    public BaseButton claimButton = null!;
    public BaseWindow hardAmountWindow = null!;
    public BaseWindow evoAmountWindow = null!;
    public TextLabel hardAmountText = null!;
    public TextLabel evoAmountText = null!;
    public Transform playerStuffParent = null!;
    public ObjectTemplate playerStuffItemUITemplate = null!;

    [Inject] private readonly IInstantiator _instantiator = null!;
    [Inject] private readonly Tweens _tweens = null!;

    private readonly List<PlayerStuffItemUI> _playerStuffsUI = [];
    private CancellationTokenSource? _reveal;

    public bool RewardClaimed { get; private set; }

    public IReadOnlyList<PlayerStuffItemUI> Cells => _playerStuffsUI;

    /// <summary>Makes <paramref name="stuffCount"/> hidden cells, destroying the ones an earlier call made, and hides the amounts and the claim button.</summary>
    public void Init(int stuffCount)
    {
        foreach (var cell in _playerStuffsUI)
            if (cell != null)
                cell.GameObject.Destroy();
        _playerStuffsUI.Clear();
        claimButton.OnClicked -= Claim;
        claimButton.OnClicked += Claim;
        claimButton.Hide();
        hardAmountWindow.Hide();
        evoAmountWindow.Hide();
        for (int i = 0; i < stuffCount; i++)
        {
            var cell = _instantiator.Instantiate(playerStuffItemUITemplate, playerStuffParent).GetComponent<PlayerStuffItemUI>()!;
            cell.CanvasGroup.Alpha = 0f;
            cell.GameObject.SetActive(false);
            _playerStuffsUI.Add(cell);
        }
    }

    /// <summary>Shows the window with <paramref name="items"/> in the first cells (the rest hidden, items past the cells left out) and both amounts, then reveals them.</summary>
    public void ShowWindow(IReadOnlyList<PlayerStuffData> items, int hardCurrencyAmount, int evoCurrencyAmount)
    {
        Show();
        RewardClaimed = false;
        hardAmountText.Text = hardCurrencyAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        evoAmountText.Text = evoCurrencyAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < _playerStuffsUI.Count; i++)
        {
            var cell = _playerStuffsUI[i];
            bool shown = i < items.Count;
            cell.GameObject.SetActive(shown);
            if (!shown)
                continue;
            cell.SetData(items[i], false, false);
            cell.bestRarityFrame.Transform.Parent!.GameObject.SetActive(false);
        }
        _reveal?.Cancel();
        _reveal = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        Reveal(_reveal.Token).Forget();
    }

    protected override void OnDestroy()
    {
        if (claimButton != null)
            claimButton.OnClicked -= Claim;
        _reveal?.Cancel();
    }

    private async Task Reveal(CancellationToken token)
    {
        foreach (var cell in _playerStuffsUI)
        {
            if (cell == null || !cell.GameObject.ActiveSelf)
                continue;
            cell.CanvasGroup.Alpha = 1f;
            _tweens.BumpScale(cell.Transform, 0f);
            await Host.Waits.Seconds(CellSeconds, token);
        }
        await Host.Waits.Seconds(BeforeAmountsSeconds, token);
        hardAmountWindow.Show();
        _tweens.BumpScale(hardAmountWindow.Transform, 0f);
        evoAmountWindow.Show();
        _tweens.BumpScale(evoAmountWindow.Transform, 0f);
        await Host.Waits.Seconds(BeforeClaimSeconds, token);
        claimButton.Show();
    }

    private void Claim()
    {
        RewardClaimed = true;
        _reveal?.Cancel();
        foreach (var cell in _playerStuffsUI)
        {
            if (cell == null)
                continue;
            cell.GameObject.SetActive(false);
            cell.CanvasGroup.Alpha = 0f;
        }
        hardAmountWindow.Hide();
        evoAmountWindow.Hide();
        claimButton.Hide();
        Hide();
    }
}
