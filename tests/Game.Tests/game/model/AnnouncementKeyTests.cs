/*
 * Pins the numeric values of two enums, so that inserting, removing or reordering a member fails
 * here.
 */
namespace Game.Tests.game.model;

public class AnnouncementKeyTests
{
    [Fact]
    public void Announcement_keys_keep_their_numbers()
    {
        var names = Enum.GetNames<UIEventType>();
        Assert.Equal(42, names.Length);
        // Enum.GetValues sorts by value, so equality with 0 to 41 rules out gaps and duplicates.
        Assert.Equal(Enumerable.Range(0, 42), Enum.GetValues<UIEventType>().Select(v => (int)v));
        // Sampled names, with their exact spelling, tie positions to members; a swap between
        // unsampled ones would pass.
        Assert.Equal(
            ("CloseMapBtn", "CloseGameUI", "RefreshHP", "RefreshDay", "RefreshPlayerPerproty", "DestoryNativeToggle"),
            (names[0], names[3], names[6], names[16], names[19], names[23]));
        Assert.Equal(
            ("HiddleCollectionName", "BlinkWarehous", "RefreshNPCTime", "HideHPWarning", "RefreshLand"),
            (names[27], names[32], names[35], names[38], names[41]));
        Assert.Equal(
            ["JoystickWindow", "MainUiWindow", "BackpackWindow", "WarehouseWindow", "CookingWindow"],
            Enum.GetValues<GuideWindowName>().OrderBy(v => (int)v).Select(v => v.ToString()));
        Assert.Equal(4, (int)GuideWindowName.CookingWindow);
    }
}
