/*
 * Puts a confirmation in front of a sale. The caller hands Show a callback and the items that will
 * be kept, and Show fills the cells that OnAwake made once from the template. The confirm button
 * then runs the callback of the latest Show, while cancel only hides the window.
 */
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>Asks before a sale, showing up to four better items that are kept; confirm runs the sale, cancel closes.</summary>
public sealed class ConfirmSellStuffPopUp : BaseWindow
{
    public BaseButton confirmButton = null!;
    public BaseButton cancelButton = null!;
    public Transform theBestStuffParent = null!;
    public ObjectTemplate playerStuffItemUI = null!;

    /// <summary>Shown while no better item stays: only the equipped ones do.</summary>
    public GameObject? noBestStuffObject;

    [Inject]
    private readonly IInstantiator _container = null!;

    public List<PlayerStuffItemUI> _theBestStuffItemUIs = [];

    private Action? _confirmCallback;

    public void Show(Action confirmCallback, List<PlayerStuffData> notAppliedBestStuffList)
    {
        Init();
        Show();
        foreach (var cell in _theBestStuffItemUIs)
            cell.GameObject.SetActive(false);
        // With six items and four cells the first four are shown; with one item, one cell is lit
        // and three stay off. The order of the list therefore decides what is seen.
        int shown = Math.Min(_theBestStuffItemUIs.Count, notAppliedBestStuffList.Count);
        for (int i = 0; i < shown; i++)
        {
            var cell = _theBestStuffItemUIs[i];
            cell.GameObject.SetActive(true);
            cell.SetData(notAppliedBestStuffList[i], false, false);
        }
        if (noBestStuffObject != null)
            noBestStuffObject.SetActive(shown == 0);
        _confirmCallback = confirmCallback;
    }

    public void OnConfirmClicked()
    {
        // The sale runs while the pop-up is still up; Hide follows only once the callback has
        // returned.
        _confirmCallback?.Invoke();
        Hide();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        confirmButton.OnClicked += OnConfirmClicked;
        cancelButton.OnClicked += Hide;
        for (int i = 0; i < 4; i++)
            _theBestStuffItemUIs.Add(_container.Instantiate(playerStuffItemUI, theBestStuffParent).GetComponent<PlayerStuffItemUI>()!);
    }
}
