/*
 * Builds the whole tableau in code: background, tower, enemies, then the object that fires the
 * effects. Depth comes from sorting orders, not from the order of creation: sky, hills and roads
 * lie from −20000 to about −19000, enemies around −10000, the tower's groups from −8000 to −4890,
 * and the damage number at −300. An order inside a group counts only against that group's other
 * members, so the same number can mean different depths.
 */
using System.Numerics;
using Ramparo.Engine.Input;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Text;
using Ramparo.GeneralServices.Effects;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// A small fight tableau that shows the drawing layer at work: a layered background, a tower of
/// crates whose blocks and weapons are nested sorting groups, a glowing booster saw, enemies
/// sorted by their own groups, one of them flashing on hits with damage numbers, CJK text, and the
/// pooled effects fired around them.
/// </summary>
internal sealed class DemoScene(SpriteAtlas atlas, TextPainter text, IInput input, IEffectsService effects, Task effectsReady) : ISceneDefinition
{
    public const string Name = "Demo";

    private static readonly Color Outline = Color.FromHex("#2A1E2E");

    private readonly Material _flash = new(Shader.HitFlash, "hit flash");

    public void Build(Scene scene)
    {
        BuildBackground(scene);
        BuildTower(scene, new Vector2(-2.3f, -4f));
        // The enemies come before the effects because the burn is parented to the big one's
        // transform.
        var big = BuildEnemies(scene);
        scene.CreateObject("Effects").AddComponent<DemoEffects>().Setup(effects, effectsReady, big);
    }

    /// <summary>
    /// Adds a renderer to the object; without a colour it is white. Callers set size, draw mode and
    /// material on the result.
    /// </summary>
    private SpriteRenderer Sprite(GameObject go, string sprite, int order, Color? color = null)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = atlas[sprite];
        r.SortingOrder = order;
        r.Color = color ?? Color.White;
        return r;
    }

    /// <summary>
    /// Makes the object and its children sort as one unit at this order among its neighbours.
    /// </summary>
    private static SortingGroup Group(GameObject go, int order)
    {
        var g = go.AddComponent<SortingGroup>();
        g.SortingOrder = order;
        return g;
    }

    private void BuildBackground(Scene scene)
    {
        var sky = Sprite(scene.CreateObject("Sky"), DemoSprites.Sky, -20000);
        // 19.2 units is the full camera height, twice the 9.6 set in DemoCameraTemplate.
        sky.Size = new Vector2(12f, 19.2f);

        // Hills lighter and bluer with distance.
        (float X, float Y, float Scale, string Hex)[] hills =
        [
            (-3.5f, -4.6f, 1.5f, "#B7CFE3"), (3.2f, -4.8f, 1.8f, "#A9C6DD"),
            (-1f, -4.9f, 1.2f, "#93B9A6"), (4.6f, -5f, 1f, "#88B191"),
            (-4.8f, -5f, 0.9f, "#79A574"),
        ];
        // The array runs from far to near: the orders rise from −19990 to −19986, so later hills
        // cover earlier ones and all stay behind the roads.
        for (int i = 0; i < hills.Length; i++)
        {
            var h = hills[i];
            var go = scene.CreateObject($"Hill {i}");
            go.Transform.Position = new Vector2(h.X, h.Y);
            go.Transform.LocalScale = new Vector2(h.Scale);
            Sprite(go, DemoSprites.Hill, -19990 + i, Color.FromHex(h.Hex));
        }

        // Three roads, each a little lower and darker than the one behind it.
        for (int lane = 0; lane < 3; lane++)
        {
            var ground = Sprite(scene.CreateObject($"Road {lane}"), DemoSprites.Ground, -19000 + lane, Color.White.Darker(0.1f * lane));
            ground.Transform.Position = new Vector2(0f, -3.7f - 1.6f * lane);
            ground.DrawMode = SpriteDrawMode.Sliced;
            // Roads are 1.6 apart but at least 1.9 high, so neighbours overlap by 0.3 or more and
            // no gap shows.
            ground.Size = new Vector2(12f, lane == 2 ? 2.8f : 1.9f);
        }
    }

    private void BuildTower(Scene scene, Vector2 basePosition)
    {
        var tower = scene.CreateObject("Tower");
        tower.Transform.Position = basePosition;
        tower.AddComponent(new DemoSpinner { DegreesPerSecond = 0f, BobHeight = 0.06f });

        // The tower's root has no group, so this −15000 counts in the whole scene: above the
        // roads, behind the enemies.
        var shadow = Sprite(tower.CreateChild("Shadow", new Vector2(0f, 0.05f)), EngineSprites.SoftDot, -15000, Color.Black.WithAlpha(0.35f));
        shadow.Size = new Vector2(2.4f, 0.5f);

        var chassis = tower.CreateChild("Chassis", new Vector2(0f, 0.45f));
        Group(chassis, -8000);
        var frame = Sprite(chassis, EngineSprites.RoundedBox, 0, Color.FromHex("#4B515B"));
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(1.7f, 0.38f);

        var wheels = tower.CreateChild("Wheels", new Vector2(0f, 0.3f));
        // At −4890 the wheels are drawn over the chassis, the blocks and the hero.
        Group(wheels, -4890);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            var wheel = wheels.CreateChild("Wheel", new Vector2(x, 0f));
            Sprite(wheel, DemoSprites.Wheel, 0);
            wheel.AddComponent(new DemoSpinner { DegreesPerSecond = -140f, BobHeight = 0f });
        }

        var booster = new Material(Shader.Tint, "booster glow");
        booster.EnableKeyword("TINT_PULSE");
        booster.SetColor("_TintColor", Color.FromHex("#FF9A2E"));
        booster.SetFloat("_Amount", 0.55f);
        booster.SetFloat("_PulseSpeed", 1.4f);

        for (int i = 0; i < 3; i++)
        {
            // Each block is a group at −5000 + i; its weapon is a group nested inside at −3820.
            var block = tower.CreateChild($"Block {i}", new Vector2(0f, 1.25f + i * 1.24f));
            Group(block, -5000 + i);
            Sprite(block, DemoSprites.Crate, 0);
            var trim = Sprite(block.CreateChild("Trim", new Vector2(0f, -0.52f)), EngineSprites.RoundedBox, 1, TrimColour(i));
            trim.DrawMode = SpriteDrawMode.Sliced;
            trim.Size = new Vector2(1.05f, 0.14f);

            var weapon = block.CreateChild("Weapon", new Vector2(0.78f, 0f));
            // The order counts inside the block, where the crate is 0, so the weapon is drawn
            // behind the crate and shows only where it sticks out.
            Group(weapon, -3820);
            var arm = Sprite(weapon.CreateChild("Arm", new Vector2(-0.2f, 0f)), EngineSprites.RoundedBox, -1, Color.FromHex("#3D434C"));
            arm.DrawMode = SpriteDrawMode.Sliced;
            arm.Size = new Vector2(0.6f, 0.2f);
            var saw = weapon.CreateChild("Saw", new Vector2(0.25f, 0f));
            var blade = Sprite(saw, DemoSprites.Saw, 0);
            // Higher saws turn faster: −420, −510 and −600 degrees per second.
            saw.AddComponent(new DemoSpinner { DegreesPerSecond = -420f - 90f * i, BobHeight = 0f });
            if (i == 2)
                blade.SharedMaterial = booster;
        }

        // The top block's centre is at 3.73, and 0.62 is half the block spacing, so the hero
        // stands at 4.35. The 2 is the last block's index and must follow the loop's count.
        var hero = tower.CreateChild("Hero", new Vector2(-0.1f, 1.25f + 2 * 1.24f + 0.62f));
        Group(hero, -4900);
        Sprite(hero, DemoSprites.Hero, 0);
    }

    /// <summary>Builds the enemies and returns the big one.</summary>
    private Transform BuildEnemies(Scene scene)
    {
        // Set only at index 2, so the list must keep the big enemy third or the method returns
        // null.
        Transform big = null!;
        (float X, float Y, float Scale, int Rank)[] enemies = [(0.9f, -3.45f, 0.9f, 2), (2.1f, -3.9f, 1.05f, 0), (3.6f, -3.6f, 1.45f, 1)];
        for (int i = 0; i < enemies.Length; i++)
        {
            // Rank is set by hand and must follow Y: −3.9 has rank 0 and order −10000, −3.6 gets
            // −10200, and −3.45 gets −10400.
            var e = enemies[i];
            var enemy = scene.CreateObject($"Enemy {i}");
            enemy.Transform.Position = new Vector2(e.X, e.Y);
            enemy.Transform.LocalScale = new Vector2(-e.Scale, e.Scale);
            // Lower on the road is nearer: drawn in front.
            Group(enemy, -10000 - e.Rank * 200);
            // Unlike the tower's shadow, this one is inside the enemy's group, so −15000 only puts
            // it behind its own body.
            var shadow = Sprite(enemy.CreateChild("Shadow", new Vector2(0f, -0.02f)), EngineSprites.SoftDot, -15000, Color.Black.WithAlpha(0.3f));
            shadow.Size = new Vector2(1.3f, 0.3f);
            // The body has its own child so that the bob moves it while the shadow and label stay
            // still.
            var content = enemy.CreateChild("Content");
            Sprite(content, DemoSprites.Enemy, 0);
            content.AddComponent(new DemoSpinner { DegreesPerSecond = 0f, BobHeight = 0.05f + 0.02f * i });

            if (i != 2)
                continue;
            big = enemy.Transform;
            var label = enemy.CreateChild("Rank", new Vector2(0f, 1.55f)).AddComponent(new DemoLabel(text)
            {
                Text = "3级 精英",
                Style = new TextStyle(0.42f, Color.FromHex("#FFE9A8")) { Outline = 0.12f, OutlineColor = Outline },
                SortingOrder = 10,
            });
            // Undoes the enemy's mirroring and scale: −1.45 × (−1 / 1.45) = 1, so the text reads
            // forwards at its stated size.
            label.Transform.LocalScale = new Vector2(-1f, 1f) / e.Scale;

            // A separate scene object, so the number takes on neither the enemy's mirroring nor
            // its scale, and its −300 puts it in front of the enemies and the tower.
            var numberObject = scene.CreateObject("Damage number");
            numberObject.Transform.Position = new Vector2(e.X - 0.2f, e.Y + 1.2f);
            var numberLabel = numberObject.AddComponent(new DemoLabel(text)
            {
                Style = new TextStyle(0.62f, Color.White) { Outline = 0.12f, OutlineColor = Outline },
                SortingOrder = -300,
            });
            var number = numberObject.AddComponent(new DemoFloatingNumber { Label = numberLabel });
            // Placed on the body because the flasher takes over the sprites beneath it; on the
            // enemy's root it would recolour the shadow too.
            content.AddComponent(new DemoHitFlasher { FlashMaterial = _flash, Number = number, Input = input });
        }
        return big;
    }

    /// <summary>
    /// Levels above 1 share the last colour, so a taller tower still gets a trim.
    /// </summary>
    private static Color TrimColour(int level) => level switch
    {
        0 => Color.FromHex("#9AA3AD"),
        1 => Color.FromHex("#58B85A"),
        _ => Color.FromHex("#4C8DE0"),
    };
}
