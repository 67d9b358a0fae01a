using Engine;

namespace Game.Tests.framework.util;

public class JsonUtilsTests
{
    public class Message
    {
        public string? text;
        public int count = 1;
        public double rate;
        public SystemLanguage lang;
        public List<int> ids = new();
        public Dictionary<string, float>? weights;
        public Vector2 at;
        public Action? callback;
        [NotJsonSerialized] public string secret = "s";
        public string Title { get; set; } = "t";
        public string ReadOnly => "r";
    }

    [Fact]
    public void Writes_fields_then_read_write_properties_with_enums_as_numbers()
    {
        using var culture = CultureScope.DecimalComma();
        var json = JsonUtils.ToJson(new Message
        {
            text = "é \"q\"\n", rate = 0.1, lang = SystemLanguage.English, ids = [1, 2],
            weights = new() { ["a"] = 0.5f }, at = new Vector2(1.5f, 2f), callback = () => { },
        });
        Assert.Equal("{\"text\":\"é \\\"q\\\"\\n\",\"count\":1,\"rate\":0.1,\"lang\":10,\"ids\":[1,2],\"weights\":{\"a\":0.5},"
                     + "\"at\":{\"x\":1.5,\"y\":2},\"Title\":\"t\"}", json);
        Assert.Equal("", JsonUtils.ToJson(null));
    }

    [Fact]
    public void Reads_back_what_it_writes()
    {
        using var culture = CultureScope.DecimalComma();
        var back = JsonUtils.FromJson<Message>(JsonUtils.ToJson(new Message { text = "x", count = 7, rate = 2.5, lang = SystemLanguage.German, ids = [3], Title = "T" }))!;
        Assert.Equal(("x", 7, 2.5, SystemLanguage.German, "T"), (back.text, back.count, back.rate, back.lang, back.Title));
        Assert.Equal([3], back.ids);
    }

    [Fact]
    public void Unconvertible_values_are_logged_and_left_at_their_defaults()
    {
        using var errors = new ErrorLog();
        var back = JsonUtils.FromJson<Message>("{\"count\":\"many\",\"ids\":[1,\"x\",3],\"rate\":1e400}")!;
        Assert.Equal(1, back.count);
        Assert.Equal([1, 3], back.ids);
        Assert.Contains(errors.Errors, e => e.StartsWith("无法转换类型， type：Int32"));
        Assert.Contains(errors.Errors, e => e.StartsWith("Array无法转换类型， data：\"x\"type.GetElementType(): System.Int32"));
    }
}
