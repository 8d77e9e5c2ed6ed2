/*
 * Checks how the input manager comes into being and which actions it listens to.
 * Singleton.Instance makes it for a world on an object of its own, hidden and kept across scene
 * loads, and later calls return the same one. The second test builds a separate action set and
 * compares its map with the expected layout.
 */
namespace YelkRun.Tests.Run;

public sealed class InputManagerTests
{
    [Fact]
    public void The_input_manager_is_made_once_on_a_hidden_kept_object_and_never_adopted_from_a_scene()
    {
        using var run = new RunWorld();
        var input = Singleton<InputManager>.Instance(run.World);
        Assert.True(input.GameObject.Hidden);
        Assert.True(input.GameObject.KeptAcrossLoads);
        Assert.Equal("InputManager", input.Name);
        Assert.Equal(-1, input.ExecutionOrder);
        Assert.Same(run.Manager, input.gameManager);
        Assert.True(input.touchControls.Enabled);

        // A manager placed by hand must not replace the made one, nor be taken up once that is
        // destroyed: the last call builds a third instance.
        var placed = run.World.CreateObject("Menu Input").AddComponent<InputManager>();
        Assert.Same(input, Singleton<InputManager>.Instance(run.World));
        Assert.NotSame(placed, Singleton<InputManager>.Instance(run.World));

        run.World.Destroy(input.GameObject);
        run.Step();
        var fresh = Singleton<InputManager>.Instance(run.World);
        Assert.NotSame(input, fresh);
        Assert.NotSame(placed, fresh);
    }

    [Fact]
    public void The_action_set_is_the_touch_map_with_its_five_actions_and_fourteen_bindings()
    {
        using var run = new RunWorld();
        var set = new TouchContrall(run.World.Input);
        var map = set.asset.ActionMaps.Single();
        Assert.Equal("Touch", map.Name);
        // The names, types and press flags are compared by position, so the three lists share this
        // order. PrimaryContact, MoveLeft and MoveRight are the ones with a press interaction.
        Assert.Equal(new[] { "PrimaryContact", "PrimaryPosition", "Esc", "MoveLeft", "MoveRight" }, map.Actions.Select(a => a.Name));
        Assert.Equal(
            new[] { InputActionType.PassThrough, InputActionType.PassThrough, InputActionType.Button, InputActionType.Button, InputActionType.Button },
            map.Actions.Select(a => a.Type));
        Assert.Equal(new[] { true, false, false, true, true }, map.Actions.Select(a => a.PressInteraction));
        Assert.Equal(14, set.Bindings.Count());
        // A new set starts disabled and shares no asset with the manager's, so making one here
        // leaves the live controls alone.
        Assert.False(set.Enabled);
        Assert.NotSame(set.asset, Singleton<InputManager>.Instance(run.World).touchControls.asset);
    }
}
