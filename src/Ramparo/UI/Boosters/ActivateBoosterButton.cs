using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Boosters;

/// <summary>
/// One booster's button on the boosters bar: its picture and its energy price, bright while the
/// energy covers the price and faded while it does not, and its running look while the booster
/// plays. The first affordable moment raises the hint hand of the hero's or the weapons' booster
/// step until that step is done.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class ActivateBoosterButton : BaseButton
{
    public const float UnaffordableAlpha = 0.4f;

    public List<Image> availableStateImages = [];
    public List<GameObject> activatedStateImages = [];
    public TextLabel priceText = null!;
    public Image previewImage = null!;
    public TutorialObject tutorialHand = null!;
    public bool isActivated;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Stat<float>? _price;

    public BoosterType BoosterType { get; private set; }

    public void Init(BoosterType boosterType) => BoosterType = boosterType;

    public void ResetState() => ActivatedView(false);

    /// <summary>Running: the button is off, its off-state objects hidden and its running look shown. Not running: the running look hidden.</summary>
    public void ActivatedView(bool state)
    {
        isActivated = state;
        if (state)
        {
            SetActiveState(false);
            foreach (var go in offStateObjects)
                go.SetActive(false);
            foreach (var go in activatedStateImages)
                go.SetActive(true);
            return;
        }
        foreach (var go in activatedStateImages)
            go.SetActive(false);
    }

    /// <summary>Shows <paramref name="sprite"/> and follows <paramref name="price"/>: a change of the price rewrites the label at once.</summary>
    public void SetView(Sprite sprite, Stat<float> price)
    {
        if (_price is not null)
            _price.OnValueChanged -= UpdatePrice;
        _price = price;
        _price.OnValueChanged += UpdatePrice;
        UpdatePrice();
        previewImage.Sprite = sprite;
        previewImage.SetNativeSize();
    }

    public void UpdatePrice()
    {
        if (_price is null)
            return;
        priceText.Text = ((int)MathF.Round(_price.Value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the affordability only while the button is on screen and its booster is not running.</summary>
    public void TryUpdateBuyableView(bool has)
    {
        if (GameObject.ActiveInHierarchy && !isActivated)
            SetBuyableView(has);
    }

    public void SetBuyableView(bool has)
    {
        SetActiveState(has);
        CheckTutorialShow(has);
        var tint = Color.White.WithAlpha(has ? 1f : UnaffordableAlpha);
        priceText.Color = tint;
        foreach (var image in availableStateImages)
            image.Color = tint;
    }

    public void CheckTutorialShow(bool has)
    {
        if (!has)
        {
            tutorialHand.Hide();
            return;
        }
        if (!StepDone)
            tutorialHand.Show();
    }

    /// <summary>Marks this button's step done and takes the hand down.</summary>
    public void HideTutorial()
    {
        if (BoosterType == BoosterType.Grenade)
            _tutorialService.IsPlayerBoosterClicked = true;
        else
            _tutorialService.IsWeaponBoosterClicked = true;
        tutorialHand.Hide();
    }

    protected override void OnDestroy()
    {
        if (_price is not null)
            _price.OnValueChanged -= UpdatePrice;
    }

    private bool StepDone => BoosterType == BoosterType.Grenade ? _tutorialService.IsPlayerBoosterClicked : _tutorialService.IsWeaponBoosterClicked;
}
