/*
 * Boots the whole application in two modes and checks whether the memory manager's GUI callback is
 * registered with the profile view.
 */
namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class MemoryWatchdogBootTests
{
    [Theory]
    [InlineData(AppMode.Developing, true)]
    [InlineData(AppMode.Release, false)]
    public void The_memory_labels_join_the_developer_profile_view_outside_release(AppMode mode, bool shown)
    {
        using var core = new AppCoreScope();
        core.Boot(mode, nameof(ProbeTitleStatus));
        // The delegate is null while nothing has subscribed, which counts as an empty list.
        var callBacks = DevelopReplayManager.s_ProfileGUICallBack?.GetInvocationList() ?? [];
        Assert.Equal(shown, callBacks.Any(c => c.Method.Name == nameof(MemoryManager.GUI)));
    }
}
