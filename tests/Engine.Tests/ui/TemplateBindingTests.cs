/*
 * Checks that event bindings written in template JSON call methods on a component by name, with
 * the arguments given there. A template is parsed, instantiated under the canvas and clicked, and
 * BindingWindow logs the calls it receives. BindingWindow must be registered before its type name
 * in the JSON can be used. Where two instances overlap, one is hidden so that clicks reach the
 * other.
 */
namespace Engine.Tests.ui;

public class TemplateBindingTests
{
    /// <summary>
    /// Offers one method for each kind of argument: none, int, string and bool. The JSON names them
    /// as text, so renaming one here breaks the bindings without a compile error.
    /// </summary>
    public sealed class BindingWindow : Behaviour
    {
        public readonly List<string> Calls = new();
        public void OnOk() => Calls.Add("ok");
        public void OnSlot(int index) => Calls.Add("slot " + index);
        public void OnTab(string name) => Calls.Add("tab " + name);
        public void OnSound(bool on) => Calls.Add("sound " + on);
    }

    /// <summary>
    /// An empty ref points at the template's root, where BindingWindow sits, with or without a
    /// component name. The button and trigger carry fixed arguments, while the toggle's binding has
    /// none and passes on its new value.
    /// </summary>
    private const string Json = """
        {"template": {"name": "Window", "components": [{"type": "RectTransform", "fields": {"m_SizeDelta": {"x": 800, "y": 600}}}, {"type": "BindingWindow"}],
          "children": [
            {"name": "Ok", "components": [{"type": "RectTransform", "fields": {"m_AnchoredPosition": {"x": -300, "y": 0}}}, {"type": "Image"},
              {"type": "Button", "fields": {"onClick": [{"target": {"ref": "", "component": "BindingWindow"}, "method": "OnOk"},
                                                        {"target": {"ref": ""}, "method": "OnSlot", "int": 3},
                                                        {"target": {"ref": ""}, "method": "OnTab", "string": "bag"}]}}]},
            {"name": "Sound", "components": [{"type": "RectTransform", "fields": {"m_AnchoredPosition": {"x": 300, "y": 0}}}, {"type": "Image"},
              {"type": "Toggle", "fields": {"m_IsOn": true, "onValueChanged": [{"target": {"ref": ""}, "method": "OnSound"}]}}]},
            {"name": "Slot", "components": [{"type": "RectTransform", "fields": {"m_AnchoredPosition": {"x": 0, "y": 200}}}, {"type": "Image", "fields": {"material": "Gray"}},
              {"type": "EventTrigger", "fields": {"triggers": [{"eventID": "PointerDown", "callback": [{"target": {"ref": ""}, "method": "OnSlot", "int": 7}]}]}}]}
          ]}}
        """;

    [Fact]
    public void TemplateBindingsCallTheNamedMethodsWithTheirArgumentsAndFollowCopies()
    {
        using var ui = new UiFixture();
        ComponentRegistry.Register<BindingWindow>();
        var template = Template.Parse(Json, "Window");
        var original = template.Instantiate(ui.Root);
        // Copied from the live original, so its bindings have to be redirected to the copy's own
        // window.
        var copy = EngineObject.Instantiate(original, ui.Root, false);
        original.SetActive(false);

        // The window is centred on (960, 540), so Ok at x -300 is at 660, Sound at +300 is at
        // 1260, and Slot at y +200 is at 740.
        ui.Click(new Vector2(660, 540));
        ui.Click(new Vector2(1260, 540));
        ui.Press(new Vector2(960, 740));
        ui.Release(new Vector2(960, 740));

        var window = copy.GetComponent<BindingWindow>()!;
        // One click on Ok runs its three bindings in the order listed. The toggle starts on, so
        // its click reports False.
        Assert.Equal(["ok", "slot 3", "tab bag", "sound False", "slot 7"], window.Calls);
        // An empty log here proves that the copy's bindings do not still point at the original.
        Assert.Empty(original.GetComponent<BindingWindow>()!.Calls);
        Assert.Same(UIMaterial.Grey, copy.transform.Find("Slot")!.sceneObject.GetComponent<Image>()!.material);
    }

    [Fact]
    public void ABindingToAMissingMethodIsLoggedOnceAndTheOthersStillRun()
    {
        using var ui = new UiFixture();
        using var log = new LogCapture();
        ComponentRegistry.Register<BindingWindow>();
        // The unknown method comes first in the list, so OnOk runs only if the failure does not
        // stop the rest.
        var t = Template.Parse("""
            {"template": {"name": "W", "components": [{"type": "RectTransform"}, {"type": "BindingWindow"}, {"type": "Image"},
              {"type": "Button", "fields": {"onClick": [{"target": {"ref": ""}, "method": "Nope"}, {"target": {"ref": ""}, "method": "OnOk"}]}}]}}
            """, "W");
        var w = t.Instantiate(ui.Root);
        ui.Click(new Vector2(960, 540));
        ui.Click(new Vector2(960, 540));
        Assert.Equal(["ok", "ok"], w.GetComponent<BindingWindow>()!.Calls);
        // Both clicks meet the missing method, but just one error may be logged.
        Assert.Single(log.Of(LogType.Error), m => m.Contains("no method Nope"));
    }

    [Fact]
    public void WrittenTemplatesKeepTheirBindings()
    {
        using var ui = new UiFixture();
        ComponentRegistry.Register<BindingWindow>();
        var original = Template.Parse(Json, "Window").Instantiate(ui.Root);
        // Round trip: the live tree is written out as a template and parsed again, and the Ok
        // button of the result must still make its three calls in order.
        var written = TemplateWriter.Write(original);
        var again = Template.Parse(written, "Again").Instantiate(ui.Root);
        // Both windows occupy the same place, so the original is hidden before the click.
        original.SetActive(false);
        ui.Click(new Vector2(660, 540));
        Assert.Equal(["ok", "slot 3", "tab bag"], again.GetComponent<BindingWindow>()!.Calls);
    }
}
