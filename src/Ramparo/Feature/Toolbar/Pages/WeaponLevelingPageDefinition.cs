using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The evolution page: locked until a boss level was won. Its content, the weapon-leveling window,
/// is not built yet, so the page stays locked and its tab's dot stays hidden.
/// </summary>
public sealed class WeaponLevelingPageDefinition : PageDefinition
{
    public ToolbarItemBehaviour toolbarButton = null!;
    public GameObject notifObject = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    // pending: the weapon-leveling window as the page's content, the tab's dot and the page's tutorial, as the window arrives
    public override CanvasGroup? CanvasGroup => null;

    public override PageId id => PageId.Evolution;

    public bool IsLocked => !IsBuilt || !_generalProgressService.WasAnyBossPassed;

    public override void Load(IInstantiator container) => UpdateButtonLockedState();

    public override void UpdateButtonLockedState() => toolbarButton.IsLocked = IsLocked;
}
