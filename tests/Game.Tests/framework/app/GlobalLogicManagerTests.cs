/*
 * Checks that global logics are started by class name, at most once each, and that one failing
 * logic does not hold up the others. Two of the tests call the manager directly without booting
 * the application; the one about updates boots it, because logics are updated by the frame loop.
 */
namespace Game.Tests.framework.app;

[Collection(SharedStateCollection.Name)]
public sealed class GlobalLogicManagerTests : IDisposable
{
    private readonly AppCoreScope m_core = new();

    public void Dispose() => m_core.Dispose();

    [Fact]
    public void A_name_can_be_started_once_only()
    {
        GlobalLogicManager.InitLogic(nameof(ProbeLogic));
        var first = GlobalLogicManager.GetLogic<ProbeLogic>();

        var error = Assert.Throws<InvalidOperationException>(() => GlobalLogicManager.InitLogic(nameof(ProbeLogic)));

        Assert.Equal("ProbeLogic is Inited!", error.Message);
        Assert.Same(first, GlobalLogicManager.GetLogic<ProbeLogic>());
        // The refused second start must not run Init again, so the journal holds it once.
        Assert.Single(AppCoreScope.Journal, "ProbeLogic.Init");
    }

    [Fact]
    public void A_logic_that_throws_every_frame_does_not_stop_the_logics_after_it()
    {
        using var log = new ErrorLog();
        // The broken logic is named first, so that ProbeLogic comes after it in the frame and
        // would be skipped if the exception escaped.
        m_core.Boot(AppMode.Developing, nameof(ProbeTitleStatus), nameof(ProbeBrokenLogic), nameof(ProbeLogic));
        AppCoreScope.Journal.Clear();

        m_core.Host.Step(2);

        Assert.Equal(2, AppCoreScope.Journal.Count(e => e == "ProbeLogic.Update"));
        // A lower bound is enough here: one error per frame is needed, and further log entries
        // with the same text do no harm.
        Assert.True(log.Errors.Count(e => e.Contains("broken logic update")) >= 2);
    }

    [Fact]
    public void Unknown_and_missing_logics_fail_with_their_names()
    {
        // Three different failures: a name that matches no class, a class that exists but is not a
        // logic, and a proper logic that was not started. Each has its own exception type.
        Assert.Throws<ArgumentException>(() => GlobalLogicManager.InitLogic("NoSuchLogic"));
        Assert.Throws<InvalidCastException>(() => GlobalLogicManager.InitLogic(nameof(ProbeTitleStatus)));
        var missing = Assert.Throws<KeyNotFoundException>(() => GlobalLogicManager.GetLogic<ProbeLogic>());
        Assert.Equal("not find ProbeLogic", missing.Message);
    }
}
