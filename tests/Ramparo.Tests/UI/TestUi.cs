/*
 * Provides object templates that build small windows and buttons in code, plus concrete subclasses
 * with counters that tests can read. Instantiating a template runs its Build on a new root, which
 * adds the layout and canvas components first, then the window or button under test, and last the
 * caller's optional set-up action. The type parameter picks the window or button class, which
 * needs a public parameterless constructor.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Tests.UI;

/// <summary>Small templates of the interface for tests: a window with a bump target, and buttons of each kind.</summary>
internal static class TestUi
{
    /// <summary>A 600 x 400 window at the centre, hidden, with a child to bump.</summary>
    public sealed class WindowTemplate<TWindow>(Action<TWindow>? setUp = null) : ObjectTemplate where TWindow : BaseWindow, new()
    {
        public override string Name => "Window";

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 400f));
            var group = root.AddComponent<CanvasGroup>();
            // With all three cleared the window starts unseen and neither takes nor blocks
            // touches, so a test must show it first.
            group.Alpha = 0f;
            group.Interactable = false;
            group.BlocksRaycasts = false;
            var window = root.AddComponent(new TWindow());
            window.bumpScaleTarget = UIElements.Element("Card", root.Transform).Transform;
            // Runs last, so the caller can replace anything set above, including the bump target.
            setUp?.Invoke(window);
        }
    }

    /// <summary>A 300 x 120 button at <paramref name="center"/> (canvas units from the centre), with one object in each of its lists.</summary>
    public sealed class ButtonTemplate<TButton>(Vector2 center, Action<TButton>? setUp = null) : ObjectTemplate where TButton : BaseButton, new()
    {
        public override string Name => typeof(TButton).Name;

        protected internal override void Build(GameObject root)
        {
            root.AddComponent<RectTransform>().Place(new Vector2(0.5f), center, new Vector2(300f, 120f));
            var image = root.AddComponent<Image>();
            root.AddComponent<CanvasGroup>();
            var toolkit = root.AddComponent<Button>();
            toolkit.TargetGraphic = image;
            var button = root.AddComponent(new TButton());
            button.onStateObjects.Add(root.CreateChild("On"));
            button.offStateObjects.Add(root.CreateChild("Off"));
            var held = root.CreateChild("Held");
            // Held objects start inactive, while the on and off objects are both left active for
            // the button itself to sort out.
            held.SetActive(false);
            button.onHoldButtonObjects.Add(held);
            // Reward buttons have two more lists; their loading object starts inactive and their
            // default object active, the state before any advert is requested.
            if (button is RewardButton reward)
            {
                reward.defaultObjects.Add(root.CreateChild("Default"));
                var loading = root.CreateChild("Loading");
                loading.SetActive(false);
                reward.loadingObjects.Add(loading);
            }
            setUp?.Invoke(button);
        }
    }

    public sealed class CountingHoldButton : HoldButton;

    public sealed class TestRewardButton : RewardButton
    {
        /// <summary>
        /// Settable, so a test can give the button another placement than this default.
        /// </summary>
        public string Placement { get; set; } = "ad_rewarded_getCoins";

        public int Rewards { get; private set; }

        public override string AdsPlacement => Placement;

        protected override void OnRewardReceived() => Rewards++;
    }

    /// <summary>A window that records how it was closed.</summary>
    public sealed class RecordingWindow : BaseWindow
    {
        public int Hides { get; private set; }

        public override void Hide()
        {
            // Counted before the base call, so each call to Hide is counted, even on a window that
            // is already hidden.
            Hides++;
            base.Hide();
        }
    }
}
