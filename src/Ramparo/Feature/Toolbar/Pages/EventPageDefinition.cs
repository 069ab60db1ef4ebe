using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.RemoteConfigs;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The events page, the door to the boss fights: locked unless the player is past the first level
/// and the remote flag "boss_enabled" is on. Its content, the boss card, is not built yet, so the
/// page stays locked and its tab's dot stays hidden.
/// </summary>
public sealed class EventPageDefinition : PageDefinition
{
    public ToolbarItemBehaviour toolbarButton = null!;
    public GameObject _notification = null!;

    [Inject]
    private readonly RemoteConfigsService _remoteConfigsService = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    // pending: the boss card as the page's content, the boss-key dot and the page's tutorial, as the boss mode's screens arrive
    public override CanvasGroup? CanvasGroup => null;

    public override PageId id => PageId.Events;

    public bool IsLocked => !IsBuilt || !(_generalProgressService.LevelShowNumber > 1 && _remoteConfigsService.BossEnabled);

    public override void Load(IInstantiator container) => UpdateButtonLockedState();

    public override void UpdateButtonLockedState() => toolbarButton.IsLocked = IsLocked;
}
