using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Ads;

/// <summary>Answers the consent form as a player would, in whatever language it is shown.</summary>
internal static class ConsentForm
{
    public const int Consent = 0;
    public const int DoNotConsent = 1;
    public const int ManageOptions = 2;

    public static void Answer(HeadlessLoop loop, int button = Consent)
    {
        loop.StepUntil(() => loop.World.Modals.Current is not null, maxFrames: 30);
        Assert.True(loop.World.Modals.Current!.Buttons[button].Click());
        loop.Step();
    }
}
