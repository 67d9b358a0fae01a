using Engine;

namespace Game;

/// <summary>
/// On a fog-drawing object: just before the object is drawn it hands the fog system's texture, blend factor and the
/// two colours to the object's material.
/// </summary>
public sealed class FOWRender : Behaviour, IWillRenderHandler
{
    public const string BlendFactorName = "_BlendFactor";
    public const string UnexploredName = "_Unexplored";
    public const string ExploredName = "_Explored";

    public Color unexploredColor = new(0f, 0f, 0f, 250f / 255f);
    public Color exploredColor = new(0f, 0f, 0f, 0f);
    public Material? mMat;

    public bool IsActive => sceneObject.activeSelf;

    public void Activate(bool active) => sceneObject.SetActive(active);

    protected override void Start()
    {
        mMat ??= GetComponentInChildren<QuadRenderer>(true)?.material;
        if (mMat is null) enabled = false;
    }

    public void OnWillRenderObject()
    {
        if (mMat is null) return;
        var system = FOWSystem.instance;
        if (system.texture is not { } texture) return;
        mMat.SetTexture(Material.MainTexture, texture);
        mMat.SetFloat(BlendFactorName, system.blendFactor);
        mMat.SetColor(UnexploredName, system.enableFog ? unexploredColor : exploredColor);
        mMat.SetColor(ExploredName, exploredColor);
    }
}
