using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Animation;

/// <summary>
/// Moves and turns its object as if it were a child of its sources, without being one: once
/// activated, every frame in LateUpdate, the object takes the
/// weighted blend of where each source would carry it. <see cref="Activate"/> keeps the object
/// where it stands, recording its offset from each source (in the source's turned frame, not
/// scaled: a source that scales leaves the follower's place alone). Sources whose object is
/// destroyed drop out of the blend; with none left the object stays where it is.
/// </summary>
public sealed class ParentConstraint : Behaviour
{
    private readonly List<ConstraintSource> _sources = [];
    private readonly List<Vector2> _translationOffsets = [];
    private readonly List<float> _rotationOffsets = [];

    /// <summary>True while the constraint moves its object.</summary>
    public bool ConstraintActive { get; private set; }

    public int SourceCount => _sources.Count;

    /// <summary>Adds a source with no offset; <see cref="Activate"/> records the offsets. Returns the source's index.</summary>
    public int AddSource(ConstraintSource source)
    {
        _sources.Add(source);
        _translationOffsets.Add(Vector2.Zero);
        _rotationOffsets.Add(0f);
        return _sources.Count - 1;
    }

    public ConstraintSource GetSource(int index) => _sources[index];

    /// <summary>Records the object's offset from every source as it stands now and starts following them.</summary>
    public void Activate()
    {
        var position = Transform.Position;
        float rotation = Transform.Rotation;
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i].SourceTransform;
            _translationOffsets[i] = Rotate(position - source.Position, -source.Rotation);
            _rotationOffsets[i] = rotation - source.Rotation;
        }
        ConstraintActive = true;
    }

    /// <summary>Stops following; the object stays where it is.</summary>
    public void Deactivate() => ConstraintActive = false;

    protected override void LateUpdate()
    {
        if (!ConstraintActive)
            return;
        var position = Vector2.Zero;
        float rotation = 0f;
        float total = 0f;
        for (int i = 0; i < _sources.Count; i++)
        {
            var (source, weight) = _sources[i];
            if (weight <= 0f || source.GameObject == null)
                continue;
            position += (source.Position + Rotate(_translationOffsets[i], source.Rotation)) * weight;
            rotation += (source.Rotation + _rotationOffsets[i]) * weight;
            total += weight;
        }
        if (total <= 0f)
            return;
        Transform.Position = position / total;
        Transform.Rotation = rotation / total;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
