using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// The chroma-key mode for recording footage: the camera clears to pure green and the level's
/// backdrop and shadows hide. The camera's colour when the handler is made is the one it restores.
/// The level's objects are looked up on every switch, so a level loaded since is covered too.
/// </summary>
public sealed class ChromaKeyHandler(Camera camera, SceneManager scenes)
{
    public static readonly Color ChromaGreen = new(0f, 1f, 0f, 1f);

    private readonly Color? _startColor = camera.BackgroundColor;
    private readonly Camera _camera = camera;
    private readonly SceneManager _scenes = scenes;

    public void SetState(bool state)
    {
        _camera.BackgroundColor = state ? ChromaGreen : _startColor;
        bool show = !state;

        var variant = _scenes.FindObjectOfType<LevelVariant>(includeInactive: true);
        if (variant != null)
            variant.GameObject.SetActive(show);
        var shadows = _scenes.FindObjectOfType<ShadowsPool>(includeInactive: true);
        if (shadows != null && shadows.shadowsParent != null)
            shadows.shadowsParent.GameObject.SetActive(show);
        var towerShadow = _scenes.FindObjectOfType<TowerShadowComponent>(includeInactive: true);
        if (towerShadow != null && towerShadow._shadow != null)
            towerShadow.SetActive(show);
        var towers = new List<EnemyTower>();
        _scenes.FindObjectsOfType(towers, includeInactive: true);
        foreach (var tower in towers)
            if (tower.shadow != null)
                tower.shadow.GameObject.SetActive(show);
    }
}
