using YelkRun.Engine.Animation;

namespace YelkRun.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void States_play_by_name_flags_set_by_name_and_a_disabled_animator_stands_still()
    {
        Animator? animator = null;
        using var test = new TestWorld(world =>
        {
            animator = world.CreateObject("Runner").AddComponent<Animator>();
            animator.AddState("Run", 0.5f).AddState("Idle").AddFlag("Inright");
        });
        test.Step();
        Assert.Equal("Run", animator!.CurrentState);

        test.Step(14);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        animator.Enabled = false;
        test.Step(10);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);

        animator.Enabled = true;
        animator.Play("Idle");
        animator.Play("Nowhere");
        animator.SetBool("Inright", true);
        animator.SetBool("Unknown", true);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        Assert.True(animator.GetBool("Inright"));
        Assert.False(animator.GetBool("Unknown"));
        // Only the animator's own warnings: the string tables may report their absence whenever their loading ends.
        Assert.Equal(2, test.LogLines.Lines.Count(l =>
            l.Level == YelkRun.Engine.Diagnostics.LogLevel.Warning && l.Message.StartsWith("Animator on", StringComparison.Ordinal)));
    }
}
