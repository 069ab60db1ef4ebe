/*
 * Answers input queries from two snapshots of held state. Apply must run once a frame before
 * anything reads: it shifts the current snapshot into the previous one, copies in the new frame
 * and then rebuilds the touch list. Button and key presses are compared on request, while the
 * pointer delta, AnyKeyDown and touches are worked out once inside Apply. Touch phases rest on
 * contacts remembered from the last call.
 */
using System.Numerics;

namespace Ramparo.Engine.Input;

/// <summary>
/// The engine's <see cref="IInput"/>: fed one <see cref="InputFrame"/> a frame by the
/// <see cref="InputSystem"/>, it keeps the previous frame to tell presses and releases from holds
/// and turns contacts (and the mouse's left button) into touches with phases.
/// </summary>
public sealed class InputState : IInput
{
    private const int MouseFinger = 0;

    private readonly InputFrame _previous = new();
    private readonly InputFrame _current = new();
    private readonly List<Touch> _touches = [];
    private readonly Dictionary<int, Vector2> _contacts = [];
    private readonly Dictionary<int, Vector2> _lastContacts = [];
    private readonly List<int> _ended = [];
    private string _typed = "";
    /// <summary>
    /// Null while no finger owns the screen; claimed in Admit and given up in UpdateTouches.
    /// </summary>
    private int? _soleFinger;

    public Vector2 PointerPosition => _current.PointerPosition;
    public Vector2 PointerDelta { get; private set; }
    public Vector2 ScrollDelta => _current.Scroll;
    public string TypedText => _typed;
    /// <summary>
    /// One list, cleared and refilled by each Apply: copy it to keep touches beyond the frame.
    /// </summary>
    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public bool MultiTouchEnabled { get; set; }
    public bool AnyKeyDown { get; private set; }

    /// <summary>
    /// Takes a place in Touches, not a finger id.
    /// </summary>
    public Touch GetTouch(int index) => _touches[index];

    public bool GetButton(PointerButton button) => _current.Buttons[(int)button];
    public bool GetButtonDown(PointerButton button) => _current.Buttons[(int)button] && !_previous.Buttons[(int)button];
    public bool GetButtonUp(PointerButton button) => !_current.Buttons[(int)button] && _previous.Buttons[(int)button];

    public bool GetKey(Key key) => _current.Keys[(int)key];
    public bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>Takes this frame's raw input.</summary>
    public void Apply(InputFrame frame)
    {
        // Must come first, or the last frame's state is overwritten and no press or release shows.
        _previous.CopyHeldFrom(_current);
        _current.CopyHeldFrom(frame);
        _current.Scroll = frame.Scroll;
        _typed = frame.Typed.Length == 0 ? "" : frame.Typed.ToString();
        PointerDelta = _current.PointerPosition - _previous.PointerPosition;

        AnyKeyDown = false;
        // Starts at 1, so the key with value 0 never counts here.
        for (int k = 1; k < _current.Keys.Length; k++)
        {
            if (_current.Keys[k] && !_previous.Keys[k])
            {
                AnyKeyDown = true;
                break;
            }
        }
        UpdateTouches(frame);
    }

    private void UpdateTouches(InputFrame frame)
    {
        _lastContacts.Clear();
        foreach (var (id, p) in _contacts)
            _lastContacts[id] = p;
        _contacts.Clear();
        // Real contacts win over the mouse, which would otherwise claim the same id 0.
        if (frame.Contacts.Count > 0)
        {
            foreach (var (id, p) in frame.Contacts)
                _contacts[id] = p;
        }
        else if (frame.Buttons[(int)PointerButton.Left])
        {
            _contacts[MouseFinger] = frame.PointerPosition;
        }

        _touches.Clear();
        foreach (var (id, p) in _contacts)
        {
            if (!Admit(id))
                continue;
            if (_lastContacts.TryGetValue(id, out var last))
                _touches.Add(new Touch(id, p, p - last, p == last ? TouchPhase.Stationary : TouchPhase.Moved));
            else
                _touches.Add(new Touch(id, p, Vector2.Zero, TouchPhase.Began));
        }
        _ended.Clear();
        foreach (var (id, last) in _lastContacts)
        {
            if (_contacts.ContainsKey(id) || !Admit(id))
                continue;
            // A lifted contact has no new position, so it ends where it was last seen with zero
            // delta. The mouse still has one: released at (12, 5) after (10, 5), it ends with
            // delta (2, 0).
            var p = id == MouseFinger && frame.Contacts.Count == 0 ? frame.PointerPosition : last;
            _touches.Add(new Touch(id, p, p - last, TouchPhase.Ended));
            _ended.Add(id);
        }
        // Cleared only after the loop: if owner 3 and ignored finger 5 lift together, clearing
        // earlier would let 5 report Ended without ever having Began.
        if (_soleFinger is { } sole && _ended.Contains(sole))
            _soleFinger = null;
    }

    /// <summary>With multi-touch off, the first finger down owns the screen until it lifts.</summary>
    private bool Admit(int id)
    {
        if (MultiTouchEnabled)
            return true;
        _soleFinger ??= id;
        return _soleFinger == id;
    }
}
