/*
 * Checks that a Transform's world pose stays right when it is given another parent or when
 * something above it in the hierarchy changes. One test compares the world pose before and after
 * attaching and detaching. The other reads a grandchild's pose first and then changes an ancestor,
 * so that a stale result would be seen. Results are compared within small tolerances because
 * rotations and matrices round in single precision.
 */
using System.Numerics;

namespace YelkRun.Tests.Objects;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.7f, 2f)]
    [InlineData(1.2f, 0.5f)]
    public void Reparenting_with_world_position_stays_keeps_the_world_pose_and_size(float parentYaw, float parentScale)
    {
        using var test = new TestWorld(_ => { });
        test.Step();
        var parent = test.World.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(parentYaw, 0.3f, 0f);
        // The scale is the same on all axes on purpose of the check: an uneven scale above a
        // rotated child would shear it, and no position, rotation and scale could then restore its
        // pose.
        parent.LocalScale = new Vector3(parentScale);
        var item = test.World.CreateObject("item").Transform;
        var position = new Vector3(5, -1, 7);
        var rotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 0.2f, 0f);
        item.Position = position;
        item.Rotation = rotation;

        item.SetParent(parent, worldPositionStays: true);

        Assert.True(Vector3.Distance(position, item.Position) < 1e-4f, $"{item.Position}");
        // A quaternion and its negative describe the same rotation, so the dot product is taken
        // without its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, item.Rotation)) > 0.99999f, $"{item.Rotation}");
        // Keeping a world size of one under a parent scaled by 2 takes a local scale of 0.5; after
        // detaching below, the local scale itself must be back at one.
        Assert.True(Vector3.Distance(Vector3.One, item.LossyScale) < 1e-4f, $"{item.LossyScale}");

        item.SetParent(null, worldPositionStays: true);

        Assert.True(Vector3.Distance(position, item.Position) < 1e-4f, $"{item.Position}");
        Assert.True(Vector3.Distance(Vector3.One, item.LocalScale) < 1e-4f, $"{item.LocalScale}");
    }

    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("reparent")]
    public void A_grandchild_follows_every_change_up_its_chain_after_its_world_pose_was_read(string change)
    {
        using var test = new TestWorld(_ => { });
        test.Step();
        var root = test.World.CreateObject("root").Transform;
        var middle = test.World.CreateObject("middle").Transform;
        var leaf = test.World.CreateObject("leaf").Transform;
        var other = test.World.CreateObject("other").Transform;
        other.LocalPosition = new Vector3(0, 0, 100);
        middle.SetParent(root, worldPositionStays: false);
        leaf.SetParent(middle, worldPositionStays: false);
        middle.LocalPosition = new Vector3(0, 1, 0);
        leaf.LocalPosition = new Vector3(2, 0, 0);
        // This read is part of the scenario, not only a check: a world pose remembered here must
        // be discarded by the change that follows.
        Assert.Equal(new Vector3(2, 1, 0), leaf.Position);

        switch (change)
        {
            case "move": root.LocalPosition = new Vector3(10, 0, 0); break;
            case "turn": root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); break;
            case "scale": root.LocalScale = new Vector3(3); break;
            default: middle.SetParent(other, worldPositionStays: false); break;
        }

        // The leaf starts at (2, 1, 0). Moving the root adds 10 to x, a half turn about Y negates
        // x, scaling triples the offsets, and the other parent adds 100 to z.
        var expected = change switch
        {
            "move" => new Vector3(12, 1, 0),
            "turn" => new Vector3(-2, 1, 0),
            "scale" => new Vector3(6, 3, 0),
            _ => new Vector3(2, 1, 100),
        };
        Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-4f, $"{leaf.Position}");
        // The matrix is a second way to the same position and must not lag behind it.
        Assert.True(Vector3.Distance(expected, leaf.LocalToWorld.Translation) < 1e-4f, $"{leaf.LocalToWorld.Translation}");
    }
}
