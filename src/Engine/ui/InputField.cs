/*
 * Turns each frame's keyboard input into edits of one string, and draws that string and a caret
 * through a separate text component. Focus comes from selection or a click, and Update does
 * nothing without it. Typed characters pass through Insert and Filter, which apply the content
 * type and the length limit; Show then refreshes the text and placeholder, and PlaceCaret
 * positions the caret. The string and the caret index are shared by nearly all methods, so code
 * that shortens the string must also bring the index back within it.
 */
using System.Text;

namespace Engine;

/// <summary>
/// A one-line (or multi-line) text box. A press focuses it; typed text goes in at the caret; Backspace, Delete,
/// the arrows, Home and End edit and move; Enter submits a single-line field (<see cref="onSubmit"/>, then
/// <see cref="onEndEdit"/>); Escape or a press elsewhere ends the edit. The text is shown in
/// <see cref="textComponent"/>, the <see cref="placeholder"/> while it is empty, and a blinking caret while focused.
/// Setting <see cref="text"/> from code runs nothing.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    public enum ContentType
    {
        Standard,
        IntegerNumber,
        DecimalNumber,
        Password,
    }

    public Text? textComponent;
    public Graphic? placeholder;
    /// <summary>
    /// Counts UTF-16 units; zero or less means no limit.
    /// </summary>
    public int characterLimit;
    public ContentType contentType = ContentType.Standard;
    public bool multiLine;
    public Color caretColor = new(0.2f, 0.2f, 0.2f, 1f);
    [TemplateField] private string m_Text = "";
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();
    public UIEvent<string> onSubmit = new();

    private Image? m_caret;
    private float m_blinkStart;
    private int m_caretPosition;

    public string text
    {
        get => m_Text;
        set
        {
            // A room of int.MaxValue tells Filter that this is a whole new text, so it applies the
            // character limit itself.
            m_Text = Filter(value ?? "", int.MaxValue, 0);
            // Assigning the caret to itself runs the clamp again, since the new text may be
            // shorter than the old caret index.
            caretPosition = m_caretPosition;
            Show();
        }
    }

    public bool isFocused { get; private set; }
    /// <summary>Where typing goes in, kept within the text.</summary>
    public int caretPosition
    {
        get => m_caretPosition;
        set => m_caretPosition = Math.Clamp(value, 0, m_Text.Length);
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (!isFocused)
        {
            // Set before the selection below, so an OnSelect arriving from it finds the field
            // focused and does not move the caret or select again.
            isFocused = true;
            caretPosition = m_Text.Length;
            m_blinkStart = Time.unscaledTime;
        }
        if (EventSystem.current && EventSystem.current!.currentSelectedObject != sceneObject) EventSystem.current.SetSelectedObject(sceneObject);
        Show();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        // Cleared before the listeners run, so a listener that deactivates the field again returns
        // at once and the edit ends only once.
        isFocused = false;
        Show();
        onEndEdit.Invoke(m_Text);
    }

    public void OnSelect() => ActivateInputField();

    public void OnDeselect() => DeactivateInputField();

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
        // Needed when there is no text component, because PlaceCaret then returns before it can
        // hide the caret.
        if (m_caret) m_caret!.enabled = false;
    }

    protected override void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        // Kept so that several edits in one frame, such as a fast burst of typing, raise a single
        // change event, and edits that cancel out raise none.
        var before = m_Text;
        var typed = Input.inputString;
        foreach (var ch in typed)
        {
            // Line breaks are left to the Enter key check below, which decides between submitting
            // and inserting.
            if (ch == '\r' || ch == '\n') continue;
            if (ch == '\b') Backspace();
            else if (!char.IsControl(ch)) Insert(ch.ToString());
        }
        // Covers a Backspace press that did not arrive as a character; the IndexOf test keeps one
        // press from erasing twice.
        if (Input.GetKeyDown(Key.Backspace) && typed.IndexOf('\b') < 0) Backspace();
        if (Input.GetKeyDown(Key.Delete) && caretPosition < m_Text.Length) m_Text = m_Text.Remove(caretPosition, 1);
        if (Input.GetKeyDown(Key.LeftArrow)) caretPosition = Math.Max(0, caretPosition - 1);
        if (Input.GetKeyDown(Key.RightArrow)) caretPosition = Math.Min(m_Text.Length, caretPosition + 1);
        if (Input.GetKeyDown(Key.Home)) caretPosition = 0;
        if (Input.GetKeyDown(Key.End)) caretPosition = m_Text.Length;
        // Restarting the blink keeps the caret visible while the user types or moves it.
        if (typed.Length > 0 || Input.anyKeyDown) m_blinkStart = Time.unscaledTime;
        if (m_Text != before)
        {
            Show();
            onValueChanged.Invoke(m_Text);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            if (multiLine)
            {
                Insert("\n");
                Show();
                onValueChanged.Invoke(m_Text);
            }
            else
            {
                // Submit listeners run while the field is still focused; Release then raises
                // onEndEdit.
                onSubmit.Invoke(m_Text);
                Release();
                return;
            }
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            Release();
            return;
        }
        // Runs each focused frame because blinking and arrow keys change the caret without
        // changing the text, so Show is not called for them.
        PlaceCaret();
    }

    /// <summary>Ends the edit and gives up the selection, so the next press elsewhere starts fresh.</summary>
    private void Release()
    {
        // Ending the edit first means a deselect caused by the next line finds the field unfocused
        // and raises no second onEndEdit.
        DeactivateInputField();
        if (EventSystem.current && EventSystem.current!.currentSelectedObject == sceneObject) EventSystem.current.SetSelectedObject(null);
    }

    private void Insert(string s)
    {
        // Room left for new characters: a limit of 10 with 8 present gives 2. If the limit was
        // lowered below the current length the room is negative, and Filter accepts nothing.
        var limit = characterLimit > 0 ? characterLimit - m_Text.Length : int.MaxValue;
        s = Filter(s, limit, caretPosition);
        if (s.Length == 0) return;
        m_Text = m_Text.Insert(caretPosition, s);
        caretPosition += s.Length;
    }

    private void Backspace()
    {
        if (caretPosition == 0) return;
        // A surrogate pair is one visible character in two units, so both go together: with the
        // caret at 3 after a letter and a pair, n is 2 and the caret lands on 1.
        var n = caretPosition >= 2 && char.IsSurrogatePair(m_Text[caretPosition - 2], m_Text[caretPosition - 1]) ? 2 : 1;
        m_Text = m_Text.Remove(caretPosition - n, n);
        caretPosition -= n;
    }

    /// <summary>
    /// The characters of <paramref name="s"/> this field accepts, at most <paramref name="room"/> of them, for
    /// insertion at <paramref name="at"/> (a minus sign only at the start).
    /// </summary>
    private string Filter(string s, int room, int at)
    {
        var sb = new StringBuilder();
        foreach (var ch in s)
        {
            if (sb.Length >= room) break;
            if (ch == '\n' && !multiLine) continue;
            var ok = contentType switch
            {
                ContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && sb.Length == 0 && at == 0),
                ContentType.DecimalNumber => char.IsAsciiDigit(ch) || ch == '.' || (ch == '-' && sb.Length == 0 && at == 0),
                _ => true,
            };
            if (ok) sb.Append(ch);
        }
        var result = sb.ToString();
        // Cuts after filtering, so rejected characters use up none of the limit: an integer field
        // limited to 3 turns "a1234" into "123".
        if (characterLimit > 0 && room == int.MaxValue && result.Length > characterLimit) result = result[..characterLimit];
        return result;
    }

    /// <summary>
    /// One asterisk per unit keeps the length equal to the text's, so caret indices fit both
    /// strings.
    /// </summary>
    private string Shown => contentType == ContentType.Password ? new string('*', m_Text.Length) : m_Text;

    private void Show()
    {
        if (textComponent)
        {
            textComponent!.text = Shown;
            // Typed markup is shown literally, which also matches the caret measurements made
            // without rich text.
            textComponent.richText = false;
        }
        if (placeholder) placeholder!.enabled = m_Text.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (!textComponent) return;
        // Visible in the first half of each second since the last restart: 1.3 seconds gives 0.3
        // and shows it, 1.7 gives 0.7 and hides it.
        var visible = isFocused && ((Time.unscaledTime - m_blinkStart) % 1f) < 0.5f;
        if (!visible)
        {
            if (m_caret) m_caret!.enabled = false;
            return;
        }
        m_caret ??= MakeCaret();
        m_caret.enabled = true;
        m_caret.color = caretColor;
        var t = textComponent!;
        var r = t.rectTransform.rect;
        var before = Shown[..Math.Min(caretPosition, Shown.Length)];
        // LastIndexOf gives -1 on the first line, so the start becomes 0. For "ab\ncd" with the
        // caret at 4, the line starts at 3, only "c" is measured, and one line lies above.
        var lineStart = before.LastIndexOf('\n') + 1;
        var size = TextLayout.Measure(t.activeFont, before[lineStart..], new TextSettings { fontSize = t.fontSize, wrap = false, richText = false });
        var lines = before.Count(c => c == '\n');
        var lineHeight = t.fontSize * 1.2f * t.lineSpacing;
        var crt = m_caret.rectTransform;
        crt.SetParent(t.transform, false);
        // Anchored and pivoted at the text's top-left corner, so x grows to the right and lower
        // lines have negative y.
        crt.anchorMin = crt.anchorMax = new Vector2(0f, 1f);
        crt.pivot = new Vector2(0f, 1f);
        crt.sizeDelta = new Vector2(MathF.Max(2f, t.fontSize / 12f), lineHeight);
        // Aligned text shifts with its full line width, not just the part before the caret. In a
        // 200 wide rect, an 80 wide line with 30 before the caret puts it at 90 when centred and
        // 150 when right-aligned.
        var x = t.alignment switch
        {
            TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => (r.width - Measure(t, lineStart)) * 0.5f + size.x,
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => r.width - Measure(t, lineStart) + size.x,
            _ => size.x,
        };
        var y = t.alignment switch
        {
            TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => -(r.height - lineHeight) * 0.5f,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => -(r.height - lineHeight),
            _ => 0f,
        };
        crt.anchoredPosition = new Vector2(x, y - lines * lineHeight);
    }

    /// <summary>Width of the whole line that starts at <paramref name="lineStart"/>.</summary>
    private float Measure(Text t, int lineStart)
    {
        var s = Shown;
        var end = s.IndexOf('\n', lineStart);
        var line = end < 0 ? s[lineStart..] : s[lineStart..end];
        return TextLayout.Measure(t.activeFont, line, new TextSettings { fontSize = t.fontSize, wrap = false, richText = false }).x;
    }

    private Image MakeCaret()
    {
        var o = new SceneObject("Caret");
        var rt = o.AddComponent<RectTransform>();
        rt.SetParent(textComponent!.transform, false);
        var image = o.AddComponent<Image>();
        // Keeps the caret from taking pointer hits meant for what lies beneath it.
        image.raycastTarget = false;
        return image;
    }
}
