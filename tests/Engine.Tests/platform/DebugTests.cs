/*
 * Checks that throwing log listeners stop neither the other listeners nor the frame loop.
 */
using Engine.Tests.core;

namespace Engine.Tests.platform;

public class DebugTests
{
    [Fact]
    public void AListenerThatThrowsNeitherStopsTheOtherListenersNorTheFrame()
    {
        using var host = new HeadlessHost();
        static void Broken(string message, string stack, LogType type) => throw new IOException("log disk full");
        // Broken is registered on both events before LogCapture, so it fails ahead of the capture
        // each time.
        Debug.LogMessageReceivedThreaded += Broken;
        Debug.LogMessageReceived += Broken;
        try
        {
            using var log = new LogCapture();
            new SceneObject("o").AddComponent<Recorder>().ThrowInUpdate = true;

            Debug.LogWarning("first");
            host.Step(2);

            Assert.Equal("first", log.Messages[0].message);
            // Update throws once per step, so two steps must leave two exceptions.
            Assert.Equal(2, log.Of(LogType.Exception).Count());
        }
        finally
        {
            Debug.LogMessageReceivedThreaded -= Broken;
            Debug.LogMessageReceived -= Broken;
        }
    }
}
