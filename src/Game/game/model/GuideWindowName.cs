namespace Game;

/// <summary>
/// Keys of the tutorial-step announcements, one per screen that shows step highlights. Arguments, always two:
/// the step's <see cref="ListGuildGenerate"/> row and the task's <see cref="FGuideData"/>.
/// </summary>
public enum GuideWindowName
{
    JoystickWindow = 0,
    MainUiWindow = 1,
    BackpackWindow = 2,
    WarehouseWindow = 3,
    CookingWindow = 4,
}
