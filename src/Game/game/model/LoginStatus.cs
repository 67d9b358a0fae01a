using Engine;

namespace Game;

/// <summary>The title status. Until the title window exists it shows its name at the foot of the screen.</summary>
public class LoginStatus : IApplicationStatus
{
    private SceneObject? m_label;

    public override void OnEnterStatus()
    {
        m_label = new SceneObject(nameof(LoginStatus));
        var text = m_label.AddComponent<ScreenLabel>();
        text.text = nameof(LoginStatus);
        text.fontSize = 40f;
        text.alignment = TextAlign.LowerCenter;
        text.area = new Rect(0f, 0.04f, 1f, 0.2f);
    }

    public override void OnExitStatus()
    {
        if (m_label) EngineObject.Destroy(m_label);
        m_label = null;
    }
}
