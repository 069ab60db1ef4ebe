using System.Globalization;
using System.Text;
using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.RemoteConfigs;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// The level information box of the debug panel's level-info toggle, drawn on the debug overlay
/// every frame while active: the balance version, the level's place in the sequence and its type,
/// the running stage's timeline and the distance the camera's target has come (to two decimals).
/// The box sits below a top notch of the screen and the screens' top rows of controls, and waits
/// while the debug window is open.
/// </summary>
public sealed class LevelInfoHandler : Behaviour
{
    public const float BoxX = 10f;
    public const float BoxWidth = 600f;
    public const float BoxHeight = 120f;
    public const float TextX = 20f;
    public const float FontSize = 25f;

    /// <summary>The engine's linear grey under the text.</summary>
    public static readonly Color BoxColor = new(0.5f, 0.5f, 0.5f, 1f);

    public int width;
    public int height;
    public int countLine;
    public int fontSize;

    private bool _isActive;
    private bool _covered;
    private float _offsetY = 10f;
    private string _levelType = string.Empty;
    private LevelProgressService _progress = null!;
    private CameraFollowService _cameraFollowService = null!;
    private RemoteConfigsService _remoteConfigsService = null!;
    private LevelSequenceService _levelSequenceService = null!;
    private IReadOnlyRamparoRuntime _ramparoRuntimeService = null!;
    private GeneralProgressService? _generalProgressService;

    [Inject]
    private readonly DebugOverlay _overlay = null!;

    public bool IsActive => _isActive;

    /// <summary>The top of the box in window pixels.</summary>
    public float OffsetY => _offsetY;

    /// <summary>
    /// The top of the box for a screen of <paramref name="screenHeight"/> pixels whose safe area
    /// (bottom-up pixels) is <paramref name="safeArea"/>: 10 pixels below whatever the safe area
    /// leaves free at the top.
    /// </summary>
    public static float TopOffset(float screenHeight, Rect safeArea) => 10f + screenHeight - (safeArea.Height + safeArea.Y);

    public void Setup(
        RemoteConfigsService remoteConfigsService,
        CameraFollowService cameraFollowService,
        LevelSequenceService levelSequenceService,
        IReadOnlyRamparoRuntime runtimeService,
        LevelProgressService progress,
        GeneralProgressService generalProgressService)
    {
        _remoteConfigsService = remoteConfigsService;
        _cameraFollowService = cameraFollowService;
        _levelSequenceService = levelSequenceService;
        _ramparoRuntimeService = runtimeService;
        _progress = progress;
        _generalProgressService = generalProgressService;
        SetLevelType(generalProgressService.PlayedLevelPosition);
        UnSubscribe();
        Subscribe();
    }

    public void SetState(bool state) => _isActive = state;

    /// <summary>While the debug window is open the box waits, so it never lies over the window's own controls.</summary>
    public void SetCovered(bool covered) => _covered = covered;

    public bool IsCovered => _covered;

    public void SetLevelType(int levelIndex) => _levelType = _levelSequenceService.Current().GetLevel(levelIndex).LevelType.ToString();

    public void OnLevelUpdate(int levelIndex) => SetLevelType(levelIndex);

    public void Subscribe()
    {
        if (_generalProgressService is not null)
            _generalProgressService.OnLevelUpdate += OnLevelUpdate;
    }

    public void UnSubscribe()
    {
        if (_generalProgressService is not null)
            _generalProgressService.OnLevelUpdate -= OnLevelUpdate;
    }

    /// <summary>The four lines of the box as they read now.</summary>
    public string BuildText()
    {
        var progress = _generalProgressService!;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Version: {_remoteConfigsService.VersionBalance}").Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"Level index: {progress.LevelIndex} ({progress.LevelGlobalIndex}) / {progress.LevelsCount} ({_levelType})").Append('\n');
        text.Append("Timeline: ").Append(StageName()).Append('\n');
        text.Append("Distance: ").Append(_cameraFollowService.TargetPos.X.ToString("0.00", CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>The share of the window's height the screens' top rows take (the restart and debug buttons, the counters): the box goes below them.</summary>
    public const float TopRowsShare = 0.16f;

    protected override void Awake()
    {
        // The desktop window has no notch: its safe area is the whole window. Below the top rows
        // the box covers no control of the pre-level or fight screen, the debug button among them.
        var window = Host.Rendering.Screen.WindowSize;
        _offsetY = TopOffset(window.Y, new Rect(0f, 0f, window.X, window.Y)) + TopRowsShare * window.Y;
    }

    protected override void Update()
    {
        if (!_isActive || _covered || _generalProgressService is null)
            return;
        // A window narrower than the box keeps it inside, 10 pixels from either edge.
        float width = MathF.Min(BoxWidth, Host.Rendering.Screen.WindowSize.X - 2f * BoxX);
        _overlay.Box(new Rect(BoxX, _offsetY, width, BoxHeight), BoxColor);
        _overlay.Text(new Rect(TextX, _offsetY + 8f, width - (TextX - BoxX), BoxHeight), BuildText(), Color.Black, FontSize, bold: true);
    }

    protected override void OnDestroy() => UnSubscribe();

    /// <summary>The running stage's timeline name; empty before a level's timeline exists or past its stages.</summary>
    private string StageName()
    {
        var stages = _ramparoRuntimeService.LevelTimeline?.StageDatas;
        int index = _progress.CurrentStageIndex;
        return stages is not null && index >= 0 && index < stages.Length ? stages[index].name : string.Empty;
    }
}
