/*
 * Checks how raw input becomes per-frame state. Each test changes the HeadlessInput source, calls
 * Frame to let InputSystem carry the changes into InputState, and then reads that state. A change
 * on the source shows only after the next Frame, and a Frame without changes still matters,
 * because it ends one-frame signals such as key down, typed text and ended touches.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Input;

namespace Ramparo.Engine.Tests.Input;

public sealed class InputStateTests
{
    private readonly HeadlessInput _source = new();
    private readonly InputState _input = new();
    private readonly InputSystem _system;
    private readonly GameTime _time = new();

    public InputStateTests() => _system = new InputSystem(_source, _input);

    private void Frame() => _system.Run(_time);

    [Fact]
    public void Presses_and_releases_last_one_frame_and_holds_last_while_held()
    {
        _source.PressKey(Key.Space);
        _source.Press(PointerButton.Right);
        _source.Type("级a");
        Frame();
        Assert.True(_input.GetKeyDown(Key.Space) && _input.GetKey(Key.Space) && _input.AnyKeyDown);
        Assert.True(_input.GetButtonDown(PointerButton.Right));
        Assert.Equal("级a", _input.TypedText);

        // Nothing changed on the source, so the press is now only a hold and the typed text is
        // gone.
        Frame();
        Assert.False(_input.GetKeyDown(Key.Space));
        Assert.True(_input.GetKey(Key.Space));
        Assert.False(_input.AnyKeyDown);
        Assert.Equal("", _input.TypedText);

        _source.ReleaseKey(Key.Space);
        _source.Release(PointerButton.Right);
        Frame();
        // Up and held exclude each other: in the release frame GetKeyUp is true and GetKey already
        // false.
        Assert.True(_input.GetKeyUp(Key.Space) && _input.GetButtonUp(PointerButton.Right));
        Assert.False(_input.GetKey(Key.Space));
    }

    [Fact]
    public void The_mouse_acts_as_finger_zero_through_every_phase()
    {
        _source.PointerPosition = new Vector2(10, 20);
        Frame();
        // A mouse that moves without a button held is no touch.
        Assert.Equal(0, _input.TouchCount);

        _source.Press();
        Frame();
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began), _input.GetTouch(0));
        Frame();
        Assert.Equal(TouchPhase.Stationary, _input.GetTouch(0).Phase);
        _source.PointerPosition = new Vector2(15, 20);
        Frame();
        // The delta is measured from the previous frame: (15, 20) minus (10, 20) gives (5, 0).
        Assert.Equal(new Touch(0, new Vector2(15, 20), new Vector2(5, 0), TouchPhase.Moved), _input.GetTouch(0));
        Assert.Equal(new Vector2(5, 0), _input.PointerDelta);
        _source.Release();
        Frame();
        // An ended touch stays listed for one frame so that readers can see it, then disappears.
        Assert.Equal(TouchPhase.Ended, Assert.Single(_input.Touches).Phase);
        Frame();
        Assert.Empty(_input.Touches);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_counts_until_it_lifts()
    {
        // Ids 3 and 7 differ from list positions, so a mix-up of finger id and index would show.
        _source.Touch(3, new Vector2(1, 1));
        Frame();
        _source.Touch(7, new Vector2(2, 2));
        Frame();
        Assert.Equal(3, Assert.Single(_input.Touches).FingerId);

        // Finger 7 has been down all along, so it appears as soon as the setting allows it.
        _input.MultiTouchEnabled = true;
        Frame();
        Assert.Equal(2, _input.TouchCount);
        _input.MultiTouchEnabled = false;

        _source.Lift(3);
        Frame();
        // The frame that ends finger 3 still hides finger 7, which takes over only in the next
        // one.
        Assert.Equal((3, TouchPhase.Ended), (Assert.Single(_input.Touches).FingerId, _input.GetTouch(0).Phase));
        Frame();
        Assert.Equal(7, Assert.Single(_input.Touches).FingerId);
    }
}
