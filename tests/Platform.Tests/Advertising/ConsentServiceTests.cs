/*
 * Checks when the consent service allows advertisement requests and how it stores the player's
 * answer. Most tests call Updated, which sets the region and refreshes the consent status, then
 * open the form and press its buttons through the world's modal display. An answer is kept in
 * consent.json in the data folder, and tests stand in for another launch by handing that text to a
 * new world. Dialogs appear in a later frame, so the loop is stepped before the current modal is
 * read.
 */
using YelkRun.Platform.Advertising.Consent;

namespace YelkRun.Tests.Advertising;

public sealed class ConsentServiceTests
{
    private static readonly ConsentRequestParameters Parameters = new();

    /// <summary>
    /// The region is set before the update because the update works out the status from it. The
    /// result callback is ignored; callers look at the service's state after one frame.
    /// </summary>
    private static ConsentService Updated(AdServiceWorld world, ConsentRegion region = ConsentRegion.ConsentRequired)
    {
        var consent = world.Ads.Consent;
        consent.Region = region;
        consent.Update(Parameters, _ => { });
        world.Loop.Step();
        return consent;
    }

    /// <summary>
    /// The cases cover broken JSON, a wrong root type, another version, an unknown answer and a
    /// version given as text. Each must end as if nobody had answered, without an error in the log,
    /// so the form can be asked for again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("{\"version\":2,\"answer\":\"consented\"}")]
    [InlineData("{\"version\":1,\"answer\":\"maybe\"}")]
    [InlineData("{\"version\":\"1\",\"answer\":\"declined\"}")]
    public void A_damaged_or_unknown_consent_file_counts_as_no_answer(string file)
    {
        using var world = new AdServiceWorld(consentFile: file);
        var consent = Updated(world);

        Assert.Equal(ConsentAnswer.None, consent.Answer);
        Assert.Equal(ConsentStatus.Required, consent.ConsentStatus);
        Assert.False(consent.CanRequestAds());
        Assert.Empty(world.LogLines.Errors);
    }

    [Theory]
    [InlineData(0, ConsentAnswer.Consented)]
    [InlineData(1, ConsentAnswer.Declined)]
    public void Either_answer_allows_requests_and_is_kept_for_the_next_launch(int button, ConsentAnswer answer)
    {
        using var world = new AdServiceWorld();
        var consent = Updated(world);
        Assert.Equal(PrivacyOptionsRequirementStatus.Required, consent.PrivacyOptionsRequirementStatus);
        // Starts as a non-null error, so the later null check proves that the callback ran and
        // reported success.
        FormError? error = new(0, "not answered");
        consent.LoadAndShowConsentFormIfRequired(e => error = e);
        world.Loop.Step();
        Assert.False(consent.CanRequestAds());

        Assert.True(world.World.Modals.Current!.Buttons[button].Click());

        Assert.Null(error);
        Assert.True(consent.CanRequestAds());
        // The second world never calls Updated: the stored answer alone is enough to allow
        // requests, whether it was consent or refusal.
        using var nextLaunch = new AdServiceWorld(consentFile: File.ReadAllText(Path.Combine(world.DataFolder, "consent.json")));
        Assert.Equal((answer, true), (nextLaunch.Ads.Consent.Answer, nextLaunch.Ads.Consent.CanRequestAds()));
    }

    /// <summary>
    /// Button 2 opens the options, where 0 and 1 give the same answers as on the form and 2 goes
    /// back. The presses 2, 2, 1 thus open the options, return to the form and decline there. The
    /// completion callback must run once, however many dialogs were passed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0 }, ConsentAnswer.Consented)]
    [InlineData(new[] { 2, 1 }, ConsentAnswer.Declined)]
    [InlineData(new[] { 2, 2, 1 }, ConsentAnswer.Declined)]
    public void Manage_options_leads_to_the_same_two_answers_and_back_to_the_form(int[] presses, ConsentAnswer answer)
    {
        using var world = new AdServiceWorld();
        var consent = Updated(world);
        var completions = 0;
        consent.LoadAndShowConsentFormIfRequired(_ => completions++);
        world.Loop.Step();

        foreach (var press in presses)
        {
            Assert.True(world.World.Modals.Current!.Buttons[press].Click());
            world.Loop.Step();
        }

        Assert.Equal((answer, 1), (consent.Answer, completions));
        Assert.Null(world.World.Modals.Current);
    }

    /// <summary>
    /// Cancelling completes the request but is not an answer: no file is written, so the next
    /// launch has nothing stored to go by.
    /// </summary>
    [Fact]
    public void Closing_the_form_without_a_choice_leaves_requests_forbidden()
    {
        using var world = new AdServiceWorld();
        var consent = Updated(world);
        var completed = false;
        consent.LoadAndShowConsentFormIfRequired(_ => completed = true);
        world.Loop.Step();

        world.World.Modals.Current!.Cancel();

        Assert.True(completed);
        Assert.False(consent.CanRequestAds());
        Assert.False(File.Exists(Path.Combine(world.DataFolder, "consent.json")));
    }

    [Fact]
    public void Where_no_consent_is_asked_requests_are_allowed_after_the_update_and_no_form_shows()
    {
        using var world = new AdServiceWorld();
        // Before the update the region is not yet taken into account, so requests are refused even
        // where no consent is needed.
        Assert.False(world.Ads.Consent.CanRequestAds());
        var consent = Updated(world, ConsentRegion.NoConsentRequired);
        consent.LoadAndShowConsentFormIfRequired(_ => { });
        world.Loop.Step();

        Assert.True(consent.CanRequestAds());
        Assert.Equal(PrivacyOptionsRequirementStatus.NotRequired, consent.PrivacyOptionsRequirementStatus);
        Assert.Null(world.World.Modals.Current);
    }

    /// <summary>
    /// The world starts from a stored consent so that there is something to forget. A reset deletes
    /// the file as well as the state in memory; if the file stayed, the old answer would return at
    /// the next launch. Both statuses go back to Unknown, not Required, until another update.
    /// </summary>
    [Fact]
    public void A_reset_forgets_the_answer_and_the_requirement()
    {
        using var world = new AdServiceWorld(consentFile: "{\"version\":1,\"answer\":\"consented\"}");
        var consent = Updated(world);
        Assert.True(consent.CanRequestAds());

        consent.Reset();

        Assert.False(consent.CanRequestAds());
        Assert.Equal((ConsentStatus.Unknown, PrivacyOptionsRequirementStatus.Unknown),
            (consent.ConsentStatus, consent.PrivacyOptionsRequirementStatus));
        Assert.False(File.Exists(Path.Combine(world.DataFolder, "consent.json")));
    }
}
