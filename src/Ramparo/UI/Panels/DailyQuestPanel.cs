using System.Globalization;
using System.Numerics;
using Ramparo.Configs.Balance;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The running daily quest on a small card: the chain ("Daily 3/5"), the quest's line with its
/// progress, the reward, and a claim button once the goal is reached. It slides (or pops) in after
/// a pause when a quest is shown with its entrance. The controller moves it between the fight's
/// and the pre-level screen's areas.
/// </summary>
public sealed class DailyQuestPanel : BaseWindow
{
    public const string DailyChain = "Daily";

    /// <summary>How far right of its place the card starts its slide-in.</summary>
    public const float SlideDistance = 1000f;

    /// <summary>The reward icon; its world position is where claimed gems start.</summary>
    public Image RewardIcon = null!;

    internal BaseButton _claimButton = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal TextLabel _questGoal = null!;
    internal TextLabel _questChain = null!;
    internal TextLabel _rewardAmount = null!;
    internal float _delay = 2.2f;
    internal Ease _easeMove = Ease.OutCubic;
    internal Ease _easeScale = Ease.OutQuad;
    internal float _durationMove = 0.7f;
    internal float _durationScale = 0.35f;
    internal bool _scaleAnimation;
    private Sequence? _sequence;

    public event Action? OnClaimClicked;

    /// <summary>The claim button is showing: the quest's goal is reached.</summary>
    public bool CanClaim => _claimButton.GameObject.ActiveSelf;

    public void ShowQuestsPanel() => GameObject.SetActive(true);

    public void HideQuestsPanel() => GameObject.SetActive(false);

    /// <summary>Shows <paramref name="data"/> as quest <paramref name="currentChain"/> + 1 of the day, with its progress against <paramref name="questGoal"/>.</summary>
    public void UpdateDailyQuest(DailyQuestData data, int currentChain, int questProgress, int questGoal, bool needAnimation)
    {
        Transform.LocalPosition = Vector2.Zero;
        if (needAnimation)
            PlayAnimation();
        _rewardAmount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.RewardCount);
        _questChain.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}/5", DailyChain, currentChain + 1);
        var progress = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(questProgress, questGoal), questGoal);
        _questGoal.Text = string.Format(CultureInfo.InvariantCulture, data.Localization, progress);
        _claimButton.GameObject.SetActive(questProgress >= questGoal);
    }

    /// <summary>The entrance: after <c>_delay</c> the card slides in from the right (or pops in) while it fades in.</summary>
    public void PlayAnimation()
    {
        _canvasGroup.Alpha = 0f;
        if (_sequence is { IsKilled: false })
            _sequence.Kill(complete: true);
        _sequence = Tweens.Sequence().SetLink(GameObject);
        if (_scaleAnimation)
        {
            Transform.LocalScale = Vector2.Zero;
            _sequence.AppendInterval(_delay)
                .Append(Tweens.Scale(Transform, 1f, _durationScale).SetEase(_easeScale))
                .Join(Tweens.Fade(_canvasGroup, 1f, _durationScale).SetEase(_easeScale));
            return;
        }
        float restX = Transform.LocalPosition.X;
        Transform.LocalPosition += new Vector2(SlideDistance, 0f);
        _sequence.AppendInterval(_delay)
            .Append(Tweens.LocalMoveX(Transform, restX, _durationMove).SetEase(_easeMove))
            .Join(Tweens.Fade(_canvasGroup, 1f, _durationMove).SetEase(_easeMove));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _claimButton.OnClicked += ClaimClicked;
    }

    protected override void OnDestroy()
    {
        _claimButton.OnClicked -= ClaimClicked;
        if (_sequence is { IsKilled: false })
            _sequence.Kill();
    }

    private void ClaimClicked() => OnClaimClicked?.Invoke();
}
