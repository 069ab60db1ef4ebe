using Ramparo.Buffs;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Weapons;
using Ramparo.UI.Buffs;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The weapon-ability choice after an evolution: up to two offered abilities of the weapon type as
/// buttons over the strip of the type's owned ones; a click takes that ability and the panel fades
/// out. The offer ends only through a choice.
/// </summary>
public sealed class ChooseBuffPanel : BaseWindow
{
    /// <summary>How many offer buttons the panel holds.</summary>
    public const int ButtonsCount = 2;

    /// <summary>Set by the template.</summary>
    public BaseButton freeRerollButton = null!;

    public DefaultRewardButton rewardRerollButton = null!;

    public Transform buttonsParent = null!;

    /// <summary>One offer button; its root carries a <see cref="ChooseBuffButton"/>.</summary>
    public ObjectTemplate buttonTemplate = null!;

    public ExistBuffsUI existBuffsUI = null!;

    [Inject] private readonly IInstantiator _container = null!;

    private BuffService _buffService = null!;
    private WeaponService _weaponService = null!;
    private ChooseBuffButton[]? _buttons;
    private List<BuffInstance> _currentOfferedBuffs = [];

    /// <summary>False from each shown offer until its choice.</summary>
    public bool IsBuffChosen { get; private set; }

    /// <summary>The offer now on the buttons; empty when the last offer had nothing to show.</summary>
    public IReadOnlyList<BuffInstance> CurrentOfferedBuffs => _currentOfferedBuffs;

    /// <summary>The offer buttons, once made.</summary>
    public IReadOnlyList<ChooseBuffButton> Buttons => _buttons ?? [];

    public void Initialize(BuffService buffService, WeaponService weaponService)
    {
        _buffService = buffService;
        _weaponService = weaponService;
    }

    /// <summary>Draws an offer for <paramref name="weaponType"/> and shows it; an empty offer leaves the panel hidden.</summary>
    public void ShowBuffs(WeaponType weaponType)
    {
        existBuffsUI.Initialize(weaponType, _buffService, _weaponService);
        _currentOfferedBuffs = _buffService.GiveOutRewardBuffsInstances(weaponType);
        if (_currentOfferedBuffs.Count == 0)
        {
            HideImmediately();
            return;
        }
        IsBuffChosen = false;
        SetButtonsData();
        Show();
    }

    /// <summary>One button for each offered ability; the others hidden.</summary>
    public void SetButtonsData()
    {
        _buttons ??= CreateButtons();
        for (int i = 0; i < _buttons.Length; i++)
        {
            bool offered = i < _currentOfferedBuffs.Count;
            _buttons[i].GameObject.SetActive(offered);
            if (offered)
                _buttons[i].SetData(_currentOfferedBuffs[i]);
        }
    }

    public ChooseBuffButton[] CreateButtons()
    {
        var buttons = new ChooseBuffButton[ButtonsCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = _container.Instantiate(buttonTemplate, buttonsParent).GetComponent<ChooseBuffButton>()
                ?? throw new InvalidOperationException($"The offer button template '{buttonTemplate.Name}' has no {nameof(ChooseBuffButton)}.");
            button.OnClicked += () => OnBuffChosen(button);
            buttons[i] = button;
        }
        return buttons;
    }

    /// <summary>The clicked ability is taken and the panel fades out.</summary>
    public void OnBuffChosen(ChooseBuffButton button)
    {
        rewardRerollButton.StopRewardLoading();
        rewardRerollButton.SetActiveState(true);
        _buffService.AddBuff(button.CurrentBuff);
        IsBuffChosen = true;
        Hide();
    }
}
