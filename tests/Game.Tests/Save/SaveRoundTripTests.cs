/*
 * Checks that values survive a save by one holder and a load by the next. Each Open call reloads
 * the scene, so the second holder can get them only from the file.
 */
namespace YelkRun.Tests.Save;

public sealed class SaveRoundTripTests
{
    [Fact]
    public void Saving_and_loading_in_the_next_scene_restores_all_35_values()
    {
        using var scene = new SaveScene();
        var first = scene.Open();
        // Fills the holder with sample values that differ from the first-start ones, so a member
        // left out of the copy is noticed.
        PlayerDataCopier.CopyInto(SampleRecords.Distinct(), first);
        first.Save();

        var next = scene.Open();

        Assert.NotSame(first, next);
        Assert.Same(next, SaveManager.saveManager);
        Assert.Equal(SampleRecords.Values(SampleRecords.Distinct()), SampleRecords.Values(next));
        Assert.Equal(35, SaveFile.Members.Count);
    }

    /// <summary>
    /// Only maxD2000 is set, at index 7 of the ten flags. The full sample has eight flags true and
    /// would not reveal two of them swapped.
    /// </summary>
    [Fact]
    public void Each_milestone_flag_comes_from_its_own_member()
    {
        using var scene = new SaveScene();
        scene.WriteRecord(new PlayerData { maxD2000 = true });

        var holder = scene.Open();

        Assert.Equal(
            new[] { false, false, false, false, false, false, false, true, false, false },
            new[]
            {
                holder.maxD50, holder.maxD100, holder.maxD250, holder.maxD500, holder.maxD750, holder.maxD1000,
                holder.maxD1500, holder.maxD2000, holder.maxD3000, holder.maxD4000,
            });
    }

    /// <summary>
    /// Null must not come back as empty text, nor the reverse.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Absent_and_empty_text_read_back_as_they_were_saved(string? text)
    {
        using var scene = new SaveScene();
        var first = scene.Open();
        first._lastLeaderboradIDCheck = text;
        first.Save();

        Assert.Equal(text, scene.Open()._lastLeaderboradIDCheck);
    }
}
