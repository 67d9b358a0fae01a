using Battle;
using Engine;

namespace Game;

/// <summary>
/// Sets the fog demonstration going once the fog logic exists: announces the walker's birth, since nothing in the
/// game does, and builds the mini-map.
/// </summary>
public sealed class FogDemo : Behaviour
{
    public const int WalkerId = 1;

    /// <summary>The shade of explored ground out of sight; the fog's own default leaves it clear.</summary>
    public Color exploredColor = new(0f, 0f, 0f, 0.55f);
    public Transform? miniMapRoot;
    public Camera? miniMapCamera;
    public RawImage? miniMap;

    private bool m_started;
    internal MiniMapFOWRender? m_miniMap;

    // After every update: the fog test component has made the logic in its first one.
    protected override void LateUpdate()
    {
        if (m_started) return;
        m_started = true;
        _ = FOWLogic.instance;
        Messenger.Broadcast(FOWLogic.CharaBornMessage, WalkerId);
        if (miniMapRoot && miniMapCamera && miniMap) m_miniMap = new MiniMapFOWRender(miniMapRoot!, miniMapCamera!, miniMap!);
        foreach (var render in FOWLogic.instance.m_renders) render.exploredColor = exploredColor;
    }

    protected override void OnDestroy() => m_miniMap?.Dispose();
}
