/*
 * Checks how the scaler component sets a camera's orthographic size once a frame has run on the
 * headless host. Cameras are built in code or taken from the shipped demo template, and one scaler
 * has no camera at all.
 */
using Engine;

namespace Game.Tests.game.devtools;

[Collection(SharedStateCollection.Name)]
public sealed class Scale2dCameraTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The sizes follow 3.2 * height / width, so 1136 / 640 * 3.2 = 5.68. A height of 721 would
    /// give 1.8025, but the expected 1.8 has the fraction dropped, and four decimals are enough to
    /// tell them apart.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.8f)]
    [InlineData(960, 540, 1.8f)]
    [InlineData(640, 1136, 5.68f)]
    [InlineData(1280, 721, 1.8f)]
    public void The_camera_is_fitted_to_the_target_width(int width, int height, float size)
    {
        Screen.SetSize(width, height);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.sceneObject.AddComponent<Scale2dCamera>();

        m_host.Step();

        Assert.Equal(size, camera.orthographicSize, 4);
    }

    [Fact]
    public void The_demo_template_carries_an_orthographic_camera_fitted_on_its_first_frame()
    {
        // Component types are registered before the template that uses them is parsed and
        // instantiated.
        ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
        var json = File.ReadAllText(Path.Combine(Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Prefabs", "Scale2dCameraDemo.json"));
        var demo = Template.Parse(json, "Scale2dCameraDemo").Instantiate();
        var camera = demo.GetComponentInChildren<Camera>()!;

        m_host.Step();

        Assert.True(camera.orthographic);
        Assert.Equal(1.8f, camera.orthographicSize, 4);
    }

    [Fact]
    public void Without_a_camera_every_frame_does_nothing()
    {
        var scaler = new SceneObject("NoCamera").AddComponent<Scale2dCamera>();
        m_host.Step(2);
        Assert.Null(scaler.targetCamera);
    }
}
