namespace Engine;

/// <summary>
/// Each frame, the world as seen by every enabled camera that has a target texture, one draw list per camera
/// (kept from frame to frame), added to the frame's list in depth order.
/// </summary>
internal sealed class RenderTargetPasses
{
    private readonly Dictionary<Camera, DrawList> m_lists = new();
    private readonly List<Camera> m_cameras = new();

    public void Build(FrameRenderer renderer, DrawList frame)
    {
        m_cameras.Clear();
        foreach (var c in Camera.allCameras)
            if (c && c.targetTexture) m_cameras.Add(c);
        m_cameras.Sort((a, b) => a.depth.CompareTo(b.depth));
        foreach (var camera in m_cameras)
        {
            if (!m_lists.TryGetValue(camera, out var list)) m_lists[camera] = list = new DrawList();
            var target = camera.targetTexture!;
            var view = camera.view;
            list.Begin(target.width, target.height, camera.backgroundColor, view);
            renderer.BuildWorld(list, view, camera.cullingMask);
            frame.AddRenderTarget(new RenderTargetPass(target, list, camera.depth));
        }
        // Lists of cameras that are gone would otherwise be kept for the whole run.
        if (m_lists.Count > m_cameras.Count)
            foreach (var gone in m_lists.Keys.Where(c => !m_cameras.Contains(c)).ToList()) m_lists.Remove(gone);
    }
}
