namespace Game.Tests.framework.util;

public class JsonTests
{
    public static TheoryData<string, string?> Reads => new()
    {
        { "{\"a\":1,\"a\":2}", "{\"a\":2}" },
        { "{\"a\":1 \"b\":2}", "{\"a\":1,\"b\":2}" },
        { "[1 2,,3]", "[1,2,3]" },
        { "{\"a\":undefined,\"b\":foo}", "{\"a\":null,\"b\":null}" },
        { "[[1,foo],2]", "[null,2]" },
        { "[1,2", null },
        { "{\"a\":[1,2}", null },
        { "{1:2}", null },
        { "\"\\u4e2d\\n\\/\"", "\"\\u4e2d\\n/\"" },
        { "1.5", "1.5" },
        { "1E-05", "1E-05" },
        { "-7", "-7" },
        { "18446744073709551615", "18446744073709551615" },
        { "nope", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reader_follows_the_lenient_rules(string json, string? written)
    {
        using var culture = CultureScope.DecimalComma();
        var value = Json.Deserialize(json);
        Assert.Equal(written, value is null ? null : Json.Serialize(value));
    }

    [Fact]
    public void Exponent_numbers_read_as_doubles_and_plain_ones_as_integers()
    {
        Assert.Equal(1e-5, Json.Deserialize("1E-05"));
        Assert.Equal(1e7, Json.Deserialize("1E+07"));
        Assert.Equal(12L, Json.Deserialize("12"));
        Assert.Equal(ulong.MaxValue, Json.Deserialize("18446744073709551615"));
    }

    [Fact]
    public void Deep_nesting_reads_as_null_instead_of_overflowing_the_stack()
    {
        Assert.Null(Json.Deserialize(new string('[', 100_000)));
        Assert.Null(Json.Deserialize(new string('[', Json.MaxDepth + 5) + new string(']', Json.MaxDepth + 5)));
        Assert.NotNull(Json.Deserialize(new string('[', 50) + new string(']', 50)));
    }

    [Fact]
    public void Writer_escapes_to_ascii()
        => Assert.Equal("{\"k\\\"\":[\"\\b\\t\\n\\f\\r\\u0001\\u007f\\u00e9\",true,null,2.5]}",
            Json.Serialize(new Dictionary<string, object?> { ["k\""] = new List<object?> { "\b\t\n\f\r\u0001\u007fé", true, null, 2.5 } }));
}
