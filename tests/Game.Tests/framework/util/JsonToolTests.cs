using Engine;

namespace Game.Tests.framework.util;

public class JsonToolTests
{
    public class Slot
    {
        public string name = "";
        public int count;
        public float rate;
        public FieldType kind;
        public Vector2 at;
        public List<string> tags = new();
        public int[] codes = [];
        public Slot? inner;
        public Action? onChange;
    }

    private static Slot Sample(string name, int count) => new()
    {
        name = name, count = count, rate = 0.1f, kind = FieldType.Vector3, at = new Vector2(1.5f, -2f),
        tags = ["a", "中"], codes = [3, 4], inner = new Slot { name = "in\"ner" },
    };

    private static void AssertSame(Slot expected, Slot actual)
    {
        Assert.Equal((expected.name, expected.count, expected.rate, expected.kind, expected.at), (actual.name, actual.count, actual.rate, actual.kind, actual.at));
        Assert.Equal(expected.tags, actual.tags);
        Assert.Equal(expected.codes, actual.codes);
        Assert.Equal(expected.inner?.name, actual.inner?.name);
    }

    [Fact]
    public void Objects_lists_and_dictionaries_round_trip()
    {
        using var culture = CultureScope.DecimalComma();
        var one = Sample("a", 1);
        var json = JsonTool.Object2Json(one);
        Assert.StartsWith("{\"name\":\"a\",\"count\":1,\"rate\":0.1,\"kind\":5,\"at\":{\"x\":1.5,\"y\":-2},\"tags\":[\"a\",\"中\"],\"codes\":[3,4],\"inner\":{\"name\":\"in\\\"ner\"", json);
        AssertSame(one, JsonTool.Json2Object<Slot>(json));

        var list = new List<Slot> { Sample("x", 2), Sample("y", 3) };
        var listJson = JsonTool.List2Json(list);
        Assert.Equal(listJson, JsonTool.Object2Json(list));
        Assert.All(listJson.Where(c => c > 126), _ => Assert.Fail("list text is not ASCII"));
        var listBack = JsonTool.Json2List<Slot>(listJson);
        Assert.Equal(2, listBack.Count);
        for (var i = 0; i < 2; i++) AssertSame(list[i], listBack[i]);

        var dict = new Dictionary<string, Slot> { ["k1"] = Sample("p", 4), ["k\n2"] = Sample("q", 5) };
        var dictJson = JsonTool.Dictionary2Json(dict);
        Assert.Equal(dictJson, JsonTool.Object2Json(dict));
        var dictBack = JsonTool.Json2Dictionary<Slot>(dictJson);
        Assert.Equal(["k1", "k\n2"], dictBack.Keys);
        foreach (var key in dict.Keys) AssertSame(dict[key], dictBack[key]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{broken")]
    public void Text_that_is_no_JSON_object_gives_an_empty_dictionary(string? json)
        => Assert.Empty(JsonTool.Json2Dictionary<Slot>(json));

    [Fact]
    public void Absent_values_and_mismatched_members()
    {
        Assert.Equal("", JsonTool.Object2Json(null));
        var back = JsonTool.Json2Object<Slot>("{\"count\":7,\"unknown\":1}");
        Assert.Equal((7, "", 0f), (back.count, back.name, back.rate));
        Assert.Throws<FormatException>(() => JsonTool.Json2Object<Slot>("{\"count\":\"seven\"}"));
        Assert.Throws<FormatException>(() => JsonTool.Json2Object<Slot>("[]"));
        Assert.Throws<FormatException>(() => JsonTool.Json2Dictionary<Slot>("{\"a\":\"{\\\"count\\\":true}\"}"));
    }

    public class Message
    {
        public int id;
        public List<string> words = new();
        public Dictionary<string, int> counts = new();
    }

    [Fact]
    public void JsonUtils_converts_one_kind_at_a_time()
    {
        Assert.Equal("[1,2]", JsonUtils.ListToJson(new List<int> { 1, 2 }));
        Assert.Equal("[\"a\",null]", JsonUtils.ArrayToJson(new[] { "a", null }));
        Assert.Equal("{\"1\":true}", JsonUtils.DictionaryToJson(new Dictionary<int, bool> { [1] = true }));
        Assert.Equal("{\"id\":3,\"words\":[\"w\"],\"counts\":{\"c\":2}}",
            JsonUtils.ClassOrStructToJson(new Message { id = 3, words = ["w"], counts = new() { ["c"] = 2 } }));
        Assert.Equal("\"a\\\"\\\\\\t\\u0001é\"", JsonUtils.SerializeString("a\"\\\t\u0001é"));

        Assert.Equal([4, 5], (List<int>)JsonUtils.JsonToList(typeof(List<int>), "[4,5]")!);
        Assert.Equal(["x"], (string[])JsonUtils.JsonToArray(typeof(string[]), "[\"x\"]")!);
        Assert.Equal(9, ((Dictionary<string, int>)JsonUtils.JsonToDictionary(typeof(Dictionary<string, int>), "{\"n\":9}")!)["n"]);
        var message = (Message)JsonUtils.JsonToClassOrStruct(typeof(Message), "{\"id\":8,\"words\":[\"v\"]}")!;
        Assert.Equal((8, "v"), (message.id, message.words.Single()));
        Assert.Throws<ArgumentException>(() => JsonUtils.JsonToList(typeof(Message), "[]"));
        Assert.Throws<ArgumentException>(() => JsonUtils.ClassOrStructToJson(new List<int>()));

        var model = Assert.IsType<Dictionary<string, object?>>(JsonUtils.ChangeObjectToJsonObject(new Message { id = 1 }));
        Assert.Equal(1, model["id"]);
        Assert.IsType<List<object?>>(model["words"]);
        Assert.Null(JsonUtils.ChangeObjectToJsonObject(new Action(() => { })));
    }

    [Theory]
    [InlineData(FieldType.String, "a|b", null, "a|b")]
    [InlineData(FieldType.IntArray, "1|2", null, "1|2")]
    [InlineData(FieldType.Bool, "true", null, "True")]
    [InlineData(FieldType.Int, " 007", null, "7")]
    [InlineData(FieldType.Float, "2.50", null, "2.5")]
    [InlineData(FieldType.Vector2, "1,2.5", null, "(1.0, 2.5)")]
    [InlineData(FieldType.Vector3, "1,2,3", null, "(1.0, 2.0, 3.0)")]
    [InlineData(FieldType.Color, "RGBA(1,0.5,0)", null, "RGBA(1.000, 0.500, 0.000, 1.000)")]
    [InlineData(FieldType.Enum, "Float", "FieldType", "Float")]
    public void Show_string_of_each_kind(FieldType type, string content, string? enumType, string shown)
    {
        using var culture = CultureScope.DecimalComma();
        Assert.Equal(shown, new SingleField(type, content, enumType).GetShowString());
    }
}
