namespace Game;

/// <summary>The window life-cycle events of <see cref="UISystemEvent"/>.</summary>
public enum UIEvent
{
    OnOpen = 0,
    OnClose = 1,
    OnHide = 2,
    OnShow = 3,
    OnInit = 4,
    OnDestroy = 5,
    OnRefresh = 6,
    OnStartEnterAnim = 7,
    OnCompleteEnterAnim = 8,
    OnStartExitAnim = 9,
    OnCompleteExitAnim = 10,
}
