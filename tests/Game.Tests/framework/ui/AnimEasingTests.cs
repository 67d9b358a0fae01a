/*
 * Checks AnimEasing.Evaluate, which takes a curve type, a start value, a change, the elapsed time
 * and the duration. Expected values are written as fractions of the change, so a fraction f stands
 * for B + C * f, for example 2 + 10 * 0.25 = 4.5 for InQuad at half time.
 */
namespace Game.Tests.framework.ui;

public sealed class AnimEasingTests
{
    private const float B = 2f;
    private const float C = 10f;

    public static TheoryData<InterpType, float> EndFractions()
    {
        var data = new TheoryData<InterpType, float>();
        // Two exponential curves stop just short of the end: InExpo at 2 + 10 * 0.999 = 11.99 and
        // OutInExpo at 11.995.
        foreach (var type in Enum.GetValues<InterpType>())
            data.Add(type, type switch { InterpType.InExpo => 0.999f, InterpType.OutInExpo => 0.9995f, _ => 1f });
        return data;
    }

    [Theory]
    [MemberData(nameof(EndFractions))]
    public void Every_curve_starts_at_the_start_and_ends_at_the_end(InterpType type, float endFraction)
    {
        Assert.Equal(B, AnimEasing.Evaluate(type, B, C, 0f, 1f), 4);
        Assert.Equal(B + C * endFraction, AnimEasing.Evaluate(type, B, C, 1f, 1f), 4);
        // A duration other than 1 shows that time is taken relative to it.
        Assert.Equal(B + C * endFraction, AnimEasing.Evaluate(type, B, C, 2.5f, 2.5f), 4);
    }

    /// <summary>
    /// A curve added to the enum fails here until the count is updated.
    /// </summary>
    [Fact]
    public void All_33_curves_are_covered() => Assert.Equal(33, EndFractions().Count());

    /// <summary>
    /// Fractions may leave the range 0 to 1: InBack at half time dips to 2 - 0.876975 = 1.123025.
    /// Default at 1.5 of a duration of 1 stays at the end.
    /// </summary>
    [Theory]
    [InlineData(InterpType.Linear, 0.5f, 0.5f)]
    [InlineData(InterpType.Default, 1.5f, 1f)]
    [InlineData(InterpType.OutBounce, 0.5f, 0.765625f)]
    [InlineData(InterpType.InOutBack, 0.5f, 0.5f)]
    [InlineData(InterpType.InQuad, 0.5f, 0.25f)]
    [InlineData(InterpType.OutCubic, 0.5f, 0.875f)]
    [InlineData(InterpType.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(InterpType.OutInQuint, 0.25f, 0.484375f)]
    [InlineData(InterpType.InBack, 0.5f, -0.0876975f)]
    public void Curves_in_between(InterpType type, float t, float fraction)
        => Assert.Equal(B + C * fraction, AnimEasing.Evaluate(type, B, C, t, 1f), 4);

    /// <summary>
    /// Elapsed time and duration are both zero, so a plain division would give NaN instead of 12.
    /// </summary>
    [Fact]
    public void A_cycle_of_no_duration_is_at_its_end()
        => Assert.Equal(B + C, AnimEasing.Evaluate(InterpType.OutQuad, B, C, 0f, 0f), 4);
}
