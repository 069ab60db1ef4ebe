namespace Ramparo.Engine.Physics;

/// <summary>
/// The 32 physics layers by name and the collision matrix between them. A new table holds the
/// built-in layers ("Default" 0, "TransparentFX" 1, "Ignore Raycast" 2, "Water" 4, "UI" 5) and lets
/// every layer collide with every other; the game defines its own layers and the matrix in one place
/// at start. Changing the matrix later refilters live colliders at the next physics step.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int AllLayers = ~0;

    private readonly string?[] _names = new string?[Count];
    private readonly int[] _collidesWith = new int[Count];

    public PhysicsLayers()
    {
        Array.Fill(_collidesWith, AllLayers);
        Define(0, "Default");
        Define(1, "TransparentFX");
        Define(2, "Ignore Raycast");
        Define(4, "Water");
        Define(5, "UI");
    }

    /// <summary>Bumped by every matrix change, so colliders know to refresh their filters.</summary>
    internal int Version { get; private set; }

    /// <summary>Names a layer. A name may be used by one layer only.</summary>
    public void Define(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"Physics layer name '{name}' is already layer {existing}.", nameof(name));
        _names[layer] = name;
    }

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public string LayerToName(int layer)
    {
        CheckLayer(layer);
        return _names[layer] ?? "";
    }

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (_names[i] == name)
                return i;
        return -1;
    }

    /// <summary>The index of the named layer; an unknown name is a programming error.</summary>
    public int Layer(string name)
    {
        int layer = NameToLayer(name);
        return layer >= 0 ? layer : throw new ArgumentException($"No physics layer is named '{name}'.", nameof(name));
    }

    /// <summary>A mask with the bits of the named layers.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
            mask |= 1 << Layer(name);
        return mask;
    }

    public bool GetCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_collidesWith[a] & (1 << b)) != 0;
    }

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> collide (both ways).</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            _collidesWith[a] |= 1 << b;
            _collidesWith[b] |= 1 << a;
        }
        else
        {
            _collidesWith[a] &= ~(1 << b);
            _collidesWith[b] &= ~(1 << a);
        }
        Version++;
    }

    public void SetCollision(string a, string b, bool collide) => SetCollision(Layer(a), Layer(b), collide);

    /// <summary>Makes <paramref name="layer"/> collide with exactly the layers in <paramref name="mask"/>.</summary>
    public void SetCollisionMask(int layer, int mask)
    {
        CheckLayer(layer);
        for (int other = 0; other < Count; other++)
            SetCollision(layer, other, (mask & (1 << other)) != 0);
    }

    /// <summary>The mask of layers that <paramref name="layer"/> collides with.</summary>
    public int GetCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _collidesWith[layer];
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers are 0 to 31.");
    }
}
