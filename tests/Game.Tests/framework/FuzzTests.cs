/*
 * Feeds generated text to three readers and accepts only two outcomes, a value or the exception
 * that reader is meant to throw. Inputs produces the texts lazily from the seed texts or from the
 * alphabet, and Finishes runs a whole batch under a time limit so that an endless loop fails
 * instead of hanging the run. Each test passes its own fixed random seed, which lets a failure be
 * repeated. Changing the seed texts, the alphabet or the order of the random calls changes the
 * inputs that follow.
 */
using System.Text;
using Engine;

namespace Game.Tests.framework;

/// <summary>
/// Random and damaged texts fed to the table parser, the deserializer and the record loader: each must give a
/// value or its own documented exception, and finish.
/// </summary>
[Collection(SharedStateCollection.Name)]
public class FuzzTests
{
    private const int Iterations = 400;
    /// <summary>
    /// Made mostly of characters that mean something to the parsers, so damage tends to hit syntax.
    /// The quote is listed twice and is therefore drawn twice as often as a character listed once;
    /// a control character and a non-ASCII one are included as well.
    /// </summary>
    private const string Alphabet = "{}[]\",:\\/ \t\r\n\"0123456789.-+eEtrufalsnbdi|&RGBA()中\u0001";

    /// <summary>
    /// The target type for the typed deserializer. Its fields mix numbers, text, an enum, a vector
    /// and collections, and the dictionary of Sample lets values nest.
    /// </summary>
    public class Sample
    {
        public int n;
        public float f;
        public string? s;
        public bool b;
        public char c;
        public ulong big;
        public SystemLanguage lang;
        public Vector3 pos;
        public List<int>? list;
        public int[]? array;
        public Dictionary<string, Sample>? children;
        public Dictionary<int, string?>? byId;
    }

    /// <summary>
    /// One valid text for each reader: a tab-separated table with quoted cells and mixed line ends,
    /// a serialized Sample, and a record whose values are themselves JSON inside strings. Each test
    /// draws from all three, so a reader also meets formats that are not its own.
    /// </summary>
    private static readonly string[] Seeds =
    [
        "id\tName\tCount\tPos\ttype\tString\tInt\tVector3\ndefault\tx\t1\t0,0,0\nr1\t\"a\tb\"\t2\t1,2,3\r\nr2\t\t\t\n",
        Serializer.Serialize(new Sample
        {
            n = 3, f = 1e-5f, s = "t\"x", b = true, c = 'q', big = ulong.MaxValue, pos = new Vector3(1, 2, 3),
            list = [1, 2], array = [3], children = new() { ["k"] = new Sample { byId = new() { [1] = null } } },
        }),
        "{\"k\":\"{\\\"m_type\\\":5,\\\"m_content\\\":\\\"1,2,3\\\",\\\"m_enumType\\\":\\\"\\\"}\",\"e\":\"{\\\"m_type\\\":7,\\\"m_content\\\":\\\"English\\\",\\\"m_enumType\\\":\\\"SystemLanguage\\\"}\"}",
    ];

    private static IEnumerable<string> Inputs(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < Iterations; i++)
        {
            var source = Seeds[random.Next(Seeds.Length)];
            switch (random.Next(3))
            {
                case 0:
                    // The upper bound of Next is exclusive, so the + 1 lets the cut fall anywhere
                    // from 0, an empty text, to the full length, an undamaged one.
                    yield return source[..random.Next(source.Length + 1)];
                    break;
                case 1:
                    var chars = source.ToCharArray();
                    // Overwrites one to five positions and keeps the length; the same position may
                    // be hit more than once.
                    for (var m = random.Next(1, 6); m > 0; m--) chars[random.Next(chars.Length)] = Alphabet[random.Next(Alphabet.Length)];
                    yield return new string(chars);
                    break;
                default:
                    var builder = new StringBuilder();
                    // Builds 0 to 79 characters of pure noise, so the empty text can turn up here
                    // too.
                    for (var n = random.Next(80); n > 0; n--) builder.Append(Alphabet[random.Next(Alphabet.Length)]);
                    yield return builder.ToString();
                    break;
            }
        }
    }

    /// <summary>
    /// Wait returns false after 60 seconds, which fails the assertion, and rethrows what the task
    /// threw wrapped in an AggregateException, so a failure inside the batch still reaches the
    /// test. A timeout does not stop the task itself.
    /// </summary>
    private static void Finishes(Action run)
        => Assert.True(Task.Run(run).Wait(TimeSpan.FromSeconds(60)), "the inputs did not finish");

    [Fact]
    public void Table_parser_gives_a_table_or_its_exception()
        => Finishes(() =>
        {
            foreach (var text in Inputs(1))
            {
                DataTable table;
                try
                {
                    table = DataTable.Analysis(text);
                }
                catch (DataTableException)
                {
                    // A rejected text leaves no table to read, so the loop goes on to the next
                    // one.
                    continue;
                }
                foreach (var row in table.Values)
                    foreach (var column in table.TableKeys)
                    {
                        // Each cell is read through getters of different types, whatever its
                        // column declares, so a mismatch of type is part of what is tested.
                        Read(() => row.GetString(column));
                        Read(() => row.GetInt(column));
                        Read(() => row.GetVector3(column));
                        Read(() => row.GetIntArray(column));
                        Read(() => row.GetColor(column));
                    }
            }
        });

    [Fact]
    public void Deserializer_gives_a_value_or_its_exception()
        => Finishes(() =>
        {
            // The one instance serves all the texts, so state left behind by a failed parse would
            // show up in the texts after it.
            var deserializer = new Deserializer(false);
            foreach (var text in Inputs(2))
            {
                // The untyped parser is held to a stricter rule than the typed one below: it may
                // not throw at all.
                Assert.Null(Record.Exception(() => Json.Deserialize(text)));
                try
                {
                    deserializer.Deserialize<Sample>(text);
                }
                catch (DeserializeException)
                {
                }
            }
        });

    [Fact]
    public void Record_loader_always_gives_a_record()
    {
        using var sandbox = new PersistentSandbox();
        Finishes(() =>
        {
            var i = 0;
            foreach (var text in Inputs(3))
            {
                // Only seven names are used, Fuzz0 to Fuzz6, so the eighth text overwrites the
                // first file. That is why the cache is emptied before each load; otherwise an
                // earlier record could be returned for the same name.
                var name = "Fuzz" + i++ % 7;
                File.WriteAllText(sandbox.RecordPath(name), text);
                RecordManager.CleanCache();
                // Loading stands outside the try block, so an exception from it fails the test.
                // Only converting a loaded field may fail, and then only with the two exceptions
                // caught below.
                foreach (var field in RecordManager.GetData(name).Values)
                {
                    try
                    {
                        field.GetVector3();
                        field.GetEnum();
                    }
                    catch (Exception e) when (e is FormatException or OverflowException)
                    {
                    }
                }
            }
        });
    }

    /// <summary>
    /// Swallows the table's own exception and lets others through, so an index or format error from
    /// a getter fails the test.
    /// </summary>
    private static void Read(Func<object?> getter)
    {
        try
        {
            getter();
        }
        catch (DataTableException)
        {
        }
    }
}
