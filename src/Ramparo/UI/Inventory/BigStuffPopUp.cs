using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>
/// The compare pop-up: the equipped item of a type beside the chosen one, the chosen one's number
/// marked better, worse or equal, and an equip button that hides the pop-up and asks the inventory
/// to equip the chosen item.
/// </summary>
public sealed class BigStuffPopUp : BaseWindow
{
    public BaseButton applyButton = null!;
    public Transform appliedParent = null!;
    public Transform chosenParent = null!;
    public ObjectTemplate stuffDescriptionViewTemplate = null!;
    public PlayerStuffDescriptionView appliedStuffView = null!;
    public PlayerStuffDescriptionView chosenStuffView = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    private PlayerStuffData? _chosenData;

    public event Action<PlayerStuffData>? OnStuffApplyClicked;

    public PlayerStuffData? ChosenData => _chosenData;

    /// <summary>Fills, then shows.</summary>
    public void Show(PlayerStuffData? appliedData, PlayerStuffData chosenData)
    {
        SetPopUpData(appliedData, chosenData);
        Show();
    }

    /// <summary>The chosen item against the equipped one; with nothing equipped of the type, the chosen item alone counts as better.</summary>
    public void SetPopUpData(PlayerStuffData? appliedData, PlayerStuffData chosenData)
    {
        Init();
        _chosenData = chosenData;
        int a = chosenData.Effect;
        int b = appliedData?.Effect ?? 0;
        appliedStuffView.GameObject.SetActive(appliedData is not null);
        if (appliedData is not null)
        {
            appliedStuffView.SetData(appliedData);
            appliedStuffView.SetLabel(true);
            appliedStuffView.ClearBetterStyle();
        }
        chosenStuffView.SetData(chosenData);
        chosenStuffView.SetLabel(false);
        chosenStuffView.SetBetterStyle(b < a, a == b);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        appliedStuffView = _container.Instantiate(stuffDescriptionViewTemplate, appliedParent).GetComponent<PlayerStuffDescriptionView>()!;
        chosenStuffView = _container.Instantiate(stuffDescriptionViewTemplate, chosenParent).GetComponent<PlayerStuffDescriptionView>()!;
        applyButton.OnClicked += OnApplyClicked;
    }

    private void OnApplyClicked()
    {
        HideImmediately();
        if (_chosenData is not null)
            OnStuffApplyClicked?.Invoke(_chosenData);
    }
}
