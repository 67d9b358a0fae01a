/*
 * Opens the story, message and handbook windows in a running slot and passes each to
 * WindowLayout.AssertEverywhere, which tries four screen sizes in two languages and reports the
 * problems together. Inactive widgets are skipped there, so each test first brings up the content
 * it wants measured.
 */
namespace Game.Tests.game.screens;

/// <summary>The story and help windows opened in a running slot, laid out at every window size in both languages.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StoryLayoutTests : IDisposable
{
    private const string MemoryWarning = "堆内存超标告警";

    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose() => m_slot.Dispose();

    [Theory]
    [InlineData(nameof(ComicInsetWindow))]
    [InlineData(nameof(WarningWindow))]
    [InlineData(nameof(MessageBoxWindow))]
    [InlineData(nameof(HintWindow))]
    [InlineData(nameof(ManualWindow))]
    public void The_window_lays_out_everywhere_without_a_lookup_failure(string name)
    {
        // Opened before the window, so failed lookups logged while it loads are counted along with
        // those from the layout passes.
        using var errors = new ErrorLog();
        var window = UIManager.OpenUIWindow(name);
        m_slot.Host.Step(2);
        // These two windows get their text from the caller, so a real message is put in before
        // measuring.
        if (window is MessageBoxWindow) MessageBoxWindow.ShowMessagePage("您没有选中矿石", null, "", null, "", false, false, null, null);
        if (window is WarningWindow warning) warning.Content!.text = "范围内有其他建筑设施,不能随意移动!";

        WindowLayout.AssertEverywhere(m_slot.Host, window);
        // The memory watchdog speaks of the whole test process, which other tests share.
        Assert.DoesNotContain(errors.Errors, e => !e.StartsWith(MemoryWarning, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_handbook_page_lays_out_everywhere_with_its_detail_panel_shown()
    {
        var manual = (ManualWindow)UIManager.OpenUIWindow(nameof(ManualWindow));
        m_slot.Host.Step(2);
        foreach (var (open, page) in new (Action, string)[]
                 {
                     (() => manual.OnMonsterBtnClick(new InputUIOnClickEvent()), "Monster"),
                     (() => manual.OnEquiplBtnClick(new InputUIOnClickEvent()), "Equip"),
                     (() => manual.OnBaseBtnClick(new InputUIOnClickEvent()), "Base"),
                 })
        {
            open();
            m_slot.Host.Step(2);
            // Clicking the first entry opens the page's detail panel. Without it the panel would
            // be inactive and go unchecked.
            manual.GetGameObject(page).GetComponent<ManualPage>()!.resList[0].OnPointerClick(new Engine.PointerEventData());
            WindowLayout.AssertEverywhere(m_slot.Host, manual);
        }
    }
}
