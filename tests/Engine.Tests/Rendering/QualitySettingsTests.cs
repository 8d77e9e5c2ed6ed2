/*
 * Checks that a requested quality level is clamped to the range 0 to 5 and that the profiles
 * behind the levels grow from one to the next.
 */
using YelkRun.Engine.Rendering;

namespace YelkRun.Tests.Rendering;

public sealed class QualitySettingsTests
{
    /// <summary>
    /// Requests outside the range are moved to the nearest end and do not throw: -3 becomes 0 and 9
    /// becomes 5.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(9, 5)]
    public void A_level_is_kept_within_the_six_levels(int asked, int level)
    {
        var quality = new QualitySettings();

        quality.SetQualityLevel(asked);

        Assert.Equal(level, quality.GetQualityLevel());
        Assert.Equal(new[] { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" }, quality.Names);
    }

    [Fact]
    public void Higher_levels_never_draw_less()
    {
        var levels = QualityProfile.Levels;
        for (var i = 1; i < levels.Count; i++)
        {
            // Neighbouring levels may share a resolution scale, but draw distance and particle
            // budget must strictly rise.
            Assert.True(levels[i].ResolutionScale >= levels[i - 1].ResolutionScale);
            Assert.True(levels[i].DrawDistance > levels[i - 1].DrawDistance);
            Assert.True(levels[i].ParticleBudget > levels[i - 1].ParticleBudget);
        }
        Assert.False(levels[0].Shadows);
        Assert.True(levels[5].Shadows);
    }
}
