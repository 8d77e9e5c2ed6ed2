namespace YelkRun.Run;

/// <summary>
/// The runner: a rigid body resting on the track with a collider tagged "Player", the movement, crash and tutorial
/// components, the four characters, the footstep and crash sounds, and the clearing box it carries ahead of it.
/// </summary>
internal static class PlayerBuilder
{
    /// <summary>The run starts here; the camera behind it then already lies past z = 0.3 (see the swipe projection).</summary>
    public static readonly Vector3 Start = new(0f, TrackBuilder.Surface, 10f);

    // One request slides leftRightSpeed / drag units before the damping stops it: one lane of 2.5 units.
    public const float LaneSpeed = 15f;
    public const float LaneDamping = 6f;

    /// <summary>How far the magnet reaches on each side of the runner, along the track and across it.</summary>
    public const float MagnetRadius = 8f;

    public readonly record struct Player(
        GameObject Root, PlayerMove Move, PlayerController Controller, PlayerTutoral Tutorial,
        CharacterBuilder.Character[] Characters, GameObject ClearingBox, GameObject Magnet);

    public static Player Build(World world, SoundBank sounds)
    {
        var root = Prims.Node(world, "Player", null, Start);
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.Drag = LaneDamping;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var collider = root.AddComponent<Collider>();
        collider.Center = new Vector3(0f, 1f, 0f);
        collider.Size = new Vector3(0.8f, 2f, 0.8f);

        var move = root.AddComponent<PlayerMove>();
        move.leftRightSpeed = LaneSpeed;
        var controller = root.AddComponent<PlayerController>();
        var tutorial = root.AddComponent<PlayerTutoral>();
        tutorial.Enabled = false;

        move.playerController = controller;
        move.foot1 = Prims.Sound(root, sounds.Footsteps[0], 0.6f);
        move.foot2 = Prims.Sound(root, sounds.Footsteps[1], 0.6f);
        move.foot3 = Prims.Sound(root, sounds.Footsteps[2], 0.6f);
        move.foot4 = Prims.Sound(root, sounds.Footsteps[3], 0.6f);
        controller.playerMove = move;
        controller.crashFX = Prims.Sound(root, sounds.Crash);

        var characters = CharacterBuilder.BuildAll(world, root.Transform);
        (controller.pirnPlayer, controller.pirnAinm) = (characters[0].Model, characters[0].Animator);
        (controller.suvaPlayer, controller.suvaneAinm) = (characters[1].Model, characters[1].Animator);
        (controller.qoPlayer, controller.qoAinm) = (characters[2].Model, characters[2].Animator);
        (controller.kemiPlayer, controller.kemiAinm) = (characters[3].Model, characters[3].Animator);

        // Shown after a heart or a fall: clears the obstacles just around and ahead of the runner.
        var box = Prims.Trigger(world, "Clearing Box", "Untagged", root.Transform, new Vector3(0f, 1.5f, 6f),
            new Vector3(TrackBuilder.HalfWidth * 2f + 2f, 5f, 18f));
        box.AddComponent<ReSetBox>();
        controller.resetbox = box;

        // Shown while the magnet is on: coins inside its volume fly to its centre, the middle of the runner's collider,
        // and a small magnet floats over the runner's head meanwhile.
        var magnet = Prims.Trigger(world, "Magnet", "Magnet", root.Transform, new Vector3(0f, 1f, 0f),
            new Vector3(MagnetRadius * 2f, 4f, MagnetRadius * 2f));
        PickupModels.Magnet(world, magnet.Transform, new Vector3(0f, 1.6f, 0f), 0.45f);
        magnet.SetActive(false);

        return new Player(root, move, controller, tutorial, characters, box, magnet);
    }
}
