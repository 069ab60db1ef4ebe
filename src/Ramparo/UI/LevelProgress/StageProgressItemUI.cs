using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.LevelProgress;

/// <summary>
/// One stage's marker on the level progress bar: a back drawn behind the bar's fill and a fill
/// image that fills while the level's fill front crosses the marker, and stays full once its
/// stage is done.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The marker's fields as its template knows them.")]
public sealed class StageProgressItemUI : Behaviour
{
    public RectTransform rectTransform = null!;
    public RectTransform back = null!;
    public Image fillImage = null!;

    public void Initialize() => fillImage.FillAmount = 0f;

    /// <summary>Full and shown for a done stage; empty and hidden otherwise.</summary>
    public void SetState(bool state)
    {
        fillImage.FillAmount = state ? 1f : 0f;
        fillImage.Enabled = state;
    }

    /// <summary>
    /// Fills the marker by how far the level's fill <paramref name="progress"/> has crossed it: it
    /// starts when the front reaches the marker's left edge and is full at its right edge. The
    /// marker of stage <paramref name="currentStageIndex"/> of <paramref name="allStages"/> sits at
    /// (stage + 1) / stages of a bar <paramref name="fullImageWidth"/> wide.
    /// </summary>
    public void SetProgress(int currentStageIndex, int allStages, float progress, float fullImageWidth)
    {
        float halfShare = fillImage.RectTransform.Size.X * 0.5f / (fullImageWidth / 100f) / 100f;
        float leftEdge = (currentStageIndex + 1f) / allStages - halfShare;
        if (progress <= leftEdge)
            return;
        fillImage.Enabled = true;
        fillImage.FillAmount = (progress - leftEdge) / halfShare * 0.5f;
    }
}
