/*
 * Takes the workshop and science windows through a full visit: open, use, check the layout, close
 * by the real button. The Workshop helper supplies the slot and the opened windows. The error log
 * is created before the window opens and read after it is gone, so failures during closing count
 * too.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The production and research windows in a running slot: opened, used and closed without a lookup failure, laid out everywhere.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ProductionLayoutTests : IDisposable
{
    private readonly Workshop m_shop = new();

    public void Dispose() => m_shop.Dispose();

    [Theory]
    [InlineData(WindowType.GJT, "Mic10106")]
    [InlineData(WindowType.LRXW, "Mic10701")]
    [InlineData(WindowType.PRT, "Mic11301")]
    public void A_workshop_window_with_a_row_expanded_and_its_tip_shown_lays_out_everywhere_and_closes(WindowType kind, string cookId)
    {
        using var errors = new ErrorLog();
        var window = m_shop.OpenWorkshop(kind);
        var row = Workshop.Row(window, cookId);
        // The row is expanded and the tip shown before measuring, so the check covers the window
        // at its fullest.
        row.OnONClick();
        m_shop.Host.StepSeconds(0.4f);
        window.ShowTips(640, 360, 0, DataGenerateManager<ItemTableGenerate>.GetData("Amg100001"));

        WindowLayout.AssertEverywhere(m_shop.Host, window);

        window.GetButton("Close").onClick.Invoke();
        m_shop.Host.Step(3);
        Assert.False((bool)window);
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void The_science_window_shows_every_page_and_a_detail_lays_out_everywhere_and_closes()
    {
        using var errors = new ErrorLog();
        var window = m_shop.OpenScience();
        // Survival comes last so that its page is the one showing when its first entry is clicked.
        foreach (var page in new Action[] { window.OnManageClick, window.OnLivelihoodClick, window.OnTechnologyClick, window.OnSurvivalClick })
        {
            page();
            m_shop.Host.Step();
        }
        window.SurvivalBodys[0].OnClick();
        m_shop.Host.Step();

        // The same click is handed to the helper, so the detail can be opened again during its
        // checks.
        WindowLayout.AssertEverywhere(m_shop.Host, window, () => window.SurvivalBodys[0].OnClick());

        window.GetButton("Close").onClick.Invoke();
        m_shop.Host.Step(3);
        Assert.False((bool)window);
        Assert.Empty(errors.Errors);
    }
}
