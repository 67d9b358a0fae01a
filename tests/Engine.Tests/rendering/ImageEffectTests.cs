/*
 * Checks which image effect reaches the frame's draw list and how temporary render textures are
 * reused.
 */
namespace Engine.Tests.rendering;

public class ImageEffectTests
{
    private sealed class Tint : Behaviour, IImageEffect
    {
        public Material? mat = new("WarmTint");

        public Material? effectMaterial => mat;
    }

    [Fact]
    public void The_main_cameras_first_enabled_effect_with_a_material_goes_into_the_frame()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var empty = camera.AddComponent<Tint>();
        // An effect without a material comes first on the camera, so the frame must skip it to
        // reach the next one.
        empty.mat = null;
        var tint = camera.AddComponent<Tint>();
        // Sits on an object with no camera; the later null check shows it is not picked even when
        // the camera has no usable effect left.
        var other = new SceneObject("Other").AddComponent<Tint>();
        other.mat = new Material("Elsewhere");

        host.Step();
        Assert.Equal("WarmTint", frame.drawList.postEffect?.shader);

        tint.enabled = false;
        host.Step();
        Assert.Null(frame.drawList.postEffect);
    }

    [Fact]
    public void A_temporary_render_texture_comes_back_for_the_same_size_and_depth_only()
    {
        var a = RenderTexture.GetTemporary(64, 32);
        RenderTexture.ReleaseTemporary(a);
        // A repeated release must not pool the texture a second time: below, one request gets it
        // back and the next gets another.
        RenderTexture.ReleaseTemporary(a);
        Assert.NotSame(a, RenderTexture.GetTemporary(64, 32, 24));
        Assert.Same(a, RenderTexture.GetTemporary(64, 32));
        Assert.NotSame(a, RenderTexture.GetTemporary(64, 32));
    }
}
