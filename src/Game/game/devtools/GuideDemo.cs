using Engine;

namespace Game;

/// <summary>
/// Shows the framework guide system, which the game itself never runs: opens the demo window, starts the demo run,
/// opens the demo pop-up once the window has closed, and calls the run on when Enter is pressed.
/// </summary>
public class GuideDemo : Behaviour
{
    public string startKey = "GuideDemo01";

    private bool m_popupShown;

    protected override void Start()
    {
        UIManager.OpenUIWindow(nameof(DemoWindow));
        GuideSyetem.Instance.Start(startKey);
    }

    protected override void Update()
    {
        if (!m_popupShown && UIManager.GetUI(nameof(DemoWindow)) is null)
        {
            m_popupShown = true;
            UIManager.OpenUIWindow(nameof(DemoPopupWindow));
        }
        if (Input.GetKeyDown(Key.Enter)) GuideSyetem.Instance.Next();
    }
}
