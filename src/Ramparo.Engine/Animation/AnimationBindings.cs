/*
 * Turns weighted clip samples into one pose and writes it to an object and its children. Map
 * resolves tracks to binding numbers, and such a number is also the property's slot in the
 * parallel arrays. A pose runs as BeginPose, then BeginLayer, Add per clip and EndLayer for each
 * layer, then Apply. Add gathers sums for the current layer, EndLayer merges them into the final
 * arrays, and Apply writes those to the objects.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Animation;

/// <summary>
/// The properties that one animated object's clips touch (colours on a sprite renderer or, on an
/// interface element, its image or text), found once per clip, and the pose being
/// built from them. A pose starts from every property's value as it was when first bound (so a
/// state that does not animate a property puts it back), then each layer blends its states in and
/// lays its result over the layers below by its weight; finally changed values are written.
/// Targets that a path does not find are skipped.
/// </summary>
internal sealed class AnimationBindings(GameObject root)
{
    private readonly List<Binding> _bindings = [];
    /// <summary>
    /// Also holds -1 for targets that were not found, so a failed search is not repeated.
    /// </summary>
    private readonly Dictionary<(string Path, AnimatedProperty Property), int> _index = [];
    private readonly Dictionary<AnimationClip, int[]> _maps = [];
    /// <summary>
    /// Slots the current layer has written, each listed once.
    /// </summary>
    private readonly List<int> _touched = [];
    private float[] _final = [];
    private object?[] _finalStep = [];
    private float[] _sum = [];
    /// <summary>
    /// For a blended property the sum of the weights added; for a stepped one the largest single
    /// weight.
    /// </summary>
    private float[] _weight = [];
    private object?[] _step = [];
    /// <summary>
    /// The layer stamp at which a slot was last reset; a differing stamp marks its sum, weight and
    /// step as stale.
    /// </summary>
    private int[] _stamp = [];
    private int _layerStamp;
    private float _layerTotal;

    /// <summary>The bindings of a clip's tracks, in track order; -1 for a track whose target is missing.</summary>
    public int[] Map(AnimationClip clip)
    {
        // The map is kept for good, so tracks added to a clip after its first use are not picked
        // up.
        if (_maps.TryGetValue(clip, out var map))
            return map;
        map = new int[clip.Tracks.Count];
        for (int i = 0; i < map.Length; i++)
            map[i] = Bind(clip.Tracks[i]);
        _maps.Add(clip, map);
        return map;
    }

    public void BeginPose()
    {
        // Only bindings that exist by now receive their defaults, so clips should be mapped before
        // the pose begins.
        for (int b = 0; b < _bindings.Count; b++)
        {
            _final[b] = _bindings[b].Default;
            _finalStep[b] = _bindings[b].DefaultStep;
        }
    }

    public void BeginLayer()
    {
        // A new stamp makes the slots of earlier layers stale without clearing the arrays. The
        // first layer gets 1, so slots still at 0 count as stale too.
        _layerStamp++;
        _layerTotal = 0f;
        _touched.Clear();
    }

    /// <summary>Adds a clip sampled at <paramref name="time"/> with <paramref name="weight"/> to the current layer.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f)
            return;
        // Counted even if the clip lacks some property, which lets EndLayer work out the share of
        // the states that do not animate it.
        _layerTotal += weight;
        var map = Map(clip);
        var tracks = clip.Tracks;
        for (int i = 0; i < map.Length; i++)
        {
            int b = map[i];
            if (b < 0)
                continue;
            if (_stamp[b] != _layerStamp)
            {
                _stamp[b] = _layerStamp;
                _sum[b] = 0f;
                _weight[b] = 0f;
                _step[b] = null;
                _touched.Add(b);
            }
            var track = tracks[i];
            if (track.IsStepped)
            {
                // The comparison is strict, so on equal weights the clip added first keeps the
                // value.
                if (weight > _weight[b])
                {
                    _weight[b] = weight;
                    _step[b] = track.ValueAt(time);
                }
            }
            else
            {
                _sum[b] += track.Evaluate(time) * weight;
                _weight[b] += weight;
            }
        }
    }

    /// <summary>Lays the current layer over the pose by <paramref name="layerWeight"/>.</summary>
    public void EndLayer(float layerWeight)
    {
        if (_layerTotal <= 0f)
            return;
        // Properties no clip of this layer touched are not visited and keep the result of the
        // layers below.
        foreach (int b in _touched)
        {
            var binding = _bindings[b];
            // With weights 0.7 and 0.3 the first state's value is taken, as 1.4 reaches the total
            // of 1. With 0.4, 0.3 and 0.3 none reaches half, and the value from below stays.
            if (binding.IsStepped)
            {
                // A stepped value is held by the state that weighs most, once it weighs half the layer.
                if (layerWeight >= 0.5f && _weight[b] * 2f >= _layerTotal)
                    _finalStep[b] = _step[b];
                continue;
            }
            // States of the layer that do not animate the property weigh in with its default.
            float missing = MathF.Max(0f, _layerTotal - _weight[b]);
            // Dividing by the total means the weights need not add up to 1. Example: default 2,
            // one clip at value 10 with weight 0.25 out of a total of 1 gives (2.5 + 2 * 0.75) / 1
            // = 4.
            float value = (_sum[b] + binding.Default * missing) / _layerTotal;
            // Moves from the pose below towards this layer: from 4 towards 8 at layer weight 0.5
            // gives 6.
            _final[b] += (value - _final[b]) * Math.Clamp(layerWeight, 0f, 1f);
        }
    }

    public void Apply()
    {
        for (int b = 0; b < _bindings.Count; b++)
            Write(_bindings[b], _final[b], _finalStep[b]);
    }

    private int Bind(ClipTrack track)
    {
        // Tracks of different clips with the same path and property share one binding, and so
        // blend in the same slot.
        if (_index.TryGetValue((track.Path, track.Property), out int b))
            return b;
        var target = Find(track.Path);
        b = -1;
        if (target != null)
        {
            var binding = new Binding(target, track.Property);
            // A target that lacks the needed component is treated like a missing one and stays at
            // -1.
            if (binding.IsBound)
            {
                b = _bindings.Count;
                _bindings.Add(binding);
                Grow();
            }
        }
        // Failures are stored as well, so a child or component added later is not found by this
        // object's bindings.
        _index.Add((track.Path, track.Property), b);
        return b;
    }

    private GameObject? Find(string path)
    {
        var t = root.Transform;
        if (path.Length == 0)
            return root;
        foreach (var part in path.Split('/'))
        {
            var child = t.Find(part);
            if (child is null)
                return null;
            t = child;
        }
        return t.GameObject;
    }

    private void Grow()
    {
        int n = _bindings.Count;
        if (_final.Length >= n)
            return;
        // Bind calls this after each single addition, so one doubling is enough: 8 slots at first,
        // 16 at the ninth binding. New slots are zero or null.
        int size = Math.Max(8, _final.Length * 2);
        Array.Resize(ref _final, size);
        Array.Resize(ref _finalStep, size);
        Array.Resize(ref _sum, size);
        Array.Resize(ref _weight, size);
        Array.Resize(ref _step, size);
        Array.Resize(ref _stamp, size);
    }

    private static void Write(Binding binding, float value, object? step)
    {
        switch (binding.Property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
                var position = binding.Transform.LocalPosition;
                // The other component is read back from the transform, so the x and y bindings of
                // one object do not undo each other.
                var movedTo = With(position, binding.Property == AnimatedProperty.PositionX, value);
                // The setter runs only on a real change; the position, rotation, scale, colour and
                // sprite cases share this check, while the others write each time.
                if (movedTo != position)
                    binding.Transform.LocalPosition = movedTo;
                break;
            case AnimatedProperty.Rotation:
                if (binding.Transform.LocalRotation != value)
                    binding.Transform.LocalRotation = value;
                break;
            case AnimatedProperty.ScaleX:
            case AnimatedProperty.ScaleY:
                var scale = binding.Transform.LocalScale;
                var scaledTo = With(scale, binding.Property == AnimatedProperty.ScaleX, value);
                if (scaledTo != scale)
                    binding.Transform.LocalScale = scaledTo;
                break;
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
            case AnimatedProperty.ColorA:
                var c = binding.Color;
                var changed = binding.Property switch
                {
                    AnimatedProperty.ColorR => c with { R = value },
                    AnimatedProperty.ColorG => c with { G = value },
                    AnimatedProperty.ColorB => c with { B = value },
                    _ => c with { A = value },
                };
                if (changed != c)
                    binding.Color = changed;
                break;
            case AnimatedProperty.Sprite:
                // A null step clears the sprite.
                var sprite = step as Sprite;
                if (!ReferenceEquals(binding.Renderer!.Sprite, sprite))
                    binding.Renderer.Sprite = sprite;
                break;
            case AnimatedProperty.Active:
                // A null step counts as false here, and likewise for the collider switch below.
                binding.GameObject.SetActive(step is true);
                break;
            case AnimatedProperty.ColliderOffsetX:
            case AnimatedProperty.ColliderOffsetY:
                binding.Collider!.Offset = With(binding.Collider.Offset, binding.Property == AnimatedProperty.ColliderOffsetX, value);
                break;
            case AnimatedProperty.ColliderSizeX:
            case AnimatedProperty.ColliderSizeY:
                bool x = binding.Property == AnimatedProperty.ColliderSizeX;
                // Clamped at zero because a curve may dip below it between or beyond its keys.
                if (binding.Collider is BoxCollider2D box)
                    box.Size = With(box.Size, x, MathF.Max(0f, value));
                else if (binding.Collider is CapsuleCollider2D capsule)
                    capsule.Size = With(capsule.Size, x, MathF.Max(0f, value));
                break;
            // The cast holds because the binding exists only if the collider was a circle when
            // bound.
            case AnimatedProperty.ColliderRadius:
                ((CircleCollider2D)binding.Collider!).Radius = MathF.Max(0f, value);
                break;
            case AnimatedProperty.ColliderEnabled:
                binding.Collider!.Enabled = step is true;
                break;
        }
    }

    private static Vector2 With(Vector2 v, bool x, float value) => x ? v with { X = value } : v with { Y = value };

    /// <summary>One property of one target, with the value it had when bound.</summary>
    private sealed class Binding
    {
        public Binding(GameObject target, AnimatedProperty property)
        {
            GameObject = target;
            Transform = target.Transform;
            Property = property;
            IsStepped = ClipTrack.IsSteppedProperty(property);
            // Components are looked up before the switch because the Color getter used there reads
            // Renderer and Graphic.
            Renderer = target.GetComponent<SpriteRenderer>();
            // A sprite renderer takes precedence, so an object with both has only its renderer
            // coloured.
            Graphic = Renderer == null ? target.GetComponent<Graphic>() : null;
            Collider = target.GetComponent<Collider2D>();
            bool tinted = Renderer != null || Graphic != null;
            var t = Transform;
            // A case whose guard fails leaves IsBound false, and Bind then drops the binding. The
            // guards are what let Write use the component without a null check.
            switch (property)
            {
                case AnimatedProperty.PositionX: Default = t.LocalPosition.X; IsBound = true; break;
                case AnimatedProperty.PositionY: Default = t.LocalPosition.Y; IsBound = true; break;
                case AnimatedProperty.Rotation: Default = t.LocalRotation; IsBound = true; break;
                case AnimatedProperty.ScaleX: Default = t.LocalScale.X; IsBound = true; break;
                case AnimatedProperty.ScaleY: Default = t.LocalScale.Y; IsBound = true; break;
                case AnimatedProperty.Active: DefaultStep = target.ActiveSelf; IsBound = true; break;
                case AnimatedProperty.ColorR when tinted: Default = Color.R; IsBound = true; break;
                case AnimatedProperty.ColorG when tinted: Default = Color.G; IsBound = true; break;
                case AnimatedProperty.ColorB when tinted: Default = Color.B; IsBound = true; break;
                case AnimatedProperty.ColorA when tinted: Default = Color.A; IsBound = true; break;
                case AnimatedProperty.Sprite when Renderer != null: DefaultStep = Renderer.Sprite; IsBound = true; break;
                case AnimatedProperty.ColliderOffsetX when Collider != null: Default = Collider.Offset.X; IsBound = true; break;
                case AnimatedProperty.ColliderOffsetY when Collider != null: Default = Collider.Offset.Y; IsBound = true; break;
                case AnimatedProperty.ColliderSizeX when Collider is BoxCollider2D b: Default = b.Size.X; IsBound = true; break;
                case AnimatedProperty.ColliderSizeY when Collider is BoxCollider2D b: Default = b.Size.Y; IsBound = true; break;
                case AnimatedProperty.ColliderSizeX when Collider is CapsuleCollider2D c: Default = c.Size.X; IsBound = true; break;
                case AnimatedProperty.ColliderSizeY when Collider is CapsuleCollider2D c: Default = c.Size.Y; IsBound = true; break;
                case AnimatedProperty.ColliderRadius when Collider is CircleCollider2D c: Default = c.Radius; IsBound = true; break;
                case AnimatedProperty.ColliderEnabled when Collider != null: DefaultStep = Collider.Enabled; IsBound = true; break;
            }
        }

        public GameObject GameObject { get; }
        public Transform Transform { get; }
        public AnimatedProperty Property { get; }
        public bool IsStepped { get; }
        public bool IsBound { get; }
        public SpriteRenderer? Renderer { get; }

        /// <summary>An interface element's image or text, coloured when the object has no sprite renderer.</summary>
        public Graphic? Graphic { get; }

        /// <summary>The colour of the sprite renderer, or else of the interface graphic.</summary>
        public Color Color
        {
            get => Renderer != null ? Renderer.Color : Graphic!.Color;
            set
            {
                if (Renderer != null)
                    Renderer.Color = value;
                else
                    Graphic!.Color = value;
            }
        }
        public Collider2D? Collider { get; }
        /// <summary>
        /// Read once at binding time. Later changes made to the property by other code do not alter
        /// it, and the next pose starts from this value again.
        /// </summary>
        public float Default { get; }
        public object? DefaultStep { get; }
    }
}
