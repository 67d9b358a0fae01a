using Engine;

namespace Game;

/// <summary>Two authored strings that name a widget's style and language entry, for authoring tools.</summary>
public class UIStyleComponent : Behaviour
{
    public string m_styleID = "";
    public string m_languageID = "";
}
