using System.Globalization;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// One island of the roadmap: its picture (grey while locked, outlined while in progress), name,
/// difficulty label, status badge, the glow round the level in progress, the road on from a
/// completed island, a floating decoration, and the completed and open animations of the step to
/// the next level.
/// </summary>
public sealed class ElementView : Behaviour
{
    public const string GrayScaleProperty = "GREYSCALE_ON";
    public const string OutlineProperty = "OUTBASE_ON";

    /// <summary>The picture's region of the atlas, so the outline sees only the island's own pixels.</summary>
    public const string PictureRegionProperty = "_UVRect";

    /// <summary>Of the completed clip's length, before the road starts to fill.</summary>
    public const float RoadFillStart = 0.6f;
    public const float RoadFillSeconds = 0.7f;

    /// <summary>After the open clip starts, when the island takes the in-progress look.</summary>
    public const float OpenLookDelay = 0.66f;

    public Image statusImage = null!;
    public Image glowImage = null!;
    public SpriteConfig spriteConfig = null!;
    public TextLabel titleText = null!;
    public TextLabel difficultyText = null!;
    public Image roadImage = null!;
    public Image islandImage = null!;
    public FloatingElementsView floatingElements = null!;
    public ClipPlayer completedAnimation = null!;
    public ClipPlayer openAnimation = null!;

    [Inject] private readonly Tweens _tweens = null!;

    private RoadmapLevelData? _currentLevelData;
    private Material? _material;

    public string Id { get; private set; } = string.Empty;

    public Transform ElementTransform => Transform;

    public bool IsCurrent => _currentLevelData?.Status == LevelStatus.InProgress;

    /// <summary>The entry shown; none before the first fill.</summary>
    public RoadmapLevelData? LevelData => _currentLevelData;

    /// <summary>The island's own material, with the look keywords of its status.</summary>
    public Material? IslandMaterial => _material;

    public void SetData(CellData cell) => UpdateView(cell.LevelData);

    public void UpdateView(RoadmapLevelData? data)
    {
        if (data is null)
            return;
        _currentLevelData = data;
        Initialize();
    }

    public void Initialize()
    {
        var data = _currentLevelData!;
        UpdateName();
        if (islandImage.Material is { } shared)
        {
            _material = new Material(shared);
            islandImage.Material = _material;
        }
        Id = IdOf(data);
        SetStatus(data);
        roadImage.Enabled = data.Status == LevelStatus.Completed;
        roadImage.FillAmount = 1f;
        titleText.Text = data.Name;
        glowImage.Enabled = data.Status == LevelStatus.InProgress;
        difficultyText.Text = data.DifficultyString;
        floatingElements.Setup(data.FloatingSprite);
        completedAnimation.GameObject.SetActive(false);
        openAnimation.GameObject.SetActive(false);
        SetSprite(data.Icon);
    }

    public void UpdateName() => GameObject.Name = "ElementView " + IdOf(_currentLevelData!);

    public void SetStatus(RoadmapLevelData data)
    {
        SetShaderValues(data.Status);
        var badge = GetStatusSprite(data);
        statusImage.Sprite = badge;
        statusImage.Enabled = badge is not null;
    }

    public void SetShaderValues(LevelStatus status)
    {
        if (_material is null)
            return;
        _material.SetKeyword(GrayScaleProperty, status == LevelStatus.Locked);
        _material.SetKeyword(OutlineProperty, status == LevelStatus.InProgress);
    }

    public Sprite? GetStatusSprite(RoadmapLevelData data) => data.Status switch
    {
        LevelStatus.Completed => spriteConfig.StatusCompleted,
        LevelStatus.InProgress => spriteConfig.StatusInProgress,
        _ => null,
    };

    public void SetSprite(Sprite? sprite)
    {
        islandImage.Sprite = sprite;
        if (_material is not null && sprite is not null)
            _material.SetColor(PictureRegionProperty, new Color(sprite.Uv.X, sprite.Uv.Y, sprite.Uv.Width, sprite.Uv.Height));
    }

    /// <summary>The completed effect, then the road filling up to the next island.</summary>
    public async Task ShowCompletedAnimation()
    {
        statusImage.Enabled = false;
        completedAnimation.GameObject.SetActive(true);
        completedAnimation.Play();
        float length = completedAnimation.Clip?.Length ?? 0f;
        await Host.Waits.Seconds(RoadFillStart * length, DestroyCancellationToken);
        await PlayRoadFill();
    }

    /// <summary>The open effect; the island takes the in-progress look a little after it starts.</summary>
    public async Task ShowOpenAnimation()
    {
        statusImage.Enabled = false;
        openAnimation.GameObject.SetActive(true);
        openAnimation.Play();
        SetStateAfterDelay(OpenLookDelay).Forget();
        await Host.Waits.Seconds(openAnimation.Clip?.Length ?? 0f, DestroyCancellationToken);
    }

    public Task PlayRoadFill()
    {
        roadImage.FillAmount = 0f;
        roadImage.Enabled = true;
        return _tweens.Fill(roadImage, 1f, RoadFillSeconds).SetLink(GameObject).ToTask(DestroyCancellationToken);
    }

    public async Task SetStateAfterDelay(float delay)
    {
        await Host.Waits.Seconds(delay, DestroyCancellationToken);
        SetShaderValues(LevelStatus.InProgress);
    }

    protected override void OnDisable()
    {
        if (islandImage != null)
            islandImage.Sprite = null;
    }

    private static string IdOf(RoadmapLevelData data) => data.DifficultyId.ToString(CultureInfo.InvariantCulture) + data.Name;
}
