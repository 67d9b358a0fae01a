/*
 * Ties game events to the fog system. Init must run first: it starts the system and listens for
 * born characters. AddCharactor and AddTempRevealer then prepare a pooled revealer, queue it for
 * the worker and keep it in m_revealers. Update has to be called regularly, as it switches the
 * renders, refreshes the sights and retires invalid revealers. Dispose releases what is held and
 * destroys the system.
 */
using Engine;
using Game;

namespace Battle;

/// <summary>
/// The game-side owner of the fog of war: starts the fog system, builds the fog renders from "Prefabs/FOWRender",
/// keeps the revealers and steps them, handing new ones to the system and taking invalid ones back.
/// </summary>
public sealed class FOWLogic : Singleton<FOWLogic>
{
    public const string CharaBornMessage = "CharaBorn";
    public const string RenderTemplate = "Prefabs/FOWRender";
    public const string RenderRootName = "FOWRenderRoot";

    internal MapFOWRender? m_mapFOWRender;
    internal readonly List<IFOWRevealer> m_revealers = new();
    internal readonly List<FOWRender> m_renders = new();

    public override void Init()
    {
        base.Init();
        m_revealers.Clear();
        m_renders.Clear();
        _ = FOWSystem.instance;
        FOWSystem.Startup();
        var root = SceneObject.Find(RenderRootName);
        if (root) m_mapFOWRender = new MapFOWRender(root!.transform);
        Messenger.AddListener<int>(CharaBornMessage, AddCharactor);
    }

    public override void Dispose()
    {
        Messenger.RemoveListener<int>(CharaBornMessage, AddCharactor);
        foreach (var revealer in m_revealers) revealer?.Release();
        m_revealers.Clear();
        foreach (var render in m_renders)
        {
            if (!render) continue;
            render.enabled = false;
            EngineObject.Destroy(render.sceneObject);
        }
        m_renders.Clear();
        m_mapFOWRender = null;
        FOWSystem.instance.DestroySelf();
    }

    public void Update(int deltaMS)
    {
        UpdateRenders();
        UpdateRevealers(deltaMS);
    }

    public void UpdateRenders()
    {
        foreach (var render in m_renders) ActivateRender(render, FOWSystem.instance.enableRender);
    }

    public void UpdateRevealers(int deltaMS)
    {
        // Runs backwards because RemoveAt moves the later entries down; those have already been
        // stepped, so none is skipped.
        for (var i = m_revealers.Count - 1; i >= 0; i--)
        {
            var revealer = m_revealers[i];
            revealer.Update(deltaMS);
            if (revealer.IsValid()) continue;
            m_revealers.RemoveAt(i);
            FOWSystem.RemoveRevealer(revealer);
            revealer.Release();
        }
    }

    public void AddCharactor(int charaID)
    {
        // An id that already has a revealer is ignored, so a repeated birth message does not add a
        // second one.
        if (FOWCharactorRevealer.Contains(charaID) || !FOWCharactorRevealer.CheckIsValid(charaID)) return;
        var revealer = FOWCharactorRevealer.Get();
        // The sight must be set before the revealer is queued, since the worker may pick it up
        // right after AddRevealer.
        revealer.InitInfo(charaID);
        FOWSystem.AddRevealer(revealer);
        m_revealers.Add(revealer);
    }

    public void AddTempRevealer(Vector3 position, float radius, int leftMS)
    {
        if (leftMS <= 0) return;
        var revealer = FOWTempRevealer.Get();
        revealer.InitInfo(position, radius, leftMS);
        FOWSystem.AddRevealer(revealer);
        m_revealers.Add(revealer);
    }

    public FOWRender? CreateRender(Transform? parent)
    {
        // A missing parent or template gives null and creates nothing.
        if (!parent) return null;
        if (Assets.Load<Template>(RenderTemplate) is not { } template) return null;
        var go = template.Instantiate();
        go.transform.SetParent(parent);
        var render = go.AddComponent<FOWRender>();
        // Kept here so that UpdateRenders can switch it and Dispose can destroy its object.
        m_renders.Add(render);
        return render;
    }

    public void ActivateRender(FOWRender? render, bool active)
    {
        if (render) render!.Activate(active);
    }
}
