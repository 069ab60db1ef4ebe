using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;

namespace Ramparo.UI.Buttons;

/// <summary>
/// The pre-level screen's start button: before its first frame it shows its classic look, or its
/// boss look while the running level is a boss level, then fades in.
/// </summary>
public sealed class StartButton : BaseButton
{
    /// <summary>Shown unless the running level is a boss level.</summary>
    public List<GameObject> classicObjects = [];

    /// <summary>Shown only while the running level is a boss level.</summary>
    public List<GameObject> bossObjects = [];

    [Inject]
    private readonly IReadOnlyRamparoRuntime _runtimeService = null!;

    protected override void Start()
    {
        bool boss = _runtimeService.LevelMode == LevelMode.boss;
        foreach (var go in classicObjects)
            go.SetActive(!boss);
        foreach (var go in bossObjects)
            go.SetActive(boss);
        Show();
    }
}
