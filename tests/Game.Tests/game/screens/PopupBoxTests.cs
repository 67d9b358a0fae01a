/*
 * Exercises the message box and the warning box through the game's own calls and looks at the
 * windows, sounds and guide state they leave behind. Open reads the window lists and Sounds counts
 * played effects by asset name, so a close is checked both on screen and by ear. The message box
 * is a single shared window, while each warning adds another. Button handlers are called directly
 * with an event from Click, and a frame is stepped before the lists are checked.
 */
using Engine;

namespace Game.Tests.game.screens;

/// <summary>The shared warning and message boxes in a running slot, opened the way the game opens them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PopupBoxTests : IDisposable
{
    private const string FullText = "您的背包已满，可以返回营地将物品存入仓库或者丢弃一些不必要的物品！";
    private const string Berry = "Amg301004";

    private readonly MainSlot m_slot = new();

    public PopupBoxTests()
    {
        MainSlot.Game.WindowOpener = new UIWindowOpener();
        MainSlot.Game.Windows = new GameWindows();
    }

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>
    /// A name that was never opened gives an empty list, so closed and never opened look alike.
    /// Otherwise this is the manager's live list, not a copy.
    /// </summary>
    private static List<UIWindowBase> Open(string name) => UIManager.s_UIs.TryGetValue(name, out var list) ? list : new();

    private static int Sounds(string asset) => AudioPlayManager.a2DPlayer!.sfxList.Count(s => s.assetName == asset);

    /// <summary>
    /// Steps a frame before looking, and fails unless exactly one message box is listed.
    /// </summary>
    private MessageBoxWindow Box()
    {
        MainSlot.Game.ShowMessageBox("结局未开启！！！");
        m_slot.Host.Step();
        return Assert.Single(Open(nameof(MessageBoxWindow))).GetComponent<MessageBoxWindow>()!;
    }

    [Fact]
    public void Three_pick_ups_into_a_full_backpack_show_one_box_with_the_full_message_and_both_buttons_hidden()
    {
        // Making the used count equal to the capacity fills the backpack without adding items, so
        // each AddItem is refused.
        MainSlot.Game.BackpackData.allChequerCount = MainSlot.Game.BackpackData.SelfChequerCount;

        for (var i = 0; i < 3; i++) Assert.False(MainSlot.Game.BackpackData.AddItem(Berry, 1));
        m_slot.Host.Step();

        var box = Assert.Single(Open(nameof(MessageBoxWindow)));
        Assert.Same(MessageBoxWindow.Instance, box);
        Assert.Equal(FullText, box.GetText("Infotext").text);
        Assert.False(box.GetGameObject("SureBtn").activeSelf);
        Assert.False(box.GetGameObject("CancleBtn").activeSelf);
        Assert.True(box.GetComponent<Canvas>()!.overrideSorting);
    }

    public static TheoryData<string, string?, bool, string?> CloseCases => new()
    {
        // task 11 at, step, over beforehand, step after the close (null: the task stays as it was)
        { "Task01101", "Task01102", false, "Task01102" },
        { "Task01102", "Task01102", false, null },
        { "Task01101", "Task01101", true, null },
        { "", null, false, null },
    };

    [Theory]
    [MemberData(nameof(CloseCases))]
    public void Closing_the_box_moves_tutorial_task_11_on_only_from_its_box_step_and_never_once_it_is_over(
        string startRow, string? stepBefore, bool over, string? stepAfter)
    {
        var guide = MainSlot.Game.GuideData;
        // An empty start row leaves task 11 unstarted, which covers closing a box when the
        // tutorial has no such task.
        if (startRow != "")
        {
            GuideTask.Start(guide, startRow);
            guide.Tasks["11"].IsOver = over;
        }
        var box = Box();

        box.GetComponent<MessageBoxWindow>()!.OnClickCloseBtn(Click("CloseBtn"));
        m_slot.Host.Step();

        Assert.Empty(Open(nameof(MessageBoxWindow)));
        Assert.False(MessageBoxWindow.Instance);
        Assert.Equal(1, Sounds("ui_close"));
        if (startRow == "") Assert.False(guide.HasTask("11"));
        else Assert.Equal(stepAfter ?? startRow, guide.Tasks["11"].CurGuideID);
        // Closing may move the step but must leave the over flag as it was set beforehand.
        if (stepBefore is not null && startRow != "") Assert.Equal(over, guide.Tasks["11"].IsOver);
    }

    [Fact]
    public void Sure_and_cancel_without_actions_only_click_and_the_close_button_still_runs_a_stored_confirm_action()
    {
        var box = Box();
        // With no action stored, both buttons only play the click sound, and the box stays open.
        box.OnClickSureBtn(Click("SureBtn"));
        box.OnClickCancleBtn(Click("CancleBtn"));
        m_slot.Host.Step();
        Assert.Equal(2, Sounds("ui_click"));
        Assert.Single(Open(nameof(MessageBoxWindow)));

        var runs = new List<object[]>();
        // The box is already open, so this call refills it rather than adding a second. The array
        // is what the stored action receives, hence the 8 checked below, and closing must run it
        // exactly once.
        MessageBoxWindow.ShowMessagePage("?", p => runs.Add(p), "好", null, "", false, false, new object[] { 8 }, null);
        box.OnClickCloseBtn(Click("CloseBtn"));
        m_slot.Host.Step();

        Assert.Equal(8, Assert.Single(runs)[0]);
        Assert.Empty(Open(nameof(MessageBoxWindow)));
    }

    [Fact]
    public void Warnings_stack_and_close_with_their_sound_on_ok_and_quietly_with_the_box_when_the_game_windows_close()
    {
        MainSlot.Game.ShowWarning("人口达到最大!");
        MainSlot.Game.ShowWarning("敬请期待...");
        var first = (WarningWindow)Open(nameof(WarningWindow))[0];
        // Opening the first warning again must neither add a window nor change its text.
        first.OnOpen();
        Assert.Equal(2, Open(nameof(WarningWindow)).Count);
        Assert.Equal("人口达到最大!", first.Content!.text);

        first.OnOkClick(Click("Ok"));
        m_slot.Host.Step();
        Assert.Single(Open(nameof(WarningWindow)));
        Assert.False(first);
        Assert.Equal(1, Sounds("ui_close"));

        // Two warnings and a message box are now open, so the event has to clear both kinds at
        // once.
        MainSlot.Game.ShowWarning("仓库满了!再去建个仓库扩大仓库容量吧.");
        Box();
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        m_slot.Host.Step();

        Assert.Empty(Open(nameof(WarningWindow)));
        Assert.Empty(Open(nameof(MessageBoxWindow)));
        Assert.Null(SceneObject.Find(nameof(WarningWindow)));
        // The count is still 1 from the OK click, which proves that the event closed the windows
        // without a sound.
        Assert.Equal(1, Sounds("ui_close"));
    }
}
