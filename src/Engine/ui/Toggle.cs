namespace Engine;

/// <summary>
/// An on/off widget. A click flips it and runs <see cref="onValueChanged"/>; setting <see cref="isOn"/> from code
/// changes the state and the check graphic without running anything. In a <see cref="ToggleGroup"/> turning one on
/// turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [TemplateField] private bool m_IsOn;
    [TemplateField] private ToggleGroup? m_Group;
    /// <summary>Shown while the toggle is on (the check mark).</summary>
    public Graphic? graphic;
    public UIEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, notify: false);
    }

    public ToggleGroup? group
    {
        get => m_Group;
        set
        {
            if (m_Group == value) return;
            if (m_Group) m_Group!.Unregister(this);
            m_Group = value;
            if (m_Group && isActiveAndEnabled) m_Group!.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (m_IsOn && m_Group && !m_Group!.allowSwitchOff) return;
        Set(!m_IsOn, notify: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Group) m_Group!.Register(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_Group) m_Group!.Unregister(this);
    }

    internal void Set(bool value, bool notify)
    {
        if (m_IsOn == value)
        {
            ShowGraphic();
            return;
        }
        m_IsOn = value;
        ShowGraphic();
        if (value && m_Group) m_Group!.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic) graphic!.transitionTint = m_IsOn ? Color.white : Color.clear;
    }
}
