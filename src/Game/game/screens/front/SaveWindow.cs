using System.Collections;
using Engine;

namespace Game;

/// <summary>The autosave of a new day: the game holds while "正在保存..." shows, every store of the slot is written, and it runs on.</summary>
public class SaveWindow : UIWindowBase
{
    private readonly WaitSeconds m_shown = new(1f);

    public override void OnOpen()
    {
        var game = GameManager.Instance;
        game.Begin = false;
        SetText("Saving", "正在保存...");
        game.SaveData();
        StartRoutine(nameof(CloseSoon));
    }

    public IEnumerator CloseSoon()
    {
        yield return m_shown;
        CloseAndDestroy();
    }

    public override void OnClose() => GameManager.Instance.Begin = true;
}
