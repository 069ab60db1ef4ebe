using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// Builds a boss's painted parts under its "Content" while its template is made: drawing groups,
/// sprite parts placed in world units, the attack collider, and the paths by which the boss's clips
/// reach each part.
/// </summary>
public sealed class BossRig(GameObject content, SpriteAtlas sprites)
{
    private readonly GameObject _content = content;
    private readonly SpriteAtlas _sprites = sprites;

    /// <summary>The visual root of the parts.</summary>
    public GameObject Content => _content;

    /// <summary>The attack collider made by <see cref="MakeAttackArea"/>.</summary>
    public BoxCollider2D? AttackArea { get; private set; }

    /// <summary>A drawing group of its own under the content, to be given its order by the boss.</summary>
    public SortingGroup Group(string name) => _content.CreateChild(name).AddComponent<SortingGroup>();

    /// <summary>An empty object under <paramref name="parent"/> at <paramref name="position"/>: a joint the clips turn.</summary>
    public GameObject Joint(GameObject parent, string name, Vector2 position, float rotation = 0f)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = position;
        joint.Transform.LocalRotation = rotation;
        return joint;
    }

    /// <summary>A painted part under <paramref name="parent"/> at <paramref name="position"/>, drawn at <paramref name="order"/> within its group.</summary>
    public SpriteRenderer Part(GameObject parent, string name, string sprite, Vector2 position, int order, float rotation = 0f)
    {
        var part = Joint(parent, name, position, rotation).AddComponent<SpriteRenderer>();
        part.Sprite = _sprites[sprite];
        part.SortingOrder = order;
        return part;
    }

    /// <summary>The attack collider under <paramref name="parent"/>: a trigger box, switched off until an attack clip switches it on.</summary>
    public BoxCollider2D MakeAttackArea(GameObject parent, Vector2 offset, Vector2 size)
    {
        var area = parent.CreateChild(BossTemplate.AttackAreaName).AddComponent(new BoxCollider2D { Offset = offset, Size = size, IsTrigger = true });
        area.Enabled = false;
        AttackArea = area;
        return area;
    }

    /// <summary>The path of <paramref name="part"/> from the boss's root, as its clips name it ("Content/Back/Body").</summary>
    public string Path(Component part) => Path(part.GameObject);

    /// <summary>The path of <paramref name="part"/> from the boss's root.</summary>
    public string Path(GameObject part)
    {
        var root = _content.Transform.Parent;
        var names = new List<string>();
        for (var t = part.Transform; t != root && t != null; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
