using System.Globalization;
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Publisher;

/// <summary>
/// The stand-in's advert: a screen over the whole window, above every canvas of the game and
/// taking every touch, with a countdown in real seconds. A rewarded advert pays only when the
/// player closes it after the countdown has run out; closing it earlier forfeits the reward. An
/// interstitial can be closed at any time. The screen destroys itself when closed.
/// </summary>
public sealed class NexaroAdScreen : Behaviour
{
    /// <summary>Above any canvas the game makes.</summary>
    public const int ScreenSortingOrder = short.MaxValue;

    private static readonly Color Backdrop = Color.FromHex("#14161F");
    private static readonly Color Card = Color.FromHex("#2A2F45");
    private static readonly Color Accent = Color.FromHex("#F2B533");
    private static readonly Color CloseColor = Color.FromHex("#5C6380");
    private static readonly Color CollectColor = Color.FromHex("#4CAF50");

    private TextLabel _countdown = null!;
    private TextLabel _closeLabel = null!;
    private Image _closeImage = null!;
    private bool _closed;

    public NexaroAdKind Kind { get; private set; }

    public string Placement { get; private set; } = string.Empty;

    /// <summary>Real seconds left of the countdown; 0 once it has run out.</summary>
    public float Remaining { get; private set; }

    /// <summary>The countdown has run out: a rewarded advert now pays when closed.</summary>
    public bool Finished => Remaining <= 0f;

    /// <summary>What closing now gives: true only for a rewarded advert whose countdown has run out.</summary>
    public bool Earned => Kind == NexaroAdKind.Rewarded && Finished;

    public Button CloseButton { get; private set; } = null!;

    public string CountdownText => _countdown.Text;

    /// <summary>Raised once, when the screen closes, with <see cref="Earned"/>.</summary>
    public event Action<bool>? Closed;

    /// <summary>Builds the screen in the scene that survives loads.</summary>
    internal static NexaroAdScreen Create(GameHost host, NexaroAdKind kind, string placement, float seconds)
    {
        var canvas = Canvas.CreateScreenCanvas(host.Scenes.ActiveScene, "Nexaro advert", ScreenSortingOrder);
        host.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<NexaroAdScreen>();
        screen.Kind = kind;
        screen.Placement = placement;
        screen.Remaining = seconds;
        screen.Build(canvas.Transform);
        screen.Refresh();
        return screen;
    }

    /// <summary>Ends the advert (what the close button does); nothing after the first call.</summary>
    public void Close()
    {
        if (_closed)
            return;
        _closed = true;
        bool earned = Earned;
        GameObject.Destroy();
        Closed?.Invoke(earned);
    }

    /// <summary>Destroyed by anything but its close button, the advert ends unearned, so its caller still hears.</summary>
    protected override void OnDestroy()
    {
        if (_closed)
            return;
        _closed = true;
        Closed?.Invoke(false);
    }

    protected override void Update()
    {
        if (Finished)
            return;
        Remaining = Math.Max(0f, Remaining - Host.Time.UnscaledDeltaTime);
        Refresh();
    }

    private void Build(Transform root)
    {
        // The backdrop takes every touch, so nothing of the game below reacts while the advert runs.
        Panel("Backdrop", root, Backdrop).RectTransform.Stretch();

        var card = Panel("Card", root, Card);
        card.RaycastTarget = false;
        card.RectTransform.Stretch(90f, 560f, 90f, 420f);

        Label("Sponsor", card.Transform, Kind == NexaroAdKind.Rewarded ? "Rewarded advert" : "Advert", 64f, Accent)
            .RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(820f, 110f));
        Label("Placement", card.Transform, Placement, 34f, Color.White.WithAlpha(0.6f))
            .RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(820f, 60f));
        _countdown = Label("Countdown", card.Transform, string.Empty, 56f, Color.White);
        _countdown.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(820f, 200f));

        _closeImage = Panel("Close", card.Transform, CloseColor);
        _closeImage.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 150f));
        CloseButton = _closeImage.GameObject.AddComponent<Button>();
        CloseButton.TargetGraphic = _closeImage;
        CloseButton.OnClick.AddListener(Close);
        _closeLabel = Label("Label", _closeImage.Transform, string.Empty, 52f, Color.White);
        _closeLabel.RaycastTarget = false;
        _closeLabel.RectTransform.Stretch();
    }

    private void Refresh()
    {
        int seconds = (int)MathF.Ceiling(Remaining);
        string left = seconds.ToString(CultureInfo.InvariantCulture);
        if (Kind == NexaroAdKind.Rewarded)
        {
            _countdown.Text = Finished ? "Reward earned" : $"Reward in {left}\nClosing now gives no reward";
            _closeLabel.Text = Finished ? "Collect" : "Close";
            _closeImage.Color = Finished ? CollectColor : CloseColor;
        }
        else
        {
            _countdown.Text = Finished ? "Thanks for watching" : $"Ends in {left}";
            _closeLabel.Text = "Close";
        }
    }

    private static Image Panel(string name, Transform parent, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static TextLabel Label(string name, Transform parent, string text, float size, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
