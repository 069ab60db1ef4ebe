/*
 * Simulates and draws 2D particles kept packed in the first _count slots of one growing array.
 * Enabling the component registers it with Host.Particles, whose per-frame pass calls Simulate:
 * live particles age and move first, then the clock advances and EmitFor turns elapsed time and
 * bursts into Spawn calls. OnDraw later reads the same slots and sends one quad per visible
 * particle to the renderer. The _playing and _emitting flags are separate because a finished
 * one-shot stops emitting but goes on playing until its last particle dies.
 */
using System.Numerics;
using Ramparo.Engine.Curves;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Particles;

/// <summary>
/// A particle emitter drawn through the sprite batch. A play runs for <see cref="Duration"/> seconds
/// (again and again when looping), emitting at <see cref="RateOverTime"/> and in bursts; the system
/// counts as playing until a non-looping cycle has ended and its last particle has died, or until it
/// is stopped. Playing and stopping act on child systems too unless told otherwise.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>
    /// Slots from 0 to _count - 1 are live; those beyond hold stale data that Spawn overwrites.
    /// </summary>
    private Particle[] _particles = [];
    private int _count;
    private ParticleRandom _random;
    private bool _seeded;
    private float _time;
    /// <summary>
    /// Fraction of a particle owed by RateOverTime, carried from frame to frame so that low rates
    /// still emit.
    /// </summary>
    private float _emitDebt;
    private bool _playing;
    private bool _emitting;
    /// <summary>
    /// How many cycles of each burst have fired in the current run, matched to Bursts by index.
    /// </summary>
    private int[] _burstFired = [];
    private readonly List<ParticleSystem> _family = [];

    // Main settings.
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public float StartDelay { get; set; }
    public bool PlayOnAwake { get; set; }
    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 2f;
    public FloatRange StartSize { get; set; } = 0.2f;
    public float StartSizeMultiplier { get; set; } = 1f;
    public FloatRange StartRotation { get; set; } = 0f;
    public FloatRange AngularVelocity { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies world gravity (0, -9.81).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Stored positions are not converted when this changes, so live particles are read in the new
    /// space from then on.
    /// </summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public int MaxParticles { get; set; } = 1000;
    public bool UseUnscaledTime { get; set; }

    // Emission and shape.
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = [];
    public ParticleShape Shape { get; } = new();

    // Over life.
    public ColorGradient? ColorOverLifetime { get; set; }
    public AnimationCurve? SizeOverLifetime { get; set; }

    // Look.
    public Sprite? Sprite { get; set; }

    /// <summary>Frames shown over a particle's life, in order (a texture sheet); empty uses <see cref="Sprite"/>.</summary>
    public List<Sprite> SheetFrames { get; } = [];
    public int SheetCycles { get; set; } = 1;
    public Color Tint { get; set; } = Color.White;

    public int ParticleCount => _count;
    public bool IsEmitting => _emitting;
    /// <summary>
    /// Negative while StartDelay counts down, and wrapped back by Duration on each loop.
    /// </summary>
    public float Time => _time;

    /// <summary>Gives the system a fixed random sequence (tests, repeatable looks).</summary>
    public void SetSeed(uint seed)
    {
        // Setting _seeded keeps OnRendererEnabled from replacing this sequence with one from the
        // host.
        _random = new ParticleRandom(seed);
        _seeded = true;
    }

    public bool IsPlaying(bool withChildren = true)
    {
        if (_playing)
            return true;
        if (!withChildren)
            return false;
        foreach (var s in Family())
            if (s._playing)
                return true;
        return false;
    }

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_playing || _count > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var s in Family())
            if (s._playing || s._count > 0)
                return true;
        return false;
    }

    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
            foreach (var s in Family())
                if (s != this)
                    s.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (withChildren)
            foreach (var s in Family())
                if (s != this)
                    s.StopSelf(behavior);
    }

    public void Clear(bool withChildren = true)
    {
        // Only the particles go; the clock and the playing state stay, so a playing system carries
        // on emitting.
        _count = 0;
        if (withChildren)
            foreach (var s in Family())
                s._count = 0;
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        // A zero or negative count does nothing, and Spawn ignores requests once MaxParticles is
        // reached.
        for (int i = 0; i < count; i++)
            Spawn();
    }

    private void PlaySelf()
    {
        // Calling Play on a system that is already emitting does not restart its cycle.
        if (_playing && _emitting)
            return;
        if (!_playing)
        {
            // The delay is a negative start time: with StartDelay 0.5 the clock runs from -0.5,
            // and Simulate emits nothing until it reaches 0.
            _time = -StartDelay;
            _emitDebt = 0f;
            if (_burstFired.Length != Bursts.Count)
                _burstFired = new int[Bursts.Count];
            else
                Array.Clear(_burstFired);
        }
        _playing = true;
        _emitting = true;
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        // Without the clear option, live particles stay and finish their lives, because Simulate
        // ages them even when not playing.
        _playing = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            _count = 0;
    }

    /// <summary>
    /// Refills and returns one reused list, which avoids an allocation per call; the result holds
    /// only until the next call, so callers must finish iterating first.
    /// </summary>
    private List<ParticleSystem> Family()
    {
        _family.Clear();
        GameObject.GetComponentsInChildren(_family, includeInactive: false);
        return _family;
    }

    protected override void OnRendererEnabled()
    {
        // A default generator has state 0, from which xorshift yields only zeros, so a seed is
        // needed before drawing values. Later enables continue the same sequence.
        if (!_seeded)
            SetSeed(Host.Particles.NextSeed());
        Host.Particles.Add(this);
        if (PlayOnAwake && !_playing)
            PlaySelf();
    }

    protected override void OnRendererDisabled()
    {
        // Unlike a plain Stop, disabling drops live particles at once. With _playing cleared,
        // PlayOnAwake starts a fresh run at the next enable.
        Host.Particles.Remove(this);
        _playing = false;
        _emitting = false;
        _count = 0;
    }

    /// <summary>Advances the system by one frame; called by the host's particle pass.</summary>
    internal void Simulate(float scaledDelta, float unscaledDelta)
    {
        float dt = UseUnscaledTime ? unscaledDelta : scaledDelta;
        // A zero scaled delta freezes the system completely, unless it uses unscaled time.
        if (dt <= 0f)
            return;
        // Ageing comes before emission, so new particles are first drawn at age 0 where they were
        // born, and before the playing check, so stopped systems still fade out.
        Age(dt);
        if (!_playing)
            return;

        float before = _time;
        _time += dt;
        if (_time < 0f)
            return;
        // The part of the step spent in the delay emits nothing: going from -0.02 to 0.03 emits
        // for 0 to 0.03.
        if (_emitting)
            EmitFor(MathF.Max(before, 0f), _time);

        if (_time >= Duration)
        {
            if (Looping)
            {
                // The overshoot belongs to the next cycle. With Duration 1, a step from 0.98 to
                // 1.03 has emitted up to 1 above; the clock becomes 0.03, bursts are rearmed, and
                // 0 to 0.03 is emitted here.
                _time -= Duration;
                Array.Clear(_burstFired);
                if (_emitting)
                    EmitFor(0f, _time);
            }
            else
            {
                // A one-shot stays playing after its last emission until Age has emptied the
                // array.
                _emitting = false;
                if (_count == 0)
                    _playing = false;
            }
        }
        else if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    private void EmitFor(float from, float to)
    {
        // Nothing is emitted past the end of the cycle, so a burst timed later than Duration does
        // not fire.
        float end = MathF.Min(to, Duration);
        if (RateOverTime > 0f && end > from)
        {
            // At rate 10 and steps of 0.016 s the debt grows by 0.16; the seventh step reaches
            // 1.12, spawns one particle and leaves 0.12.
            _emitDebt += (end - from) * RateOverTime;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn();
            }
        }
        if (_burstFired.Length != Bursts.Count)
            Array.Resize(ref _burstFired, Bursts.Count); // bursts added while playing start unfired
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // Catches up on every cycle that has come due. With Time 0.5, Interval 0.1 and 3
            // cycles, a step ending at 0.62 fires the cycles for 0.5 and 0.6 if neither has fired
            // yet. An Interval of 0 fires them all together.
            while (_burstFired[b] < burst.Cycles && burst.Time + _burstFired[b] * burst.Interval <= end)
            {
                _burstFired[b]++;
                Emit(burst.Count);
            }
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector2(0f, -9.81f * GravityModifier) * dt;
        // Drag 2 over 0.1 s keeps 0.8 of the velocity; the floor of 0 stops a long step from
        // reversing it.
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        // Survivors are moved down over the dead in one pass, keeping their order. The write index
        // never passes the read index, so no unread particle is overwritten.
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            ref var p = ref _particles[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (w != r)
                _particles[w] = p;
            w++;
        }
        _count = w;
    }

    private void Spawn()
    {
        if (_count >= MaxParticles)
            return;
        // Capacity doubles from 16 and is capped at MaxParticles: 16, 32, and so on to 512, then
        // 1000 by default. The check above guarantees that this adds room.
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        // The order of random draws from here through the initializer decides what a seed
        // produces; reordering them changes seeded looks. A constant range still consumes its
        // draw.
        Shape.Sample(ref _random, out var position, out var direction);
        var velocity = direction * StartSpeed.Lerp(_random.Next01());
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            // World particles are fixed in world space at birth, so later moves of the emitter
            // leave them behind. TransformNormal leaves translation out of the velocity.
            var m = Transform.LocalToWorld;
            position = Vector2.Transform(position, m);
            velocity = Vector2.TransformNormal(velocity, m);
        }
        // The lifetime floor keeps OnDraw from dividing by zero.
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-4f, StartLifetime.Lerp(_random.Next01())),
            Size = StartSize.Lerp(_random.Next01()) * StartSizeMultiplier,
            Rotation = StartRotation.Lerp(_random.Next01()),
            Spin = AngularVelocity.Lerp(_random.Next01()),
            Color = StartColor.Lerp(_random.Next01()),
        };
    }

    public override Bounds Bounds
    {
        get
        {
            // Without this return, the inverted starting extremes below would become the bounds.
            if (_count == 0)
                return new Bounds(Transform.Position, Vector2.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            bool local = SimulationSpace == ParticleSimulationSpace.Local;
            var m = Transform.LocalToWorld;
            for (int i = 0; i < _count; i++)
            {
                var p = local ? Vector2.Transform(_particles[i].Position, m) : _particles[i].Position;
                float h = _particles[i].Size * 0.5f;
                min = Vector2.Min(min, p - new Vector2(h));
                max = Vector2.Max(max, p + new Vector2(h));
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        if (_count == 0)
            return;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var m = Transform.LocalToWorld;
        // A mirrored parent flips where particles sit, not their size.
        float scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        var quad = new SpriteQuad { Material = SharedMaterial };
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            // Runs from 0 up to but not including 1, since Age removes particles that reach their
            // lifetime.
            float life = p.Age / p.Lifetime;
            // With 4 frames and 2 cycles, life 0.3 gives 2.4 and shows frame 2; life 0.6 gives
            // 4.8, which wraps to frame 0 of the second pass.
            var sprite = SheetFrames.Count > 0
                ? SheetFrames[Math.Min(SheetFrames.Count - 1, (int)(life * SheetCycles * SheetFrames.Count) % SheetFrames.Count)]
                : Sprite;
            if (sprite is null)
                continue;
            var color = p.Color * Tint;
            if (ColorOverLifetime is not null)
                color *= ColorOverLifetime.Evaluate(life);
            if (color.A <= 0f)
                continue;
            float size = p.Size * scale * (SizeOverLifetime is null ? 1f : SizeOverLifetime.Evaluate(life));
            if (size <= 0f)
                continue;
            var centre = local ? Vector2.Transform(p.Position, m) : p.Position;
            float half = size * 0.5f;
            if (centre.X + half < context.VisibleArea.X || centre.X - half > context.VisibleArea.XMax ||
                centre.Y + half < context.VisibleArea.Y || centre.Y - half > context.VisibleArea.YMax)
                continue;
            float rot = (p.Rotation + (local ? Transform.Rotation : 0f)) * MathF.PI / 180f;
            // Half the quad's width along its rotated x axis; up is the same vector turned a
            // quarter counter-clockwise, so the corners are sums and differences of the two.
            var right = new Vector2(MathF.Cos(rot), MathF.Sin(rot)) * half;
            var up = new Vector2(-right.Y, right.X);
            var uv = sprite.Uv;
            quad.BottomLeft = centre - right - up;
            quad.BottomRight = centre + right - up;
            quad.TopRight = centre + right + up;
            quad.TopLeft = centre - right + up;
            // Bottom corners take YMax because v grows downwards in the sprite's rectangle.
            quad.UvBottomLeft = new Vector2(uv.X, uv.YMax);
            quad.UvBottomRight = new Vector2(uv.XMax, uv.YMax);
            quad.UvTopRight = new Vector2(uv.XMax, uv.Y);
            quad.UvTopLeft = new Vector2(uv.X, uv.Y);
            quad.Texture = sprite.Texture;
            quad.Color = color;
            context.Renderer.Draw(quad);
        }
    }

    /// <summary>
    /// Position and velocity are in the simulation space; Rotation is in degrees and Spin in
    /// degrees per second.
    /// </summary>
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }
}
