/*
 * Checks that the tracks of a clip reach the right component on the right object, using paths
 * relative to the object that holds the ClipPlayer. Each test builds a small hierarchy, plays one
 * clip, ticks the host to the clip's middle and compares the properties with the halfway values.
 * Numeric and colour tracks interpolate between keys, while sprite and flag tracks hold a key's
 * value until the next key is reached.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.Animation;

public sealed class ClipTrackTests
{
    private readonly GameHost _host = new(new TestSink());

    [Fact]
    public void Clips_drive_transforms_sprite_renderers_colliders_and_active_flags_by_path()
    {
        var root = new GameObject("block", _host.Scenes.ActiveScene);
        var body = root.CreateChild("Body");
        var renderer = body.AddComponent<SpriteRenderer>();
        var box = body.AddComponent<BoxCollider2D>();
        var flash = root.CreateChild("Fx").CreateChild("Flash");
        // The two sprites share a texture and differ in region; the checks compare references, so
        // the very same objects must be assigned.
        var first = new Sprite("first", new TextureId(1), new Vector2(8f), new Rect(0, 0, 4, 4), 100f, new Vector2(0.5f));
        var second = new Sprite("second", new TextureId(1), new Vector2(8f), new Rect(4, 4, 4, 4), 100f, new Vector2(0.5f));
        // One track per kind of property. The last path matches no object, and it must not stop
        // the other tracks from being applied.
        var clip = new AnimationClip("hit", 1f)
            .Position("Body", (0f, Vector2.Zero), (1f, new Vector2(2f, 4f)))
            .Rotation("Body", (0f, 0f), (1f, 90f))
            .Scale("Body", (0f, Vector2.One), (1f, new Vector2(3f, 1f)))
            .Color("Body", (0f, Color.White), (1f, Color.Red.WithAlpha(0f)))
            .Sprite("Body", (0f, first), (0.5f, second))
            .ColliderOffset("Body", (0f, Vector2.Zero), (1f, new Vector2(0f, 1f)))
            .ColliderSize("Body", (0f, Vector2.One), (1f, new Vector2(2f, 2f)))
            .ColliderEnabled("Body", (0f, true), (0.75f, false))
            .Active("Fx/Flash", (0f, false), (0.5f, true))
            .Position("Missing/Part", (0f, Vector2.One));
        var player = root.AddComponent<ClipPlayer>();

        player.Play(clip);
        // Play has already applied the keys at time 0, before the first tick.
        Assert.False(flash.ActiveSelf);
        Assert.Same(first, renderer.Sprite);

        _host.Tick(0.25f);
        _host.Tick(0.25f);
        Assert.Equal(new Vector2(1f, 2f), body.Transform.LocalPosition);
        Assert.Equal(45f, body.Transform.LocalRotation, 0.001f);
        Assert.Equal(new Vector2(2f, 1f), body.Transform.LocalScale);
        // Halfway from opaque white to transparent red: red stays 1, the other channels and alpha
        // fall to 0.5.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), renderer.Color);
        // The key at 0.5 counts as reached at exactly 0.5. The collider's switch at 0.75 is still
        // ahead, so it stays enabled until the next tick.
        Assert.Same(second, renderer.Sprite);
        Assert.Equal(new Vector2(0f, 0.5f), box.Offset);
        Assert.Equal(new Vector2(1.5f, 1.5f), box.Size);
        Assert.True(box.Enabled);
        Assert.True(flash.ActiveSelf);

        _host.Tick(0.25f);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void Circle_and_capsule_colliders_take_radius_and_size_tracks()
    {
        var root = new GameObject("saw", _host.Scenes.ActiveScene);
        var circle = root.AddComponent<CircleCollider2D>();
        var arm = root.CreateChild("Arm").AddComponent<CapsuleCollider2D>();
        var player = root.AddComponent<ClipPlayer>();

        // The empty path targets the root's circle, and the size track that drives a box elsewhere
        // drives a capsule here. At half time the radius is 1 and the height 1 + 2 × 0.5 = 2.
        player.Play(new AnimationClip("grow", 1f).ColliderRadius("", (0f, 0f), (1f, 2f)).ColliderSize("Arm", (0f, Vector2.One), (1f, new Vector2(1f, 3f))));
        _host.Tick(0.25f);
        _host.Tick(0.25f);

        Assert.Equal(1f, circle.Radius);
        Assert.Equal(new Vector2(1f, 2f), arm.Size);
    }

    [Fact]
    public void Colour_tracks_fade_an_interface_image_and_leave_a_sprite_renderer_to_take_them_first()
    {
        var root = new GameObject("corner", _host.Scenes.ActiveScene);
        var icon = root.CreateChild("Icon");
        icon.AddComponent<RectTransform>();
        var image = icon.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        var both = root.CreateChild("Both");
        both.AddComponent<RectTransform>();
        var renderer = both.AddComponent<SpriteRenderer>();
        // Sits beside a sprite renderer on the same object, so the colour track goes to the
        // renderer and this image stays white.
        var underneath = both.AddComponent<Image>();
        var player = root.AddComponent<ClipPlayer>();

        player.Play(new AnimationClip("open", 1f).Alpha("Icon", (0f, 0f), (1f, 1f)).Color("Both", (0f, Color.White), (1f, new Color(0f, 0f, 0f, 1f))));
        _host.Tick(0.25f);
        _host.Tick(0.25f);

        // An alpha track changes alpha alone, leaving the other channels at 1.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), image.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), renderer.Color);
        Assert.Equal(Color.White, underneath.Color);
    }
}
