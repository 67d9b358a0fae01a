/*
 * Opens the staffing and time-back windows in a running slot and hands each to the layout helper,
 * with an error log watching from before the opening until the last check. Windows that work on a
 * building need SelectBuilding first.
 */
using Engine;

namespace Game.Tests.game.screens;

/// <summary>The people screens opened in a running slot, laid out at every window size in both languages.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PeopleScreensLayoutTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose() => m_slot.Dispose();

    private void SelectBuilding(string buildId)
    {
        // Record, table row and component carry the same building id, so the window finds one
        // consistent building whichever it reads.
        var record = new FBuildData { UUID = 77, BuildID = buildId, Station = 1 };
        var info = new SceneObject("Build").AddComponent<BuildInfo>();
        (info.BuildData, info.BuildTable, info.Station, info.BuildID) = (record, DataGenerateManager<BuildTableGenerate>.GetData(buildId), 1, buildId);
        MainSlot.Game.Buildinfo = info;
    }

    [Theory]
    [InlineData(nameof(WorkersInWindow), "Arc100037")]
    [InlineData(nameof(BroadcastWindow), "Arc100020")]
    [InlineData(nameof(TimebackWindow), null)]
    public void The_staffing_and_time_back_screens_lay_out_everywhere(string window, string? building)
    {
        using var errors = new ErrorLog();
        if (building is not null) SelectBuilding(building);
        var opened = UIManager.OpenUIWindow(window);
        // The window gets 0.6 seconds to settle before it is measured.
        m_slot.Host.StepSeconds(0.6f);

        WindowLayout.AssertEverywhere(m_slot.Host, opened);
        Assert.Empty(errors.Errors);
    }
}
