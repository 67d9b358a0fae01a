/*
 * Checks quaternion and Euler conversion, the direction a pitch turns forward, and the text form
 * of vectors and colours.
 */
namespace Engine.Tests.math;

public class RotationTests
{
    [Theory]
    [InlineData(45f, 0f, 0f)]
    [InlineData(90f - 0.5f, 0f, 0f)]
    [InlineData(10f, 200f, 30f)]
    [InlineData(0f, 270f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var e = Quaternion.Euler(x, y, z).eulerAngles;
        // The rotations are compared, not the angles, because different angle triples can describe
        // the same rotation.
        Assert.True(Quaternion.Euler(e) == Quaternion.Euler(x, y, z), $"{e}");
    }

    [Fact]
    public void LyingFlatTurnsForwardDown()
    {
        // A positive pitch tips forward downwards: 90 degrees takes +z to -y.
        var v = Quaternion.Euler(90f, 0f, 0f) * Vector3.forward;
        Assert.True(v == Vector3.down, v.ToString());
    }

    [Fact]
    public void TextFormsIgnoreTheCurrentCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give "1,5"
            // instead of "1.5".
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(1.5, 2.0, -3.3)", new Vector3(1.5f, 2f, -3.3f).ToString());
            Assert.Equal("RGBA(1.000, 0.500, 0.000, 1.000)", new Color(1f, 0.5f, 0f).ToString());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
