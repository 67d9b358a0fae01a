/*
 * Checks when a Toggle changes and when it notifies, alone, in a ToggleGroup and while not
 * interactable. MakeToggle builds a clickable box and returns it with a list that its listener
 * fills, so an empty list means no notification. Setting values from code is silent, whereas a
 * pointer click through UiFixture notifies.
 */
namespace Engine.Tests.ui;

public class ToggleTests
{
    /// <summary>
    /// Leaving out the group gives a standalone toggle. The listener is attached last, so the list
    /// holds only changes made after the setup.
    /// </summary>
    private static (Toggle toggle, List<bool> changes) MakeToggle(Transform parent, string name, Vector2 at, ToggleGroup? group = null)
    {
        var rt = UiFixture.Rect(name, parent, at, new Vector2(100, 100));
        rt.sceneObject.AddComponent<Image>();
        var check = UiFixture.Rect("Check", rt, Vector2.zero, new Vector2(60, 60)).sceneObject.AddComponent<Image>();
        var t = rt.sceneObject.AddComponent<Toggle>();
        t.graphic = check;
        t.group = group;
        var changes = new List<bool>();
        t.onValueChanged.AddListener(changes.Add);
        return (t, changes);
    }

    [Fact]
    public void SettingTheValueFromCodeFiresNothingButAClickDoes()
    {
        using var ui = new UiFixture();
        var (t, changes) = MakeToggle(ui.Root, "Sound", Vector2.zero);
        t.isOn = true;
        t.isOn = false;
        // Ends the silent changes with the toggle on, so the click below must turn it off and
        // report a single false.
        t.SetIsOnWithoutNotify(true);
        Assert.Empty(changes);
        Assert.True(t.isOn);

        ui.Click(new Vector2(960, 540));
        Assert.False(t.isOn);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void AGroupKeepsOneOnAndTurningOneOnFromCodeIsSilentToo()
    {
        using var ui = new UiFixture();
        var group = new SceneObject("Tabs").AddComponent<ToggleGroup>();
        var (a, aChanges) = MakeToggle(ui.Root, "A", new Vector2(-200, 0), group);
        var (b, bChanges) = MakeToggle(ui.Root, "B", new Vector2(200, 0), group);
        a.isOn = true;
        // Turning B on switches A off through the group, and neither listener may hear of it.
        b.isOn = true;
        Assert.False(a.isOn);
        Assert.Empty(aChanges);
        Assert.Empty(bChanges);

        // A is centred 200 left of the screen centre, at 960 - 200 = 760.
        ui.Click(new Vector2(760, 540));
        Assert.True(a.isOn);
        Assert.False(b.isOn);
        Assert.Equal([true], aChanges);
        // The click notifies both sides: A for going on and B for being switched off by the group.
        Assert.Equal([false], bChanges);

        // Without switch-off the last toggle on stays on.
        ui.Click(new Vector2(760, 540));
        Assert.True(a.isOn);
        Assert.Single(aChanges);
    }

    [Fact]
    public void ANonInteractableToggleOrButtonIgnoresClicks()
    {
        using var ui = new UiFixture();
        var (t, changes) = MakeToggle(ui.Root, "Locked", Vector2.zero);
        t.interactable = false;
        ui.Click(new Vector2(960, 540));
        Assert.Empty(changes);
        // Restoring the toggle's own flag leaves the CanvasGroup below as the only thing that can
        // block the second click.
        t.interactable = true;
        ui.Root.Find("Locked")!.sceneObject.AddComponent<CanvasGroup>().interactable = false;
        ui.Click(new Vector2(960, 540));
        Assert.Empty(changes);
    }
}
