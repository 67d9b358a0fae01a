namespace Game.Tests.framework.util;

public class UtilsTests
{
    [Theory]
    [InlineData(3725, "1时2分5秒")]
    [InlineData(59, "0时0分59秒")]
    public void SecondsReadAsHoursMinutesAndSeconds(int seconds, string expected)
        => Assert.Equal(expected, Utils.ChageSecondsbyMinutes(seconds));
}
