namespace Game.Tests.game.screens.build;

/// <summary>Task 17 begins with the first placement refused for its goods, and locks the bar's tabs from then on.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskSeventeenTests : IDisposable
{
    private readonly ConstructionSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    [Fact]
    public void The_first_placement_refused_for_short_goods_starts_task_17_and_the_tabs_lock()
    {
        var game = ConstructionSlot.Game;
        game.GuideData.Tasks.Remove("17");
        var main = game.MainUiWindow!;

        m_slot.Confirm(m_slot.Buy("Arc100001"));

        Assert.Equal("Task01701", game.GuideData.Tasks["17"].CurGuideID);
        main.OnGongNengClick(new InputUIOnClickEvent { m_compName = "GongNeng" });
        Assert.Equal(1, main.BuildType);
    }
}
