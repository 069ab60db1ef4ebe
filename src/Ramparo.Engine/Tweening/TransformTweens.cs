/*
 * Builds tweens that read and write a Transform through static functions, which receive the
 * transform as an object and so capture nothing. Plain moves, turns and scales go through Make,
 * where a type parameter picks the arithmetic. Punches and shakes go through Special and then
 * SetUp, while Jump binds its tween itself because it needs a real end point. Tweens that run
 * together on one property overwrite each other, unless they are single-axis ones on different
 * axes.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each has the transform as its target, so
/// <see cref="Tweens.KillByTarget"/> finds it, and dies with the transform's object.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes both axes of the world position at each step, so a MoveX or MoveY running on the same
    /// transform competes with it.
    /// </summary>
    public static Tweener<Vector2> Move(this Tweens tweens, Transform transform, Vector2 to, float duration) =>
        Make<Vector2, Vector2Math>(tweens, transform, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    public static Tweener<float> MoveX(this Tweens tweens, Transform transform, float to, float duration) =>
        Make<float, FloatMath>(tweens, transform, static o => ((Transform)o).Position.X, static (o, v) =>
        {
            // The position is read afresh at each step and just X is replaced, so a MoveY, or
            // other code that changes Y, can run at the same time.
            var t = (Transform)o;
            t.Position = t.Position with { X = v };
        }, to, duration);

    public static Tweener<float> MoveY(this Tweens tweens, Transform transform, float to, float duration) =>
        Make<float, FloatMath>(tweens, transform, static o => ((Transform)o).Position.Y, static (o, v) =>
        {
            // Keeps the current X, which lets this pair with MoveX, each with its own ease and
            // duration.
            var t = (Transform)o;
            t.Position = t.Position with { Y = v };
        }, to, duration);

    /// <summary>
    /// The end point is in the parent's space, so the path follows a parent that moves meanwhile,
    /// unlike Move, which aims at a fixed world point.
    /// </summary>
    public static Tweener<Vector2> LocalMove(this Tweens tweens, Transform transform, Vector2 to, float duration) =>
        Make<Vector2, Vector2Math>(tweens, transform, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    public static Tweener<float> LocalMoveX(this Tweens tweens, Transform transform, float to, float duration) =>
        Make<float, FloatMath>(tweens, transform, static o => ((Transform)o).LocalPosition.X, static (o, v) =>
        {
            // Rereads the local position so that a change to its Y during the tween is kept.
            var t = (Transform)o;
            t.LocalPosition = t.LocalPosition with { X = v };
        }, to, duration);

    public static Tweener<float> LocalMoveY(this Tweens tweens, Transform transform, float to, float duration) =>
        Make<float, FloatMath>(tweens, transform, static o => ((Transform)o).LocalPosition.Y, static (o, v) =>
        {
            var t = (Transform)o;
            t.LocalPosition = t.LocalPosition with { Y = v };
        }, to, duration);

    /// <summary>World z rotation in degrees, the shortest way round unless <paramref name="mode"/> says otherwise.</summary>
    public static Tweener<float> Rotate(this Tweens tweens, Transform transform, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Make<float, ShortestAngleMath>(tweens, transform, GetRotation, SetRotation, degrees, duration)
            : Make<float, FloatMath>(tweens, transform, GetRotation, SetRotation, degrees, duration);

    /// <summary>
    /// The mode selects the arithmetic, and the getter and setter stay the same. From 350 to 10
    /// degrees, Shortest turns 20 degrees forwards through 360, while Exact turns 340 degrees back.
    /// </summary>
    public static Tweener<float> LocalRotate(this Tweens tweens, Transform transform, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Make<float, ShortestAngleMath>(tweens, transform, GetLocalRotation, SetLocalRotation, degrees, duration)
            : Make<float, FloatMath>(tweens, transform, GetLocalRotation, SetLocalRotation, degrees, duration);

    /// <summary>Local scale, the same on both axes.</summary>
    public static Tweener<Vector2> Scale(this Tweens tweens, Transform transform, float to, float duration) =>
        tweens.Scale(transform, new Vector2(to), duration);

    /// <summary>
    /// Each axis goes from its own start to its own end, so an uneven scale can be tweened to an
    /// even one and the other way round.
    /// </summary>
    public static Tweener<Vector2> Scale(this Tweens tweens, Transform transform, Vector2 to, float duration) =>
        Make<Vector2, Vector2Math>(tweens, transform, GetScale, SetScale, to, duration);

    public static Tweener<float> ScaleX(this Tweens tweens, Transform transform, float to, float duration) =>
        Make<float, FloatMath>(tweens, transform, static o => ((Transform)o).LocalScale.X, static (o, v) =>
        {
            // Replaces X alone, so a ScaleY with another timing can run alongside for squash and
            // stretch.
            var t = (Transform)o;
            t.LocalScale = t.LocalScale with { X = v };
        }, to, duration);

    public static Tweener<float> ScaleY(this Tweens tweens, Transform transform, float to, float duration) =>
        Make<float, FloatMath>(tweens, transform, static o => ((Transform)o).LocalScale.Y, static (o, v) =>
        {
            var t = (Transform)o;
            t.LocalScale = t.LocalScale with { Y = v };
        }, to, duration);

    /// <summary>Punches the local scale by <paramref name="punch"/> and back (see the punch's shape on <c>vibrato</c> and elasticity).</summary>
    public static Tweener<Vector2> PunchScale(this Tweens tweens, Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // PunchTween takes its end from the start value when it starts, so Special needs no end
        // point here.
        var t = Special<PunchTween>(tweens, transform, GetScale, SetScale, duration);
        // With the default vibrato of 10 there are 20 half swings, so the first peak, the whole
        // punch, comes at 1 / 40 = 0.025 of the eased time.
        t.SetUp(punch, vibrato, elasticity);
        return t;
    }

    /// <summary>Punches the local position by <paramref name="punch"/> and back.</summary>
    public static Tweener<Vector2> PunchPosition(this Tweens tweens, Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // The start is read once and each step writes start plus offset, so other changes to the
        // local position during the punch are overwritten.
        var t = Special<PunchTween>(tweens, transform, GetLocalPosition, SetLocalPosition, duration);
        t.SetUp(punch, vibrato, elasticity);
        return t;
    }

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> moves a second.</summary>
    public static Tweener<Vector2> ShakePosition(this Tweens tweens, Transform transform, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // The number of moves is vibrato times duration, rounded and at least 2: 10 a second over
        // 0.5 seconds makes 5 moves, with 4 random points between the two resting ends.
        var t = Special<ShakeTween>(tweens, transform, GetLocalPosition, SetLocalPosition, duration);
        t.SetUp(strength, vibrato, randomness, fadeOut);
        return t;
    }

    public static Tweener<Vector2> ShakeScale(this Tweens tweens, Transform transform, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var t = Special<ShakeTween>(tweens, transform, GetScale, SetScale, duration);
        // A strength with one axis at 0 makes the shake swing fully to either side on the other
        // axis instead of picking free directions.
        t.SetUp(strength, vibrato, randomness, fadeOut);
        return t;
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees either way, <paramref name="vibrato"/> moves a second.</summary>
    public static Tweener<Vector2> ShakeRotation(this Tweens tweens, Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // ShakeTween works on vectors, so the angle travels in X through a matching getter and
        // setter pair.
        var t = Special<ShakeTween>(tweens, transform, GetLocalRotationAsVector, SetLocalRotationFromVector, duration);
        // The zero Y strength selects the one-axis shake, so before fading each random point lies
        // the whole strength to one side.
        t.SetUp(new Vector2(strength, 0f), vibrato, randomness, fadeOut);
        return t;
    }

    /// <summary>Moves to the world point <paramref name="to"/> in <paramref name="count"/> hops of height <paramref name="power"/>.</summary>
    public static Tweener<Vector2> Jump(this Tweens tweens, Transform transform, Vector2 to, float power, int count, float duration)
    {
        var t = tweens.Create<JumpTween>();
        // Unlike the punches and shakes this tweens the world position, and it passes the real end
        // point, which Special would replace with zero.
        t.Bind(transform, static o => ((Transform)o).Position, transform, static (o, v) => ((Transform)o).Position = v, to, duration);
        t.Target = transform;
        // A count below 1 is raised to 1 by SetUp.
        t.SetUp(power, count);
        return t;
    }

    private static float GetRotation(object o) => ((Transform)o).Rotation;
    private static void SetRotation(object o, float v) => ((Transform)o).Rotation = v;
    private static float GetLocalRotation(object o) => ((Transform)o).LocalRotation;
    private static void SetLocalRotation(object o, float v) => ((Transform)o).LocalRotation = v;
    private static Vector2 GetLocalRotationAsVector(object o) => new(((Transform)o).LocalRotation, 0f);
    /// <summary>
    /// Must mirror the getter above: the angle is in X, and Y is dropped.
    /// </summary>
    private static void SetLocalRotationFromVector(object o, Vector2 v) => ((Transform)o).LocalRotation = v.X;
    private static Vector2 GetScale(object o) => ((Transform)o).LocalScale;
    private static void SetScale(object o, Vector2 v) => ((Transform)o).LocalScale = v;
    private static Vector2 GetLocalPosition(object o) => ((Transform)o).LocalPosition;
    private static void SetLocalPosition(object o, Vector2 v) => ((Transform)o).LocalPosition = v;

    /// <summary>
    /// The transform is passed as owner of both getter and setter, and again as Target so that it
    /// can be found by target. TMath is a struct with static members, so the arithmetic is chosen
    /// by type and no instance is passed.
    /// </summary>
    private static Tweener<T> Make<T, TMath>(Tweens tweens, Transform transform, Func<object, T> get, Action<object, T> set, T to, float duration)
        where TMath : struct, ITweenMath<T>
    {
        var t = tweens.Value<T, TMath>(transform, get, transform, set, to, duration);
        t.Target = transform;
        return t;
    }

    /// <summary>
    /// Creates a tween of a type with its own motion and binds it with a zero end, which suits
    /// types that set their end in Startup. The caller must still call SetUp, as the settings that
    /// shape the motion are not passed here.
    /// </summary>
    private static TTween Special<TTween>(Tweens tweens, Transform transform, Func<object, Vector2> get, Action<object, Vector2> set, float duration)
        where TTween : Tweener<Vector2>, new()
    {
        var t = tweens.Create<TTween>();
        t.Bind(transform, get, transform, set, Vector2.Zero, duration);
        t.Target = transform;
        return t;
    }
}
