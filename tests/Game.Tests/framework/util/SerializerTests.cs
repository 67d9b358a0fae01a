/*
 * Pins the exact JSON text the serializer writes and what the deserializer accepts, refuses or
 * fills in. The nested classes are the sample data: Pack mixes the field kinds, while Base,
 * Derived and Unlisted serve the checks on type names carried in the data. Most tests go through
 * the shared Des instance. Registering a type is a static step that must come before its name can
 * be resolved.
 */
using Engine;

namespace Game.Tests.framework.util;

public class SerializerTests
{
    public class Pack
    {
        /// <summary>
        /// The non-null default shows whether reading set the field or left the constructor's
        /// value.
        /// </summary>
        public string? name = "default";
        public int count;
        public float weight;
        public Vector3 pos;
        public List<string?>? tags;
        public Dictionary<int, Item>? items;
        public SystemLanguage lang;
    }

    public class Item
    {
        public string id = "";
        public double share;
    }

    public class Base
    {
        public int a = 1;
    }

    public class Derived : Base
    {
        public int b = 2;
    }

    /// <summary>
    /// Derives from Base like Derived does but is not registered, so only the registry can be the
    /// reason it is refused.
    /// </summary>
    public class Unlisted : Base
    {
        public int c = 3;
    }

    private static readonly Deserializer Des = new(false);

    [Fact]
    public void Lists_enums_and_strings_have_their_exact_texts()
    {
        Assert.Equal("[\"a\",\"b\"]", Serializer.Serialize(new List<string> { "a", "b" }));
        Assert.Equal("[]", Serializer.Serialize(new List<string>()));
        Assert.Equal("\"English\"", Serializer.Serialize(SystemLanguage.English));
        Assert.Equal(SystemLanguage.English, Des.Deserialize<SystemLanguage>("\"English\""));
        // A bare number is read as the enum's underlying value, while a quoted name must match in
        // letter case, as the next check shows.
        Assert.Equal(SystemLanguage.Arabic, Des.Deserialize<SystemLanguage>("1"));
        Assert.Throws<DeserializeException>(() => Des.Deserialize<SystemLanguage>("\"english\""));
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(2.5f, "2.5")]
    [InlineData(3f, "3")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(float.NaN, "\"NaN\"")]
    public void Floats_are_written_culture_invariant_and_read_back_exactly(float value, string text)
    {
        // Under a decimal comma, culture-dependent formatting would write 0,1 and break the JSON.
        using var culture = CultureScope.DecimalComma();
        Assert.Equal(text, Serializer.Serialize(value));
        Assert.Equal(value, Des.Deserialize<float>(text));
        // The float is widened to a double here, where 0.1f becomes about 0.1000000015, so six
        // decimals are compared.
        Assert.Equal(value, Des.Deserialize<Item[]>(Serializer.Serialize(new[] { new Item { share = value } }))[0].share, 6);
    }

    [Fact]
    public void Object_graph_round_trips_with_null_items_int_keys_and_struct_fields()
    {
        using var culture = CultureScope.DecimalComma();
        var pack = new Pack
        {
            name = null,
            count = -4,
            weight = 1e-5f,
            pos = new Vector3(1.5f, 0f, -2f),
            tags = ["x", null, "y"],
            items = new() { [3] = new Item { id = "Amg1", share = 0.25 }, [10] = new Item { id = "Amg2", share = 1e20 } },
            lang = SystemLanguage.Chinese,
        };
        var json = Serializer.Serialize(pack);
        // A null field is left out altogether, but a null list item is written, since dropping it
        // would shift the items after it. Integer keys become quoted names.
        Assert.Equal(
            "{\"count\":-4,\"weight\":1E-05,\"pos\":{\"x\":1.5,\"y\":0,\"z\":-2},\"tags\":[\"x\",null,\"y\"],"
            + "\"items\":{\"3\":{\"id\":\"Amg1\",\"share\":0.25},\"10\":{\"id\":\"Amg2\",\"share\":1E+20}},\"lang\":\"Chinese\"}", json);

        var back = Des.Deserialize<Pack>(json);
        // The null name was not written, so the constructor's value comes back: a null field does
        // not survive the round trip.
        Assert.Equal("default", back.name);
        Assert.Equal((-4, 1e-5f, pack.pos, SystemLanguage.Chinese), (back.count, back.weight, back.pos, back.lang));
        Assert.Equal(pack.tags, back.tags);
        Assert.Equal([3, 10], back.items!.Keys);
        Assert.Equal(1e20, back.items[10].share);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_missing_ones_keep_constructor_values()
    {
        // The unknown array is skipped whole, and the quoted 12 is converted to the int field.
        var back = Des.Deserialize<Pack>("{\"extra\":[1,2],\"count\":\"12\"}");
        Assert.Equal(("default", 12), (back.name, back.count));
    }

    /// <summary>
    /// The cases are, in order: a number beyond int, text that is no number, an object for a list,
    /// null for a struct, a key that is no int, cut text, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":1.5e40}")]
    [InlineData("{\"count\":\"many\"}")]
    [InlineData("{\"tags\":{}}")]
    [InlineData("{\"pos\":null}")]
    [InlineData("{\"items\":{\"x\":{}}}")]
    [InlineData("{\"count\":")]
    [InlineData("Ada")]
    public void Unconvertible_values_raise_the_deserializer_exception(string json)
        => Assert.Throws<DeserializeException>(() => Des.Deserialize<Pack>(json));

    [Fact]
    public void Only_the_text_null_reads_as_no_object()
    {
        Assert.Null(Des.Deserialize<Pack>("null"));
        // Blanks around the word null are accepted, whereas a text cut short throws instead of
        // giving null.
        Assert.Null(Des.Deserialize(typeof(Pack), " null "));
        Assert.Throws<DeserializeException>(() => Des.Deserialize(typeof(Pack), "{\"name\":\"cut"));
    }

    [Fact]
    public void Type_names_in_data_resolve_only_through_the_registry()
    {
        SerializableTypes.Register(typeof(Derived));
        var json = Serializer.Serialize(new Derived(), includeTypeInfoForDerivedTypes: true);
        // The type name comes first, then the derived class's own field before the inherited one.
        Assert.Equal("{\"$dotNetType\":\"" + typeof(Derived).FullName + "\",\"b\":2,\"a\":1}", json);
        Assert.IsType<Derived>(Des.Deserialize<Base>(json));
        Assert.IsType<Derived>(Des.Deserialize("Derived", "{\"b\":5}"));

        Assert.Throws<DeserializeException>(() => Des.Deserialize<Base>("{\"$dotNetType\":\"" + typeof(Unlisted).FullName + "\"}"));
        // For an object target an unregistered name does not throw; the data falls back to a plain
        // dictionary and no such type is created.
        Assert.IsType<Dictionary<string, object?>>(Des.Deserialize<object>("{\"$dotNetType\":\"System.IO.FileInfo\"}"));
        // Derived is registered, yet it is refused here because it cannot be assigned to Item.
        Assert.Throws<DeserializeException>(() => Des.Deserialize<Item>("{\"$dotNetType\":\"" + typeof(Derived).FullName + "\"}"));
        Assert.Throws<DeserializeException>(() => Des.Deserialize("System.Diagnostics.Process", "{}"));
    }

    [Fact]
    public void Pretty_print_indents_by_two_spaces()
        => Assert.Equal("{\n  \"id\": \"a\",\n  \"share\": 1\n}", Serializer.Serialize(new Item { id = "a", share = 1 }, prettyPrint: true));
}
