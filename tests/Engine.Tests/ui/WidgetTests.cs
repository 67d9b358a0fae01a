/*
 * Runs the slider, input field, button, event trigger and frame animation through simulated input
 * on a headless UI. Each test builds its widget under the fixture's root, most of them centred at
 * (960, 540), and records callbacks in a list or counter to check their order and number. Pointer
 * actions go through the fixture, while text and keys are queued in InputFeed and take effect when
 * Host.Step runs. Tap wraps a full key press for the editing keys.
 */
namespace Engine.Tests.ui;

public class WidgetTests
{
    [Fact]
    public void ASliderFollowsThePressAndTheDragAndMovesItsFill()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Volume", ui.Root, Vector2.zero, new Vector2(400, 40));
        rt.sceneObject.AddComponent<Image>();
        var fill = UiFixture.Rect("Fill", rt, Vector2.zero, Vector2.zero);
        fill.sceneObject.AddComponent<Image>();
        var slider = rt.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        // The listener is added after maxValue and wholeNumbers are set, so the list holds only
        // changes made from here on.
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // The slider spans x from 760 to 1160. The press at 860 is a quarter along, 2.5 of 10, and
        // rounds to 3; 1000 gives 6; 1100 gives 8.5, which rounds to 9. The release at the same
        // point adds no fourth value.
        ui.Press(new Vector2(860, 540));
        ui.MoveTo(new Vector2(1000, 540));
        ui.MoveTo(new Vector2(1100, 540));
        ui.Release(new Vector2(1100, 540));
        Assert.Equal([3f, 6f, 9f], values);
        Assert.Equal(0.9f, fill.anchorMax.x, 4);

        // The silent setter must still move the fill, to 2 / 10, while the list keeps its three
        // values.
        slider.SetValueWithoutNotify(2);
        Assert.Equal(3, values.Count);
        Assert.Equal(0.2f, fill.anchorMax.x, 4);
    }

    [Fact]
    public void AnInputFieldTakesTypingAtTheCaretAndSubmitsOnEnter()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Name", ui.Root, Vector2.zero, new Vector2(400, 60));
        rt.sceneObject.AddComponent<Image>();
        var label = UiFixture.Rect("Text", rt, Vector2.zero, new Vector2(380, 50)).sceneObject.AddComponent<Text>();
        var hint = UiFixture.Rect("Hint", rt, Vector2.zero, new Vector2(380, 50)).sceneObject.AddComponent<Text>();
        hint.text = "Your name";
        var field = rt.sceneObject.AddComponent<InputField>();
        field.textComponent = label;
        field.placeholder = hint;
        field.characterLimit = 8;
        var submitted = new List<string>();
        var ended = new List<string>();
        field.onSubmit.AddListener(submitted.Add);
        field.onEndEdit.AddListener(ended.Add);

        // The field has no focus yet, so this text must be dropped and not saved up for the later
        // click.
        InputFeed.AddText("x");
        ui.Host.Step();
        Assert.Equal("", field.text);

        ui.Click(new Vector2(960, 540));
        Assert.True(field.isFocused);
        InputFeed.AddText("Ada 星");
        ui.Host.Step();
        // The caret moves from the end to just before the last character, so Backspace removes the
        // space and leaves four characters.
        Tap(ui, Key.LeftArrow);
        Tap(ui, Key.Backspace);
        // Four of the eight allowed characters are taken, so only "-Lov" fits, and it goes in at
        // the caret, ahead of the last character.
        InputFeed.AddText("-Lovelace");
        ui.Host.Step();
        Assert.Equal("Ada-Lov星", field.text);
        Assert.Equal("Ada-Lov星", label.text);
        Assert.False(hint.enabled);

        Tap(ui, Key.Enter);
        Assert.Equal(["Ada-Lov星"], submitted);
        Assert.Equal(["Ada-Lov星"], ended);
        Assert.False(field.isFocused);

        // Emptying the text from code brings the hint back but is not an edit, so onEndEdit stays
        // at one call.
        field.text = "";
        Assert.True(hint.enabled);
        Assert.Single(ended);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Name", ui.Root, Vector2.zero, new Vector2(400, 60));
        rt.sceneObject.AddComponent<Image>();
        var field = rt.sceneObject.AddComponent<InputField>();
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        ui.Click(new Vector2(960, 540));
        InputFeed.AddText("ok");
        ui.Host.Step();
        // (100, 100) lies far outside the field, which covers x 760 to 1160 and y 510 to 570.
        ui.Click(new Vector2(100, 100));
        Assert.False(field.isFocused);
        Assert.Equal(["ok"], ended);
    }

    [Fact]
    public void ANumberFieldSetFromCodeKeepsItsSignAndACaretSetOutOfRangeIsKeptInTheText()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Amount", ui.Root, Vector2.zero, new Vector2(400, 60));
        rt.sceneObject.AddComponent<Image>();
        var field = rt.sceneObject.AddComponent<InputField>();
        field.contentType = InputField.ContentType.IntegerNumber;
        ui.Click(new Vector2(960, 540));
        InputFeed.AddText("12");
        ui.Host.Step();

        // Assigning the text from code must keep the leading minus even though the content type is
        // a whole number.
        field.text = "-5";
        Assert.Equal("-5", field.text);

        // A caret past the end is pulled back to the text length, 2, so the typed 0 lands after
        // the 5; a negative one becomes 0.
        field.caretPosition = 99;
        Assert.Equal(2, field.caretPosition);
        InputFeed.AddText("0");
        ui.Host.Step();
        Assert.Equal("-50", field.text);
        field.caretPosition = -3;
        Assert.Equal(0, field.caretPosition);
    }

    [Fact]
    public void AButtonsListenersAreRemovedOneByOne()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Ok", ui.Root, Vector2.zero, new Vector2(100, 100));
        rt.sceneObject.AddComponent<Image>();
        var button = rt.sceneObject.AddComponent<Button>();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        button.onClick.AddListener(a);
        button.onClick.AddListener(b);
        // The same delegate is added twice on purpose. One removal takes away one entry, the later
        // one, which leaves a before b.
        button.onClick.AddListener(a);
        button.onClick.RemoveListener(a);
        ui.Click(new Vector2(960, 540));
        Assert.Equal(["a", "b"], calls);
        // The first call removes the remaining entry; the second finds none and must do nothing,
        // so the next click adds only "b".
        button.onClick.RemoveListener(a);
        button.onClick.RemoveListener(a);
        ui.Click(new Vector2(960, 540));
        Assert.Equal(["a", "b", "b"], calls);

        button.interactable = false;
        ui.Click(new Vector2(960, 540));
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void AnEventTriggerAnswersOnlyTheEventsItBindsSoDragsStillReachTheListAroundIt()
    {
        using var ui = new UiFixture();
        var list = UiFixture.Rect("List", ui.Root, Vector2.zero, new Vector2(600, 600));
        list.sceneObject.AddComponent<Image>();
        var scroll = list.sceneObject.AddComponent<ScrollRect>();
        var content = UiFixture.Rect("Content", list, Vector2.zero, new Vector2(600, 2000));
        scroll.content = content;
        // Unrestricted movement without inertia makes the content follow the pointer exactly, so
        // the offset can be checked as a plain distance.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        scroll.inertia = false;
        var slot = UiFixture.Rect("Slot", content, Vector2.zero, new Vector2(200, 200));
        slot.sceneObject.AddComponent<Image>();
        var trigger = slot.sceneObject.AddComponent<EventTrigger>();
        var calls = new List<string>();
        trigger.On(EventTrigger.Kind.PointerDown).AddListener(() => calls.Add("down"));
        trigger.On(EventTrigger.Kind.PointerUp).AddListener(() => calls.Add("up"));

        // The drag starts on the slot, whose trigger binds only down and up. The drag itself must
        // pass to the surrounding list, moving the content by 640 - 540 = 100.
        ui.Drag(new Vector2(960, 540), new Vector2(960, 640));
        Assert.Equal(["down", "up"], calls);
        Assert.Equal(100f, content.anchoredPosition.y, 2);
    }

    [Fact]
    public void AFrameAnimationStepsThroughItsSpritesAndStoppingRestoresTheImage()
    {
        using var ui = new UiFixture();
        var tex = new Texture(4, 4, "t");
        Sprite S(string n) => new(n, tex, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        var rest = S("rest");
        var image = UiFixture.Rect("Anim", ui.Root, Vector2.zero, new Vector2(10, 10)).sceneObject.AddComponent<Image>();
        image.sprite = rest;
        var anim = image.sceneObject.AddComponent<ImageAnimation>();
        anim.frames = [S("a"), S("b"), S("c")];
        anim.framesPerSecond = 10;
        anim.Play();
        Assert.Equal("a", image.sprite!.name);
        // At 10 frames per second a sprite lasts 0.1 s, so 0.15 s falls within the second one.
        ui.Host.StepSeconds(0.15f);
        Assert.Equal("b", image.sprite!.name);
        anim.Stop();
        Assert.Same(rest, image.sprite);

        var ends = 0;
        anim.onComplete.AddListener(() => ends++);
        anim.loop = false;
        anim.Play();
        // Three sprites take 0.3 s, so 0.5 s runs past the end: without looping the last sprite
        // stays, and completion is reported once.
        ui.Host.StepSeconds(0.5f);
        Assert.Equal(("c", 1, false), (image.sprite!.name, ends, anim.isPlaying));
        // Stop must restore the resting sprite even when the animation has already ended by
        // itself.
        anim.Stop();
        Assert.Same(rest, image.sprite);
    }

    /// <summary>
    /// Steps once with the key down and once with it up, so the press is seen and a later tap of
    /// the same key counts as a new one.
    /// </summary>
    private static void Tap(UiFixture ui, Key key)
    {
        InputFeed.SetKey(key, true);
        ui.Host.Step();
        InputFeed.SetKey(key, false);
        ui.Host.Step();
    }
}
