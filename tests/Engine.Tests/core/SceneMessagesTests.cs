/*
 * Checks that text messages addressed to a scene object by name reach its public one-string
 * methods on the main thread, and that a scene change removes objects not marked to survive.
 * Sending only queues the message; the host's next step delivers it, so assertions about a
 * receiver come after the step. Each test has its own headless host, disposed at its end.
 */
namespace Engine.Tests.core;

public class SceneMessagesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Heard = new();
        public int ThreadId;

        public void OnReply(string text)
        {
            ThreadId = Environment.CurrentManagedThreadId;
            Heard.Add(text);
        }

        public void OnTwo(string a, string b) => Heard.Add(a + b);

        public void OnNumber(int n) => Heard.Add("number");

        public void Fail(string text) => throw new InvalidOperationException("bad " + text);
    }

    [Fact]
    public void A_message_from_another_thread_reaches_public_one_text_methods_on_the_main_thread_next_frame()
    {
        var receiver = new SceneObject("Target").AddComponent<Receiver>();
        var sender = new Thread(() => SceneMessages.Send("Target", "OnReply", "hello"));
        sender.Start();
        // Joining the thread fixes the order of the two sends, so the list can be compared as
        // "hello" then "second".
        sender.Join();
        SceneMessages.Send("Target", "OnReply", "second");
        Assert.Empty(receiver.Heard);

        _host.Step();

        Assert.Equal(["hello", "second"], receiver.Heard);
        Assert.Equal(Environment.CurrentManagedThreadId, receiver.ThreadId);
    }

    [Fact]
    public void Missing_objects_methods_of_another_shape_and_throwing_receivers_are_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        var receiver = new SceneObject("Target").AddComponent<Receiver>();
        SceneMessages.Send("Nobody", "OnReply", "x");
        SceneMessages.Send("Target", "OnTwo", "x");
        SceneMessages.Send("Target", "OnNumber", "1");
        SceneMessages.Send("Target", "Fail", "x");
        SceneMessages.Send("Target", "OnReply", "after");

        _host.Step();

        Assert.Equal(["after"], receiver.Heard);
        // The unknown object, the two-parameter method and the int method account for the three
        // warnings. The exception is looked up by its text among all messages, whatever their
        // type.
        Assert.Equal(3, log.Of(LogType.Warning).Count());
        Assert.Contains(log.Messages, m => m.message.Contains("bad x"));
    }

    [Fact]
    public void A_scene_change_removes_the_objects_not_marked_to_survive()
    {
        var kept = new SceneObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("Dropped");

        Scene.Change();

        // An engine object converts to true while it is alive and to false once it is destroyed.
        Assert.True(kept);
        Assert.False(dropped);
    }
}
