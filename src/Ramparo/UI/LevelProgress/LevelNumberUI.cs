/*
 * Fills the battle header from two injected sources: the level number of the progress service and
 * the roadmap config of the running level. Initialize reads both when called, so the header
 * changes only on another call. When the config has no header icon, it hides the image and passes
 * both labels to Centre.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Tools;

namespace Ramparo.UI.LevelProgress;

/// <summary>The level header of the battle page: "12.Island name", the difficulty line and the level's header icon.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The header's fields as its template knows them.")]
public sealed class LevelNumberUI : BaseWindow
{
    public TextLabel lvlNameText = null!;
    public TextLabel numText = null!;
    internal Image _icon = null!;

    [Inject]
    private readonly GeneralProgressService _generalProgressService = null!;

    [Inject]
    private readonly IReadOnlyRamparoRuntime _runtimeService = null!;

    public void Initialize()
    {
        int number = _generalProgressService.LevelShowNumber;
        var roadmapLevel = _runtimeService.RoadmapLevelConfig;
        lvlNameText.Text = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", number, roadmapLevel.Name);
        numText.Text = GameplayTools.CalculateDifficultView(number);
        _icon.Sprite = roadmapLevel.UIHeaderIcon;
        // A level without a header picture shows no blank square, and its lines take the whole plate.
        _icon.Enabled = roadmapLevel.UIHeaderIcon is not null;
        if (!_icon.Enabled)
        {
            Centre(lvlNameText);
            Centre(numText);
        }
    }

    private static void Centre(TextLabel label)
    {
        var rect = label.GetComponent<RectTransform>()!;
        // Both vectors are replaced whole below, so the vertical offset and the height are read
        // first and written back.
        float y = rect.AnchoredPosition.Y;
        float height = rect.SizeDelta.Y;
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(0.5f);
        // The anchors span the parent's width, so X here is added to that width: a parent 400 wide
        // gives a label 360 wide, 20 clear on each side.
        rect.SizeDelta = new Vector2(-40f, height);
        rect.AnchoredPosition = new Vector2(0f, y);
        label.Alignment = TextAnchor.MiddleCenter;
    }
}
