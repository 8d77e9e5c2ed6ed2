/*
 * Checks the two boards, one for all time and one weekly: rank order, paging, ties, week changes
 * and refused input. Seed fills a board with named players whose ranks are known beforehand, so
 * tests can compare ranks and names directly. Adding a score of 0 doubles as a way to read a
 * player's own entry, since the board keeps the best score. Week changes are made by setting
 * Target.Clock, and refusals are checked through Fail.With.
 */
using YelkRun.Services.Api;

namespace YelkRun.Services.Tests.Contract;

public abstract class LeaderboardContract : ContractBase
{
    private const string AllTime = "yelkrun-distance";
    private const string Weekly = "yelkrun-weekly";

    protected LeaderboardContract(IServicesTarget target) : base(target)
    {
    }

    /// <summary>Players p0, p1, ... with scores count-1 down to 0, so player i ranks i.</summary>
    private async Task<List<string>> Seed(string board, int count)
    {
        var tokens = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var grant = await Player($"p{i}");
            // With a count of 11, p0 scores 10 and p10 scores 0. The scores are all different, so
            // no rank depends on how ties are settled.
            await Api.AddScoreAsync(grant.AccessToken, board, count - 1 - i);
            tokens.Add(grant.AccessToken);
        }
        return tokens;
    }

    [SkippableTheory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    public async Task A_page_holds_the_board_total_and_its_entries_in_rank_order(int players, int firstPage)
    {
        await Seed(AllTime, players);
        // The watcher has no score, so it must not show up in the total.
        var watcher = await Anonymous();

        var page = await Api.GetScoresAsync(watcher, AllTime, 0, 10);
        var second = await Api.GetScoresAsync(watcher, AllTime, 10, 10);

        Assert.Equal((0, 10, players), (page.Offset, page.Limit, page.Total));
        Assert.Equal(Enumerable.Range(0, firstPage), page.Results.Select(e => e.Rank));
        Assert.Equal(Enumerable.Range(0, firstPage).Select(i => $"p{i}"), page.Results.Select(e => e.PlayerName));
        // The second page holds what the first left over: 0 for 0 or 10 players, and 1 for 11.
        // Asking for a page just past the end is no error.
        Assert.Equal(players - firstPage, second.Results.Count);
    }

    [SkippableFact]
    public async Task Ranks_0_10_11_100_and_101_are_where_the_scores_put_them()
    {
        // 102 players score from 101 down to 0, so the player at rank r has 101 - r: 91 at rank
        // 10, and 0 at rank 101, the last.
        var tokens = await Seed(Weekly, 102);
        foreach (var rank in new[] { 0, 10, 11, 100, 101 })
        {
            // A score of 0 cannot beat what the player has, so this changes nothing and returns
            // the current entry.
            var own = await Api.AddScoreAsync(tokens[rank], Weekly, 0);
            Assert.Equal((rank, (double)(101 - rank), $"p{rank}"), (own.Rank, own.Score, own.PlayerName));
            // With the rank as offset and a limit of 1, the page is exactly the entry at that
            // rank, which ties the listing to the rank reported above.
            var listed = (await Api.GetScoresAsync(tokens[0], Weekly, rank, 1)).Results.Single();
            Assert.Equal((rank, $"p{rank}"), (listed.Rank, listed.PlayerName));
        }
    }

    [SkippableFact]
    public async Task A_board_keeps_each_players_best_and_a_tie_goes_to_who_reached_it_first()
    {
        var early = await Player("early");
        var late = await Player("late");
        await Api.AddScoreAsync(early.AccessToken, AllTime, 500);
        await Api.AddScoreAsync(late.AccessToken, AllTime, 400);
        // Puts a minute between the two players reaching 500. Without it the tie would have no
        // earlier and later side.
        Target.Clock.Advance(TimeSpan.FromMinutes(1));
        await Api.AddScoreAsync(late.AccessToken, AllTime, 500);
        // The lower score must neither replace early's 500 nor renew the time at which it was
        // reached, or late would move ahead.
        await Api.AddScoreAsync(early.AccessToken, AllTime, 120);

        var page = await Api.GetScoresAsync(early.AccessToken, AllTime, 0, 10);

        Assert.Equal(new[] { ("early", 500.0, 0), ("late", 500.0, 1) }, page.Results.Select(e => (e.PlayerName, e.Score, e.Rank)));
        Assert.Equal(2, page.Total);
    }

    [SkippableFact]
    public async Task Each_players_own_rank_is_their_place_in_the_listed_order_with_close_and_equal_scores()
    {
        // The fixed seed asks for the same sequence on each run. The 40 scores fall on eight
        // values, 1000 to 1007, so ties are certain.
        var random = new Random(5);
        var tokens = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            var grant = await Player($"p{i}");
            await Api.AddScoreAsync(grant.AccessToken, AllTime, 1000 + random.Next(0, 8));
            tokens.Add(grant.AccessToken);
        }
        // A limit of 100 fetches all 40 entries in one page, so an entry's index in the list
        // equals its rank and can be looked up by it below.
        var listed = (await Api.GetScoresAsync(tokens[0], AllTime, 0, 100)).Results;

        Assert.Equal(Enumerable.Range(0, 40), listed.Select(e => e.Rank));
        // Compares the scores alone. The order among equal scores is checked in the loop, where a
        // player's own rank must point at that same player in the list.
        Assert.Equal(listed.OrderByDescending(e => e.Score).Select(e => e.Score), listed.Select(e => e.Score));
        foreach (var token in tokens)
        {
            var own = await Api.AddScoreAsync(token, AllTime, 0);
            Assert.Equal(own.PlayerId, listed[own.Rank].PlayerId);
        }
    }

    [SkippableFact]
    public async Task A_player_without_a_name_is_listed_under_a_made_one()
    {
        var token = await Anonymous();
        // Scoring is enough to get a name made: the player never asked for one.
        var entry = await Api.AddScoreAsync(token, AllTime, 10);
        Assert.Matches(@"^Runner#\d{4}$", entry.PlayerName);
    }

    [SkippableFact]
    public async Task The_weekly_board_starts_afresh_on_monday_and_keeps_each_finished_week_as_a_version_newest_first()
    {
        // A Wednesday, in the middle of the first week.
        Target.Clock.Set(new DateTimeOffset(2026, 12, 16, 9, 0, 0, TimeSpan.Zero));
        var ayla = await Player("ayla");
        var bo = await Player("bo");
        await Api.AddScoreAsync(ayla.AccessToken, Weekly, 80);
        await Api.AddScoreAsync(bo.AccessToken, Weekly, 90);
        // The same score on the other board shows later that the weekly reset leaves the all-time
        // board alone.
        await Api.AddScoreAsync(ayla.AccessToken, AllTime, 80);
        Target.Clock.Set(new DateTimeOffset(2026, 12, 21, 0, 0, 0, TimeSpan.Zero)); // Monday 00:00 UTC
        // The access token ran out during the days skipped, so the session has to be resumed after
        // each jump of the clock.
        var token = (await Api.ResumeSessionAsync(ayla.SessionToken)).AccessToken;
        // At midnight exactly the new week has begun: the boundary instant belongs to it and not
        // to the week that ends.
        Assert.Equal(0, (await Api.GetScoresAsync(token, Weekly, 0, 10)).Total);
        Assert.Equal(1, (await Api.GetScoresAsync(token, AllTime, 0, 10)).Total);
        // Gives the second week a score of its own, so that two finished weeks have entries when
        // the clock reaches the third.
        await Api.AddScoreAsync(token, Weekly, 5);
        Target.Clock.Set(new DateTimeOffset(2026, 12, 28, 7, 0, 0, TimeSpan.Zero));
        token = (await Api.ResumeSessionAsync(ayla.SessionToken)).AccessToken;

        var versions = await Api.GetVersionsAsync(token, Weekly, 2);
        // Newest first puts the first week at index 1, the one where bo had 90 and ayla 80. The 5
        // scored a week later must not appear in it.
        var top = await Api.GetVersionScoresAsync(token, Weekly, versions.Results[1].Id, 10);
        var own = await Api.GetVersionPlayerScoreAsync(token, Weekly, versions.Results[1].Id);

        // A version's id is the date of the Monday on which its week starts, and its Start is
        // midnight UTC of that day. NextReset is the Monday after the current week.
        Assert.Equal(new[] { "2026-12-21", "2026-12-14" }, versions.Results.Select(v => v.Id));
        Assert.Equal("2026-12-14T00:00:00.000Z", versions.Results[1].Start);
        Assert.Equal("2027-01-04T00:00:00.000Z", versions.NextReset);
        Assert.Equal(new[] { ("bo", 0), ("ayla", 1) }, top.Select(e => (e.PlayerName, e.Rank)));
        Assert.Equal((1, 80.0), (own.Rank, own.Score));
        Assert.Empty((await Api.GetVersionsAsync(token, AllTime, 2)).Results);
    }

    [SkippableFact]
    public async Task A_player_without_an_entry_in_a_version_gets_a_request_failure()
    {
        Target.Clock.Set(new DateTimeOffset(2026, 12, 16, 9, 0, 0, TimeSpan.Zero));
        await Api.AddScoreAsync((await Player("there")).AccessToken, Weekly, 3);
        // Moves from Wednesday to Wednesday, so the week with the score is finished and the next
        // is under way.
        Target.Clock.Advance(TimeSpan.FromDays(7));
        var absent = await Anonymous();
        var version = (await Api.GetVersionsAsync(absent, Weekly, 2)).Results.Single().Id;

        await Fail.With(FailureKind.Request, FailureCodes.NotFound, () => Api.GetVersionPlayerScoreAsync(absent, Weekly, version));
        // This id is the Monday of the week still running, which is not a version until it ends.
        await Fail.With(FailureKind.Request, FailureCodes.NotFound, () => Api.GetVersionScoresAsync(absent, Weekly, "2026-12-21", 10));
        // A Tuesday inside the finished week: an id has to be the week's first day, not just any
        // day in it.
        await Fail.With(FailureKind.Request, FailureCodes.NotFound, () => Api.GetVersionScoresAsync(absent, Weekly, "2026-12-15", 10));
        // Text that is no date at all gets the same answer as an unknown version.
        await Fail.With(FailureKind.Request, FailureCodes.NotFound, () => Api.GetVersionScoresAsync(absent, Weekly, "../x", 10));
    }

    [SkippableTheory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(-1)]
    [InlineData(-double.Epsilon)]
    [InlineData(1e300)]
    [InlineData(0.5)]
    [InlineData(5e-324)]
    [InlineData(1e15)]
    [InlineData(2147483648.0)]
    public async Task A_score_that_is_not_finite_and_non_negative_or_is_huge_is_refused(double score)
    {
        var token = await Anonymous();
        // The cases sit close to the rule's edges: the smallest negative and smallest positive
        // doubles, a plain fraction, and 2147483648, one above the largest 32-bit integer. The
        // empty board afterwards shows that nothing was stored before the refusal.
        await Fail.With(FailureKind.Request, FailureCodes.InvalidArgument, () => Api.AddScoreAsync(token, AllTime, score));
        Assert.Equal(0, (await Api.GetScoresAsync(token, AllTime, 0, 10)).Total);
    }

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(2147483647.0)]
    public async Task The_whole_scores_a_run_can_reach_are_taken(double score)
    {
        var token = await Anonymous();
        // Both ends of the range are included, 0 and the largest 32-bit integer.
        Assert.Equal(score, (await Api.AddScoreAsync(token, AllTime, score)).Score);
    }

    [SkippableTheory]
    [InlineData(-1, 10)]
    [InlineData(int.MinValue, 10)]
    [InlineData(0, 0)]
    [InlineData(0, -5)]
    [InlineData(0, 101)]
    [InlineData(0, int.MaxValue)]
    public async Task A_page_with_a_negative_offset_or_a_limit_out_of_range_is_refused(int offset, int limit)
    {
        var token = await Anonymous();
        // The limit runs from 1 to 100: 0 and 101 are the nearest values refused, and a limit of
        // 100 is used successfully in another test.
        await Fail.With(FailureKind.Request, FailureCodes.InvalidArgument, () => Api.GetScoresAsync(token, AllTime, offset, limit));
    }

    [SkippableFact]
    public async Task A_huge_offset_is_an_empty_page()
    {
        var token = await Anonymous();
        await Api.AddScoreAsync(token, AllTime, 1);
        // Offset plus limit goes beyond a 32-bit integer here. The answer must still be an empty
        // page with the true total, not an error or a wrapped position.
        var page = await Api.GetScoresAsync(token, AllTime, int.MaxValue, 10);
        Assert.Equal((1, 0), (page.Total, page.Results.Count));
    }

    [SkippableTheory]
    [InlineData("no-such-board", FailureCodes.NotFound)]
    [InlineData("", FailureCodes.InvalidArgument)]
    [InlineData("bad board", FailureCodes.InvalidArgument)]
    [InlineData("'; DROP TABLE scores; --", FailureCodes.InvalidArgument)]
    public async Task An_unknown_or_malformed_board_is_refused(string board, int code)
    {
        var token = await Anonymous();
        // A well-formed name that matches no board is not found, while an empty name or one with
        // blanks or punctuation like this is an invalid argument. Writing, reading and listing
        // versions must agree on the code.
        await Fail.With(FailureKind.Request, code, () => Api.AddScoreAsync(token, board, 1));
        await Fail.With(FailureKind.Request, code, () => Api.GetScoresAsync(token, board, 0, 10));
        await Fail.With(FailureKind.Request, code, () => Api.GetVersionsAsync(token, board, 2));
    }

    // The page is read along with the session: it must still be refused whenever the session is.
    [SkippableTheory]
    [InlineData("signed out", FailureCodes.InvalidSession)]
    [InlineData("forged", FailureCodes.InvalidSession)]
    [InlineData("deleted", FailureCodes.InvalidSession)]
    [InlineData("expired", FailureCodes.SessionExpired)]
    [InlineData("planned expiry", FailureCodes.SessionExpired)]
    public async Task A_page_is_refused_to_a_session_that_is_not_good_and_given_to_the_next_that_is(string session, int code)
    {
        await Seed(AllTime, 3);
        var token = await Anonymous();
        switch (session)
        {
            case "signed out": token = ""; break;
            case "forged": token = "s.AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA"; break;
            case "deleted": await Api.DeletePlayerAsync(token); break;
            case "expired": Target.Clock.Advance(TimeSpan.FromMinutes(61)); break;
            // The plan strikes the next signed-in call, so no other such call may come between
            // this and the page request.
            case "planned expiry": Target.Faults.ExpireSessionOnNextCall(); break;
        }

        await Fail.With(FailureKind.Authentication, code, () => Api.GetScoresAsync(token, AllTime, 0, 10));

        // A fresh session gets the right page straight after the refusal: offset 1 and limit 2
        // skip p0. The total stays 3 because the anonymous players have no scores.
        var page = await Api.GetScoresAsync(await Anonymous(), AllTime, 1, 2);
        Assert.Equal(3, page.Total);
        Assert.Equal(["p1", "p2"], page.Results.Select(e => e.PlayerName));
    }

    [SkippableFact]
    public async Task A_signed_out_caller_is_refused()
    {
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.AddScoreAsync("", AllTime, 1));
    }
}
