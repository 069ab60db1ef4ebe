/*
 * Checks that turning ends without an error when scene objects are destroyed under it: one test
 * follows the task of WeaponRotation.Run over host frames, the other calls
 * WeaponRotationToTransform.Step by hand.
 */
using System.Numerics;
using Ramparo.Engine;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>A transform is not a scene object: turning must stop when the weapon's object goes, not when a reference is cleared.</summary>
public sealed class WeaponRotationLifeTests
{
    [Fact]
    public void The_rest_turn_ends_when_the_weapons_object_is_destroyed()
    {
        var host = new GameHost(new FailingSink());
        var weapon = host.Scenes.ActiveScene.CreateObject("Gun");
        weapon.Transform.Rotation = 90f;
        host.Enter();
        // This token can never be cancelled, so cancellation cannot be what ends the turn. The
        // start angle of 90 keeps it busy past the first 3 frames.
        var turning = new WeaponRotation(weapon.Transform, 0.5f).Run(host.Waits, CancellationToken.None);
        var driver = new HeadlessDriver(host);
        driver.Frames(3);
        Assert.False(turning.IsCompleted);

        weapon.Destroy();
        driver.Until("the turn ends with its weapon", () => turning.IsCompleted, 5);
        Assert.True(turning.IsCompletedSuccessfully);
    }

    [Fact]
    public void Aiming_at_a_point_whose_object_is_gone_leaves_the_weapon_where_it_points()
    {
        var host = new GameHost(new FailingSink());
        var weapon = host.Scenes.ActiveScene.CreateObject("Gun");
        var target = host.Scenes.ActiveScene.CreateObject("Booster target");
        target.Transform.Position = new Vector2(0f, 5f);
        using var aim = new WeaponRotationToTransform(weapon.Transform, target.Transform, 0.5f);
        aim.Step();
        float aimed = weapon.Transform.Rotation;

        // The target moves to the opposite side before it goes, so a step that still read its
        // position would change the rotation.
        target.Transform.Position = new Vector2(0f, -5f);
        target.DestroyImmediate();
        aim.Step();
        Assert.Equal(aimed, weapon.Transform.Rotation);

        weapon.DestroyImmediate();
        aim.Step(); // nothing to turn, and nothing thrown
    }
}
