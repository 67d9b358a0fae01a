/*
 * Fetches a widget's component by object name and type, through GetWidget. The first call looks in
 * the widget table and stores the component under type and name; later calls return the stored one
 * until CreateObjectTable clears the cache. A missing name or component throws, so callers need no
 * null check.
 */
using Engine;

namespace Game;

/// <summary>Typed widget getters. The words in their failure texts are the ones the tools and logs have always shown.</summary>
public partial class UIBase
{
    public RectTransform GetRectTransform(string name) => GetWidget<RectTransform>(name, " GetRectTransform ->");
    public UIBase GetUIBase(string name) => GetWidget<UIBase>(name, " GetUIBase ->");
    /// <summary>
    /// Fails with the same words as GetImage, so a log line alone does not tell which of the two
    /// was called; the text getters, and GetCanvas with GetSlider, share words likewise.
    /// </summary>
    public SpriteRenderer GetSprite(string name) => GetWidget<SpriteRenderer>(name, " GetImage ->");
    public Image GetImage(string name) => GetWidget<Image>(name, " GetImage ->");
    public TextMesh GetTextMesh(string name) => GetWidget<TextMesh>(name, " GetText ->");
    public Text GetText(string name) => GetWidget<Text>(name, " GetText ->");
    public Toggle GetToggle(string name) => GetWidget<Toggle>(name, " GetText ->");
    public Button GetButton(string name) => GetWidget<Button>(name, " GetButton ->");
    public InputField GetInputField(string name) => GetWidget<InputField>(name, " GetInputField ->");
    public ScrollRect GetScrollRect(string name) => GetWidget<ScrollRect>(name, " GetScrollRect ->");
    public Slider GetSlider(string name) => GetWidget<Slider>(name, " GetSlider ->");
    public RawImage GetRawImage(string name) => GetWidget<RawImage>(name, " GetRawImage ->");
    public Canvas GetCanvas(string name) => GetWidget<Canvas>(name, " GetSlider ->");
    public ReusingScrollRect GetReusingScrollRect(string name) => GetWidget<ReusingScrollRect>(name, " GetReusingScrollRect ->");
    public UGUIJoyStick GetJoyStick(string name) => GetWidget<UGUIJoyStick>(name, " GetJoyStick ->");
    /// <summary>
    /// Asks for the base class, so a widget carrying a derived stick such as UGUIJoyStick_Ro is
    /// found too.
    /// </summary>
    public UGUIJoyStickBase GetJoyStick_ro(string name) => GetWidget<UGUIJoyStickBase>(name, " GetJoyStick_ro ->");
    public LongPressAcceptor GetLongPressComp(string name) => GetWidget<LongPressAcceptor>(name, " GetLongPressComp ->");
    public DragAcceptor GetDragComp(string name) => GetWidget<DragAcceptor>(name, " GetDragComp ->");
}
