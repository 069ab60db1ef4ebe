using System.Numerics;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Routes the pointer to the interface once a frame, in the input phase. The topmost raycast
/// target under the pointer is hit; each event goes to the enabled handlers of its kind on the
/// first object from the hit element up that has one. A press sends down; its release sends up to the pressed element and a
/// click when it comes up over the same click handler; a pointer that moved over an element
/// sends it a move; moving past <see cref="DragThreshold"/>
/// begins a drag (which takes the press from a different element, so no click follows), then drag
/// events while it moves and end drag on release. Enter and exit follow the hovered element and
/// its parents. Handlers may change the scene; the next event looks again.
/// </summary>
public sealed class EventSystem : ILoopSystem
{
    private readonly GameHost _host;
    private readonly IInput? _input;
    private readonly UiRaycaster _raycaster;
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _oldChain = [];
    private readonly List<GameObject> _newChain = [];
    private GameObject? _hovered;
    private bool _wasPressed;
    private bool _hasPosition;

    /// <param name="host">The loop; the event system runs in its input phase after the input is read.</param>
    /// <param name="input">The pointer to follow; null when tests feed <see cref="Process"/> themselves.</param>
    public EventSystem(GameHost host, IInput? input)
    {
        _host = host;
        _input = input;
        _raycaster = new UiRaycaster(host.Ui);
        if (input is not null)
            host.AddSystem(LoopPhase.Input, this, 100);
    }

    /// <summary>Window pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEventData Pointer => _data;

    /// <summary>The pointer is over a raycast target of the interface (so the game should not take the touch).</summary>
    public bool IsPointerOverUi => _hovered != null;

    public void Run(GameTime time)
    {
        var input = _input!;
        Process(input.PointerPosition, input.GetButton(PointerButton.Left), input.ScrollDelta);
    }

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        var graphic = _raycaster.Raycast(screen).Graphic;
        return graphic != null ? graphic.GameObject : null;
    }

    /// <summary>One frame of the pointer: where it is, whether the primary button is held, and the wheel.</summary>
    public void Process(Vector2 position, bool pressed, Vector2 scroll = default)
    {
        var d = _data;
        d.Delta = _hasPosition ? position - d.Position : Vector2.Zero;
        d.Position = position;
        d.ScrollDelta = scroll;
        _hasPosition = true;
        var (graphic, canvas) = _raycaster.Raycast(position);
        var hit = graphic == null ? null : graphic.GameObject;
        d.Canvas = canvas;
        d.Hovered = hit;

        UpdateHover(hit);
        if (hit != null && d.Delta != Vector2.Zero)
            Send<IPointerMoveHandler>(hit, static (h, e) => h.OnPointerMove(e));

        if (pressed && !_wasPressed)
            Press(hit);
        else if (pressed)
            Hold();
        else if (_wasPressed)
            Release(hit);
        _wasPressed = pressed;

        if (scroll != Vector2.Zero && hit != null)
            Send<IScrollHandler>(hit, static (h, e) => h.OnScroll(e));
    }

    private void Press(GameObject? hit)
    {
        var d = _data;
        d.PressPosition = d.Position;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.PointerPress = null;
        d.PointerDrag = null;
        if (hit == null)
            return;
        var down = Send<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
        d.PointerPress = down != null ? down : Find<IPointerClickHandler>(hit).Owner;
        d.PointerDrag = Find<IDragHandler>(hit).Owner;
    }

    private void Hold()
    {
        var d = _data;
        var drag = d.PointerDrag;
        if (drag == null)
            return;
        if (!d.Dragging && Vector2.Distance(d.Position, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            var press = d.PointerPress;
            if (press != null && !ReferenceEquals(press, drag))
            {
                // The drag takes the press over: the pressed control lets go and will not click.
                Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                d.EligibleForClick = false;
                d.PointerPress = null;
            }
        }
        if (d.Dragging && d.Delta != Vector2.Zero && drag)
            Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? hit)
    {
        var d = _data;
        var press = d.PointerPress;
        if (press != null)
        {
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            var click = hit == null ? null : Find<IPointerClickHandler>(hit).Owner;
            if (d.EligibleForClick && click != null && ReferenceEquals(click, Find<IPointerClickHandler>(press).Owner))
                Send<IPointerClickHandler>(click, static (h, e) => h.OnPointerClick(e));
        }
        var drag = d.PointerDrag;
        if (d.Dragging && drag != null)
            Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        d.PointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        // A raycast hit is always live, so the same reference is the same hovered element.
        if (ReferenceEquals(hit, _hovered))
            return;
        Chain(_hovered, _oldChain);
        Chain(hit, _newChain);
        foreach (var go in _oldChain)
            if (!_newChain.Contains(go) && go)
                SendHere<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        foreach (var go in _newChain)
            if (!_oldChain.Contains(go) && go)
                SendHere<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
        _hovered = hit;
    }

    private static void Chain(GameObject? from, List<GameObject> chain)
    {
        chain.Clear();
        if (from == null)
            return;
        for (var t = from.Transform; t is not null; t = t.Parent)
            chain.Add(t.GameObject);
    }

    /// <summary>
    /// Sends to the first object from <paramref name="start"/> up that has a handler, to every
    /// handler on it (a control and a behaviour beside it both hear the press); returns that object.
    /// </summary>
    private GameObject? Send<T>(GameObject start, Action<T, PointerEventData> call) where T : class
    {
        var (handler, owner) = Find<T>(start);
        if (handler is null)
            return null;
        SendHere(owner!, call);
        return owner;
    }

    /// <summary>Sends to every handler on this one object (enter and exit do not bubble).</summary>
    private void SendHere<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && Live(components[i]))
            {
                _data.Reset();
                try
                {
                    call(handler, _data);
                }
                catch (Exception e)
                {
                    _host.Sink.Report(e);
                }
            }
        }
    }

    private static (T? Handler, GameObject? Owner) Find<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && Live(components[i]))
                    return (handler, t.GameObject);
        }
        return (null, null);
    }

    private static bool Live(Component c) => c.IsActiveAndEnabled && !c.IsDestroyed;
}
