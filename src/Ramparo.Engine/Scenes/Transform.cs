/*
 * Keeps the tree of scene objects and turns each node's local position, rotation and scale into a
 * world matrix on demand. Local setters store the value and call MarkDirty, which flags the node
 * and its subtree; the next read of LocalToWorld rebuilds the matrix, going up through Parent.
 * World setters convert into the parent's space and then use the local setters. SetParent moves a
 * node between a parent's _children list, whose order is the sibling order, and the roots of its
 * scene.
 */
using System.Numerics;

namespace Ramparo.Engine.Scenes;

/// <summary>
/// Placement of a <see cref="GameObject"/>: local position, z rotation in degrees and scale
/// relative to its parent, with world values derived and cached until something changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _worldDirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    /// <summary>
    /// This is the live list, so re-parenting or reordering children while enumerating it makes the
    /// enumerator throw; loop over a copy for that.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix;
                // With row vectors the left matrix applies first: local, then parent. The
                // recursion also cleans dirty ancestors, which MarkDirty's early exit relies on.
                _world = Parent is null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A zero scale in the chain makes the matrix singular; the
    /// identity is then used and points pass through unchanged.
    /// </summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>
    /// Scales, then rotates, then translates: with scale 2, rotation 90 and position (5, 0), the
    /// point (1, 0) goes to (2, 0), (0, 2) and finally (5, 2).
    /// </summary>
    private Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(_localPosition);

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector2.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        // Sums angles up the chain without wrapping, so 350 under a parent at 20 reads 370.
        get => Parent is null ? _localRotation : Parent.Rotation + _localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales up the chain (ignores rotation, as a lossy scale does).</summary>
    public Vector2 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);
    public Vector2 TransformDirection(Vector2 local) => Vector2.Normalize(Vector2.TransformNormal(local, LocalToWorld));

    public void SetPositionAndRotation(Vector2 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector2 delta) => Position += delta;

    public Transform GetChild(int index) => _children[index];

    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name)
                return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // IsChildOf starts at the node itself, so this also rejects parenting a transform to
        // itself. A cycle would make the upward recursion endless.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");

        // World values must be read while the old parent is still linked. Reading Position also
        // cleans this node, so the MarkDirty below is not cut short and reaches the children.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (Parent is not null)
            Parent._children.Remove(this);
        else
            GameObject.Scene.RemoveRoot(GameObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
                GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            var parentScale = parent is null ? Vector2.One : parent.LossyScale;
            // Divides out the new parent's scale: world scale 2 under a parent at 4 gives local
            // 0.5. Where the parent's axis is 0, the world scale is stored as it is, to avoid
            // dividing by zero.
            _localScale = new Vector2(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y);
            MarkDirty();
            Rotation = rotation;
            Position = position;
        }
        else
        {
            MarkDirty();
        }
        GameObject.OnParentChanged();
    }

    public int GetSiblingIndex()
    {
        return Parent is null ? GameObject.Scene.RootList.IndexOf(GameObject) : Parent._children.IndexOf(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        var list = Parent._children;
        // Removed before clamping, so Count is the end slot: with three children, int.MaxValue
        // clamps to 2 and the node lands last.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Only unlinks: unlike SetParent it adds no scene root, converts no placement and does not
    /// call OnParentChanged.
    /// </summary>
    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    private void MarkDirty()
    {
        // A dirty node's whole subtree is already dirty: reading a child cleans its parents first.
        if (_worldDirty)
            return;
        _worldDirty = true;
        foreach (var c in _children)
            c.MarkDirty();
    }
}
