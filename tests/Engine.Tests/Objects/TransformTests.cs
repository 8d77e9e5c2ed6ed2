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
        parent.LocalScale = new Vector3(parentScale);
        var item = test.World.CreateObject("item").Transform;
        var position = new Vector3(5, -1, 7);
        var rotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 0.2f, 0f);
        item.Position = position;
        item.Rotation = rotation;

        item.SetParent(parent, worldPositionStays: true);

        Assert.True(Vector3.Distance(position, item.Position) < 1e-4f, $"{item.Position}");
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, item.Rotation)) > 0.99999f, $"{item.Rotation}");
        Assert.True(Vector3.Distance(Vector3.One, item.LossyScale) < 1e-4f, $"{item.LossyScale}");

        item.SetParent(null, worldPositionStays: true);

        Assert.True(Vector3.Distance(position, item.Position) < 1e-4f, $"{item.Position}");
        Assert.True(Vector3.Distance(Vector3.One, item.LocalScale) < 1e-4f, $"{item.LocalScale}");
    }
}
