namespace Game;

/// <summary>
/// Keys of the game-state announcements on the global event bus. The values are fixed: screens and world
/// objects register by them. A key without arguments is always dispatched with an empty array.
/// </summary>
public enum UIEventType
{
    CloseMapBtn = 0,
    CloseTechnology = 1,
    CloseBackpack = 2,
    CloseGameUI = 3,
    HideBuildScrollView = 4,
    RefreshItemView = 5,
    /// <summary>Argument: the <see cref="DiedCause"/> to report if the health has reached 0.</summary>
    RefreshHP = 6,
    RefreshWeapon = 7,
    RefreshBuild = 8,
    RefreshDEF = 9,
    RefreshATK = 10,
    RefreshImmunity = 11,
    RefreshO2 = 12,
    RefreshCurO2 = 13,
    RefreshHungerValue = 14,
    RefreshCommandValue = 15,
    RefreshDay = 16,
    RefreshDayState = 17,
    RefreshPlayerLight = 18,
    RefreshPlayerPerproty = 19,
    /// <summary>Arguments: the native's uuid (long), its NPC type.</summary>
    CreateNativeToggle = 20,
    ShowNativeGuide = 21,
    HideNativeGuide = 22,
    /// <summary>Argument: the native's uuid (long).</summary>
    DestoryNativeToggle = 23,
    /// <summary>Arguments: position (Vector3), dialogue text key.</summary>
    ShowNativeDialogue = 24,
    HiddleNativeDialogue = 25,
    /// <summary>Arguments: resource point name, label position (Vector3).</summary>
    ShowCollectionName = 26,
    HiddleCollectionName = 27,
    /// <summary>Arguments: item uuid (long), item name, label position (Vector3), the item's table row.</summary>
    CreateItemName = 28,
    /// <summary>Arguments: item uuid (long), item table key, position (Vector3).</summary>
    DestoryItemName = 29,
    RefreshPlayerDie = 30,
    RefreshBackpackDot = 31,
    BlinkWarehous = 32,
    RefreshPeople = 33,
    RefreshCampNPCCount = 34,
    RefreshNPCTime = 35,
    RefreshGuideScrollView = 36,
    ShowHPWarning = 37,
    HideHPWarning = 38,
    RefreshFightValue = 39,
    RefreshCollectionTips = 40,
    /// <summary>Argument: the land's table id.</summary>
    RefreshLand = 41,
}
