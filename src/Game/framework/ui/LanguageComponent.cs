using Engine;

namespace Game;

/// <summary>A text that shows a language-table entry ("module/id") and follows every language change until it is destroyed.</summary>
public class LanguageComponent : Behaviour
{
    public string languageKey = "";
    public Text? m_text;

    protected override void Start()
    {
        if (m_text is null) m_text = GetComponent<Text>();
        Init();
    }

    public void Init()
    {
        GlobalEvent.AddEvent(LanguageEventEnum.LanguageChange, ReceviceLanguageChange);
        ResetLanguage();
    }

    public void ResetLanguage()
    {
        if (string.IsNullOrEmpty(languageKey) || m_text is null) return;
        m_text.text = LanguageManager.GetContentByKey(languageKey);
    }

    public void ReceviceLanguageChange(params object[] objs) => ResetLanguage();

    // A destroyed text no longer follows the language; left registered, its handler would outlive it.
    protected override void OnDestroy() => GlobalEvent.RemoveEvent(LanguageEventEnum.LanguageChange, ReceviceLanguageChange);
}
