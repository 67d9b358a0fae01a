/*
 * Runs the shared WindowLayout checker on the live main window in two ways: across its whole set
 * of screens, where nothing may be wrong, and at 1280x720 after three deliberate breakages, where
 * each must be reported. The second test shows that the checker can fail at all, without which the
 * first would prove little.
 */
using Engine;

namespace Game.Tests.game.screens;

/// <summary>The shared layout check on the main screen: it passes as shipped and names what breaks it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WindowLayoutTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose() => m_slot.Dispose();

    [Fact]
    public void The_main_screen_keeps_its_widgets_on_screen_and_its_labels_in_their_boxes_everywhere()
        => WindowLayout.AssertEverywhere(m_slot.Host, m_slot.Main, OpenTheBuildingBar);

    // Closed, the building bar waits below the screen's edge, out of sight by design: it is checked open.
    private void OpenTheBuildingBar()
    {
        m_slot.Main.ShowBuildScrollView();
        // One second lets the bar finish sliding in; measured earlier, it could still be partly
        // off the screen.
        m_slot.Host.StepSeconds(1f);
    }

    [Fact]
    public void A_widget_off_the_screen_a_label_too_long_for_its_box_and_a_missing_text_are_each_named()
    {
        OpenTheBuildingBar();
        UIScene.Refresh();
        // A clean result first, so the problems found later come from the changes made below.
        Assert.Empty(WindowLayout.Problems(m_slot.Main, 1280, 720));

        // 4000 units up is far beyond a screen 720 high.
        m_slot.Main.GetRectTransform("MapBtn").anchoredPosition += new Vector2(0, 4000);
        var labels = m_slot.Main.GetComponentsInChildren<LanguageComponent>().Where(l => l.isActiveAndEnabled).Take(2).ToArray();
        labels[0].GetComponent<Text>()!.text = "a label far too long to fit the box it was given, by a long way";
        // Imitates the text a label shows when its language key isn't found, which the checker has
        // to recognise.
        labels[1].GetComponent<Text>()!.text = "Dont find language : ->" + labels[1].languageKey + "<-";
        // The scene is refreshed after the edits so that the check measures the new positions and
        // texts.
        UIScene.Refresh();

        var problems = WindowLayout.Problems(m_slot.Main, 1280, 720);
        Assert.Contains(problems, p => p.Contains("MapBtn", StringComparison.Ordinal) && p.Contains("leaves the 1280x720 screen", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains(labels[0].languageKey, StringComparison.Ordinal) && p.Contains("needs", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains(labels[1].languageKey, StringComparison.Ordinal) && p.Contains("no text in the tables", StringComparison.Ordinal));
    }
}
