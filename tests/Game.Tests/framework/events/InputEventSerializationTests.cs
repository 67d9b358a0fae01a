/*
 * Checks the text form in which input events are recorded and from which they are rebuilt.
 * Serialize writes an event's fields as JSON-like text; InputEventRegistry.Rebuild takes the class
 * name and that text and returns an event of the class. Some tests compare exact strings, others
 * make the round trip and compare key, time and data.
 */
using Engine;

namespace Game.Tests.framework.events;

[Collection(InputCollection.Name)]
public sealed class InputEventSerializationTests
{
    [Fact]
    public void AClickIsWrittenAsItsPublicFieldsAndAnAbsentParameterAsUndefined()
    {
        var click = new InputUIOnClickEvent { m_name = "W", m_compName = "B", m_pram = "P" };
        Assert.Equal("{\"m_name\":\"W\",\"m_compName\":\"B\",\"m_type\":\"Click\",\"m_pram\":\"P\",\"m_t\":0}", click.Serialize());

        click.m_pram = null;
        // A null parameter becomes the bare word undefined, which strict JSON does not allow, so a
        // standard JSON parser would refuse this text.
        Assert.Equal("{\"m_name\":\"W\",\"m_compName\":\"B\",\"m_type\":\"Click\",\"m_pram\":undefined,\"m_t\":0}", click.Serialize());
    }

    [Fact]
    public void ADragWritesItsVectorsFirst()
    {
        var drag = new InputUIOnDragEvent
        {
            m_name = "W", m_compName = "Icon", m_pram = "3",
            m_dragPosition = new Vector2(12.5f, 40f), m_delta = new Vector2(-1f, 0.1f),
        };

        // The vectors come before the name fields, and numbers take their short form: 40f is
        // written as 40 and 0.1f as 0.1.
        Assert.Equal(
            "{\"m_dragPosition\":{\"x\":12.5,\"y\":40},\"m_delta\":{\"x\":-1,\"y\":0.1}," +
            "\"m_name\":\"W\",\"m_compName\":\"Icon\",\"m_type\":\"Drag\",\"m_pram\":\"3\",\"m_t\":0}",
            drag.Serialize());
    }

    /// <summary>
    /// The cases differ on purpose: a parameter left unset, vectors with fractions and negative
    /// parts, an empty parameter with a press phase, and an event that belongs to no widget.
    /// </summary>
    public static TheoryData<IInputEventBase> RecordedEvents => new()
    {
        new InputUIOnClickEvent { m_name = "BackpackWindow0", m_compName = "CloseBtn", m_t = 2.25f },
        new InputUIOnDragEvent
        {
            m_name = "BackpackWindow0", m_compName = "Icon", m_pram = "Amg100001", m_t = 7.5f,
            m_dragPosition = new Vector2(640f, 360.5f), m_delta = new Vector2(-4f, 2f),
        },
        new InputUILongPressEvent { m_name = "W", m_compName = "B", m_pram = "", m_type = InputUIEventType.PressDown },
        new InputNetworkConnectStatusEvent { m_status = NetworkState.Connected, m_t = 1f },
    };

    [Theory]
    [MemberData(nameof(RecordedEvents))]
    public void ARecordedEventRebuildsToAnEqualEventWithTheSameKey(IInputEventBase recorded)
    {
        var text = recorded.Serialize();

        // The lookup takes the short class name, without its namespace.
        var rebuilt = InputEventRegistry.Rebuild(recorded.GetType().Name, text);

        Assert.IsType(recorded.GetType(), rebuilt);
        Assert.Equal(recorded.EventKey, rebuilt.EventKey);
        // Serializing again compares the written fields in one step, without the events needing an
        // equality of their own.
        Assert.Equal(text, rebuilt.Serialize());
        Assert.Equal(recorded.m_t, rebuilt.m_t);
    }

    [Theory]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("SingleField")]
    public void OnlyInputEventClassesOfTheProgramAreRebuilt(string name)
    {
        // A name that is not an input event class is refused with an exception that quotes it
        // between arrows, even if a type of that name exists in the runtime.
        var error = Assert.Throws<ArgumentException>(() => InputEventRegistry.Rebuild(name, "{}"));
        Assert.Contains("->" + name + "<-", error.Message);
    }

    [Fact]
    public void AMessageWritesItsDataAsTextAndReadsItBackOnDemand()
    {
        var message = new InputNetworkMessageEvent
        {
            m_MessgaeType = "login",
            Data = new Dictionary<string, object?> { ["id"] = 7L, ["name"] = "a" },
        };

        var text = message.Serialize();
        var rebuilt = (InputNetworkMessageEvent)InputEventRegistry.Rebuild(nameof(InputNetworkMessageEvent), text);

        // The key of a message is its message type, not its class name, and it must survive the
        // round trip.
        Assert.Equal("login", rebuilt.EventKey);
        Assert.Equal(7L, rebuilt.Data["id"]);
        Assert.Equal("a", rebuilt.Data["name"]);
    }
}
