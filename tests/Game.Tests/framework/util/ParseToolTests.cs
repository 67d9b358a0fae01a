using Engine;

namespace Game.Tests.framework.util;

public class ParseToolTests
{
    [Fact]
    public void Null_words_read_as_the_one_shared_empty_string_array()
    {
        foreach (var word in new[] { null, "", "null", "Null", "NULL", "None" })
            Assert.Same(ParseTool.c_NullStringArray, ParseTool.String2StringArray(word));
        Assert.Equal(["none"], ParseTool.String2StringArray("none"));
        Assert.Equal(["a", "", "b"], ParseTool.String2StringArray("a||b"));
    }

    [Fact]
    public void Number_arrays_read_their_pieces_and_only_string_based_ones_accept_null_words()
    {
        using var culture = CultureScope.DecimalComma();
        Assert.Equal([1, -2, 3], ParseTool.String2IntArray("1|-2|3"));
        Assert.Empty(ParseTool.String2IntArray(""));
        Assert.ThrowsAny<FormatException>(() => ParseTool.String2IntArray("null"));
        Assert.Empty(ParseTool.String2FloatArray("None"));
        Assert.Equal([0.5f, 2f], ParseTool.String2FloatArray("0.5|2"));
        Assert.Equal([true, false], ParseTool.String2BoolArray("TRUE|false"));
    }

    [Fact]
    public void Colour_reads_with_or_without_the_RGBA_frame_and_alpha()
    {
        Assert.Equal(ParseTool.String2Color("0.2,0.4,0.6"), ParseTool.String2Color("RGBA(0.2,0.4,0.6,1)"));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), ParseTool.String2Color("1,0,0,0.5"));
    }

    [Theory]
    [InlineData("1,2", "ParseVector3: Don't convert value to Vector3 value:1,2\n")]
    [InlineData("1,x,3", "ParseVector3: Don't convert value to Vector3 value:1,x,3\n")]
    public void Bad_vector_text_raises_the_wrapped_error(string text, string prefix)
        => Assert.StartsWith(prefix, Assert.Throws<FormatException>(() => ParseTool.String2Vector3(text)).Message);

    [Fact]
    public void Vector_arrays_and_save_strings_use_the_same_forms_under_any_culture()
    {
        using var culture = CultureScope.DecimalComma();
        Assert.Equal("1.5,-2,0.25", new Vector3(1.5f, -2f, 0.25f).ToSaveString());
        Assert.Equal("0.5,1", new Vector2(0.5f, 1f).ToSaveString());
        Assert.Equal("1,0.5,0,1", new Color(1f, 0.5f, 0f, 1f).ToSaveString());
        Assert.Equal([new Vector2(1f, 2f), new Vector2(0.5f, 3f)], ParseTool.String2Vector2Array("1,2|0.5,3"));
        Assert.Equal([new Vector3(1f, 2f, 3f)], ParseTool.String2Vector3Array("1,2,3"));
        Assert.Equal("", new List<string>().ToSaveString());
        Assert.Same(ParseTool.c_NullStringArray, ParseTool.String2StringArray(new List<string>().ToSaveString()));
    }
}
