using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Looks;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// The animator controllers of the regular enemies, laid out for each kind's size. The base layer
/// bobs while walking, and while "attack" is on swings the body back and lunges it forward, pulling
/// the attack box out of reach for most of the swing so that blows land once a lunge; at "death"
/// the roll picks the flying-head death (0: the body spins up and away) or the plain one (it tips
/// over), both fading out within the enemy's destroy delay. The legs layer walks the limbs at the
/// "walkSpeed" the animator wrapper feeds it (wings and rotors beat at a fixed pace).
/// </summary>
public static class EnemyAnimatorControllers
{
    public const string Body = "Body";
    public const string Limbs = "Limbs";
    public const string AttackBox = "AttackBox";

    /// <summary>One swing of an attack, seconds; the box reaches only at its start and end.</summary>
    public const float AttackSeconds = 0.6f;

    /// <summary>How far the box is pulled back during a swing, world units.</summary>
    public const float AttackBoxPullBack = 0.6f;

    public const float DeathSeconds = 1.5f;

    /// <summary>The moment of a shot's release in its attack clip, seconds.</summary>
    public const float ShotSeconds = 0.35f;

    /// <summary>One shot's clip, seconds: the enemy fires once a cycle while "attack" is on.</summary>
    public const float ShotCycleSeconds = 1.1f;

    /// <summary>The layer of a hanging enemy's drop; its "Fall" state tumbles the body.</summary>
    public const string FallLayer = "fall";

    public const string FallState = "Fall";

    public static AnimatorController Create(EnemyLook look, Vector2 attackBoxRest) => Create(look, attackBoxRest, EnemyAttackStyle.Contact);

    /// <summary>
    /// The controller of a kind that attacks in <paramref name="style"/>: a shooter rears back and
    /// fires its shot event once a cycle without moving its box (its box is its firing range); a
    /// laser enemy holds still while it burns; a hanging enemy also has the fall layer.
    /// </summary>
    public static AnimatorController Create(EnemyLook look, Vector2 attackBoxRest, EnemyAttackStyle style)
    {
        var controller = new AnimatorController($"{look.Kind}Enemy")
            .AddParameter("walkSpeed", AnimatorParameterType.Float)
            .AddParameter("velocityY", AnimatorParameterType.Float)
            .AddParameter("individMultiplier", AnimatorParameterType.Float, 1f)
            .AddParameter("death", AnimatorParameterType.Trigger)
            .AddParameter("deathRandomizer", AnimatorParameterType.Int)
            .AddParameter("attack", false);

        float h = look.Size.Y;
        var layer = controller.AddLayer("base");
        var walk = layer.AddState("walk", new AnimationClip("walk", 0.5f, loop: true)
            .Position(Body, (0f, Vector2.Zero), (0.25f, new Vector2(0f, h * 0.03f)), (0.5f, Vector2.Zero)));
        walk.SpeedParameter = "individMultiplier";
        var attack = layer.AddState("attack", AttackClip(look, attackBoxRest, style));
        var flyingHead = layer.AddState("death flying head", new AnimationClip("death flying head", DeathSeconds)
            .Position(Body, (0f, Vector2.Zero), (0.5f, new Vector2(look.Size.X * 0.6f, h * 1.2f)), (DeathSeconds, new Vector2(look.Size.X * 1.4f, h * 0.4f)))
            .Rotation(Body, (0f, 0f), (DeathSeconds, -540f))
            .Alpha(Body, (0f, 1f), (1f, 1f), (DeathSeconds, 0f))
            .Alpha(Limbs, (0f, 1f), (0.6f, 0.6f), (DeathSeconds, 0f)));
        var fall = layer.AddState("death", new AnimationClip("death", DeathSeconds)
            .Rotation(Body, (0f, 0f), (0.35f, look.Flies ? 60f : -85f))
            .Rotation(Limbs, (0f, 0f), (0.35f, look.Flies ? 60f : -85f))
            .Position(Body, (0f, Vector2.Zero), (0.35f, new Vector2(0f, look.Flies ? -h * 0.6f : -h * 0.15f)))
            .Alpha(Body, (0f, 1f), (0.9f, 1f), (DeathSeconds, 0f))
            .Alpha(Limbs, (0f, 1f), (0.9f, 1f), (DeathSeconds, 0f)));
        layer.SetDefaultState(walk);

        walk.AddTransition(attack).When("attack");
        attack.AddTransition(walk).When("attack", AnimatorConditionMode.IfNot).WithExitTime(1f);
        layer.AddAnyStateTransition(flyingHead).When("death").When("deathRandomizer", AnimatorConditionMode.Equals, 0f);
        layer.AddAnyStateTransition(fall).When("death").When("deathRandomizer", AnimatorConditionMode.NotEqual, 0f);

        var legs = controller.AddLayer(EnemyAnimator.LegsLayer);
        legs.AddState("walk", Stride(look)).SpeedParameter = look.Flies ? null : "walkSpeed";
        if (style == EnemyAttackStyle.Suicide)
        {
            var drop = controller.AddLayer(FallLayer);
            drop.SetDefaultState(drop.AddState("hang", new AnimationClip("hang", 1f, loop: true)));
            drop.AddState(FallState, new AnimationClip(FallState, 0.5f, loop: true)
                .Rotation(Body, (0f, 0f), (0.25f, -25f), (0.5f, 0f))
                .Scale(Limbs, (0f, Vector2.One), (0.25f, new Vector2(1.2f, 0.6f)), (0.5f, Vector2.One)));
        }
        return controller;
    }

    private static AnimationClip AttackClip(EnemyLook look, Vector2 attackBoxRest, EnemyAttackStyle style)
    {
        float h = look.Size.Y;
        switch (style)
        {
            case EnemyAttackStyle.Shot:
                return new AnimationClip("attack", ShotCycleSeconds, loop: true)
                    .Position(Body, (0f, Vector2.Zero), (0.25f, new Vector2(look.Size.X * 0.1f, h * 0.05f)), (ShotSeconds, new Vector2(-look.Size.X * 0.08f, 0f)), (0.7f, Vector2.Zero), (ShotCycleSeconds, Vector2.Zero))
                    .Rotation(Body, (0f, 0f), (0.25f, -10f), (ShotSeconds, 6f), (0.7f, 0f), (ShotCycleSeconds, 0f))
                    .Event(ShotSeconds, "ShotEvent");
            case EnemyAttackStyle.Laser:
                return new AnimationClip("attack", 0.8f, loop: true)
                    .Position(Body, (0f, Vector2.Zero), (0.4f, new Vector2(0f, h * 0.04f)), (0.8f, Vector2.Zero));
            default:
                var retracted = attackBoxRest + new Vector2(AttackBoxPullBack + look.Size.X, 0f);
                return new AnimationClip("attack", AttackSeconds, loop: true)
                    .Position(Body, (0f, Vector2.Zero), (0.3f, new Vector2(look.Size.X * 0.12f, h * 0.04f)), (0.5f, new Vector2(-look.Size.X * 0.1f, 0f)), (AttackSeconds, Vector2.Zero))
                    .Rotation(Body, (0f, 0f), (0.3f, -8f), (0.5f, 10f), (AttackSeconds, 0f))
                    .Position(AttackBox, (0f, attackBoxRest), (0.05f, retracted), (0.5f, retracted), (0.55f, attackBoxRest), (AttackSeconds, attackBoxRest));
        }
    }

    /// <summary>Legs rock and bounce; wings beat; a rotor pulses; treads rumble.</summary>
    private static AnimationClip Stride(EnemyLook look)
    {
        float h = look.Size.Y;
        return look.Shape switch
        {
            EnemyShape.Winged => new AnimationClip("flap", 0.36f, loop: true)
                .Scale(Limbs, (0f, Vector2.One), (0.18f, new Vector2(1f, 0.35f)), (0.36f, Vector2.One)),
            EnemyShape.Drone => new AnimationClip("hum", 0.3f, loop: true)
                .Scale(Limbs, (0f, Vector2.One), (0.15f, new Vector2(1.2f, 0.9f)), (0.3f, Vector2.One)),
            EnemyShape.Tank => new AnimationClip("rumble", 0.8f, loop: true)
                .Position(Limbs, (0f, Vector2.Zero), (0.2f, new Vector2(0f, h * 0.01f)), (0.4f, Vector2.Zero), (0.6f, new Vector2(0f, h * 0.01f)), (0.8f, Vector2.Zero)),
            _ => new AnimationClip("stride", 1.2f, loop: true)
                .Scale(Limbs, (0f, Vector2.One), (0.3f, new Vector2(0.82f, 1.04f)), (0.6f, Vector2.One), (0.9f, new Vector2(1.12f, 0.94f)), (1.2f, Vector2.One))
                .Position(Limbs, (0f, Vector2.Zero), (0.3f, new Vector2(0f, h * 0.025f)), (0.6f, Vector2.Zero), (0.9f, new Vector2(0f, h * 0.025f)), (1.2f, Vector2.Zero)),
        };
    }
}
