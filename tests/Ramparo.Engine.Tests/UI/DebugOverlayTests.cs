/*
 * Drives an on-screen debug window through a headless host and checks that its controls react to
 * pointer and keyboard input. The Panel behaviour issues the window's controls again in each
 * Update and stores what they return, so a click or key shows in its fields only after a host
 * tick. The test scripts the input source, ticks the host, then reads those fields.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

public class DebugOverlayTests
{
    private sealed class Panel : Behaviour
    {
        public DebugOverlay Overlay = null!;
        public int Clicks;
        public bool Cheats;
        public string Level = "1";

        protected override void Update()
        {
            Overlay.BeginWindow("Debug", new Vector2(10, 10), 300);
            Overlay.Label("frame " + Host.Time.FrameCount);
            if (Overlay.Button("Add coins"))
                Clicks++;
            // Toggle and TextField take the current value and return the new one, so the result
            // must be stored back or the change is lost at the next Update.
            Cheats = Overlay.Toggle("Cheats", Cheats);
            Level = Overlay.TextField("Level", Level);
            Overlay.EndWindow();
        }
    }

    [Fact]
    public void Buttons_toggles_and_fields_answer_the_pointer_and_keys()
    {
        var host = new GameHost(new TestSink());
        host.Rendering.Screen.SetWindowSize(new Vector2(540, 960));
        var source = new HeadlessInput();
        var input = new InputState();
        host.AddSystem(LoopPhase.Input, new InputSystem(source, input));
        var renderer = new HeadlessRenderer { Record = true };
        var white = new Sprite("white", new TextureId(77), new Vector2(8), new Rect(0, 0, 8, 8), 8, new Vector2(0.5f));
        var overlay = new DebugOverlay(host, renderer, input, white, new TextPainter(HeadlessFont.Create(renderer, GlyphSet.Latin())));
        var panel = new GameObject("Debug", host.Scenes.ActiveScene).AddComponent(new Panel { Overlay = overlay });

        // Rows from the top: title at 18, label at 48, button at 78, toggle at 110, field at 142 (30 high, 2 apart).
        Vector2 At(float x, float yFromTop) => new(x, 960 - yFromTop);
        // Move, press and release each get their own tick, so the overlay sees them as separate
        // states.
        void Click(Vector2 p)
        {
            source.PointerPosition = p;
            host.Tick(0.02f);
            source.Press();
            host.Tick(0.02f);
            source.Release();
            host.Tick(0.02f);
        }

        Click(At(100, 90));
        Assert.Equal(1, panel.Clicks);
        // The rows end at 172 from the top, so 500 is outside the window.
        Click(At(100, 500));
        Assert.Equal(1, panel.Clicks);
        Assert.True(overlay.IsPointerOver is false);

        Click(At(100, 122));
        Assert.True(panel.Cheats);

        // Level goes from "1" to "12", back to "1" on Backspace, then to "17".
        Click(At(250, 155));
        source.Type("2");
        host.Tick(0.02f);
        source.PressKey(Key.Backspace);
        host.Tick(0.02f);
        source.ReleaseKey(Key.Backspace);
        source.Type("7");
        host.Tick(0.02f);
        Assert.Equal("17", panel.Level);
        Assert.True(renderer.Recorded.Count > 0);
    }
}
