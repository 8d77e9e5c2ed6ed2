namespace YelkRun.Run;

/// <summary>
/// The four playable characters under the runner: the figures of <see cref="CharacterModels"/>, each with an
/// animator and a procedural pose; character 3 wears the chosen outfit.
/// </summary>
internal static class CharacterBuilder
{
    public readonly record struct Character(GameObject Model, Animator Animator);

    /// <summary>Character 0 to 3 under the player, all hidden: the run manager shows the chosen one.</summary>
    public static Character[] BuildAll(World world, Transform player) =>
        Enumerable.Range(0, CharacterModels.Names.Length).Select(i => Build(world, player, i)).ToArray();

    private static Character Build(World world, Transform player, int character)
    {
        var model = CharacterModels.Build(world, character, player);
        var root = model.Root;
        var animator = root.AddComponent<Animator>();
        animator.AddState("Run", 0.5f).AddState("Idle", 1.6f).AddState("Falling Down", 1f);
        var pose = root.AddComponent<RunnerPose>();
        pose.animator = animator;
        pose.body = model.Body;
        pose.leftLeg = model.LeftLeg;
        pose.rightLeg = model.RightLeg;
        pose.leftArm = model.LeftArm;
        pose.rightArm = model.RightArm;
        pose.bodyHeight = model.Hips;
        root.SetActive(false);
        OutfitSwitcher.Dress(model);
        return new Character(root, animator);
    }
}
