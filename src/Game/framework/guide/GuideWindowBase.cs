/*
 * Draws what a tutorial step shows and takes it away again. GuideSystemBase calls ShowTips and
 * SetMaskAlpha when a step gets its window, then ClearEffect, HideAllGuideUI and ClearTips when
 * the step ends. OnOpen must have found the widgets before a tip with text is shown. Effects and
 * guide widgets can be parented into other windows, so two lists remember them for the cleanup.
 */
using Engine;

namespace Game;

/// <summary>
/// The window a guide run draws in: a dimming mask under the guided widgets, a tip, pooled effects and guide widgets
/// placed on the widgets of other windows.
/// </summary>
public class GuideWindowBase : UIWindowBase
{
    public List<PoolObject> m_effectList = new();
    public List<RectTransform> m_uiList = new();
    public Image? m_mask;
    public Text? m_TipText;
    public RectTransform? m_TipTransfrom;

    public override void OnOpen()
    {
        m_mask = GetImage("mask");
        m_TipText = GetText("Text_tip");
        m_TipTransfrom = GetRectTransform("Tips");
        OnOpenUI();
    }

    /// <summary>
    /// Runs at the end of OnOpen, so an override can already use the mask and the tip fields.
    /// </summary>
    public virtual void OnOpenUI()
    {
    }

    public virtual void ShowTips(string? content, Vector3 pos)
    {
        if (content is null)
        {
            ClearTips();
            return;
        }
        m_TipTransfrom!.sceneObject.SetActive(true);
        m_TipText!.text = content;
        m_TipTransfrom.anchoredPosition = new Vector2(pos.x, pos.y);
    }

    public virtual void ClearTips() => m_TipTransfrom?.sceneObject.SetActive(false);

    public virtual void SetMaskAlpha(float alpha)
    {
        if (m_mask is null) return;
        // Zero switches the mask object off and leaves its colour alone; any other value switches
        // it on and replaces only the alpha.
        m_mask.sceneObject.SetActive(alpha != 0f);
        if (alpha == 0f) return;
        var c = m_mask.color;
        m_mask.color = new Color(c.r, c.g, c.b, alpha);
    }

    public SceneObject CreateEffect(string effectName)
    {
        var effect = GameObjectManager.GetPoolObject(effectName, RectTransform);
        m_effectList.Add(effect);
        return effect.sceneObject;
    }

    public SceneObject CreateEffect(string effectName, UIBase ui, Vector3 offset, bool isFollow)
    {
        var effect = CreateEffect(effectName);
        // Parenting to the target first makes the offset relative to it. Without isFollow the
        // effect then goes back under this window, so it stops moving with the target.
        effect.transform.SetParent(ui.transform, false);
        effect.transform.localPosition = offset;
        if (!isFollow) effect.transform.SetParent(RectTransform, true);
        return effect;
    }

    /// <summary>Effects on list items are not placed.</summary>
    public void CreateEffect(string effectName, string windowName, string itemName, bool isFollow)
    {
    }

    public void ClearEffect()
    {
        foreach (var effect in m_effectList)
            if (effect) GameObjectManager.DestroyPoolObject(effect);
        m_effectList.Clear();
    }

    /// <summary>Puts a guide widget on a target, behind the target's own children.</summary>
    public void ShowGuideUI(RectTransform guideUI, SceneObject aimUI, Vector3 offset, bool isFollow)
    {
        // Listed before it is moved, so that HideAllGuideUI can fetch it back from another
        // window's hierarchy.
        m_uiList.Add(guideUI);
        guideUI.SetParent(aimUI.transform, false);
        guideUI.SetAsFirstSibling();
        guideUI.anchoredPosition = new Vector2(offset.x, offset.y);
        if (!isFollow) guideUI.SetParent(RectTransform, true);
    }

    public void ShowGuideUIByItem(string uiName, UIWindowBase ui, string itemName, Vector3 offset, bool isFollow)
        => ShowGuideUI(GetRectTransform(uiName), ui.GetItem(itemName), offset, isFollow);

    public void ShowGuideUIByObject(string uiName, UIWindowBase ui, string objName, Vector3 offset, bool isFollow)
        => ShowGuideUI(GetRectTransform(uiName), ui.GetGameObject(objName), offset, isFollow);

    /// <summary>
    /// Leaves the widget in m_uiList; a later HideAllGuideUI just parents and hides it once more.
    /// </summary>
    public void HideGuideUI(string uiName)
    {
        var guide = GetRectTransform(uiName);
        guide.SetParent(m_uiRoot ? m_uiRoot!.transform : RectTransform, false);
        guide.sceneObject.SetActive(false);
    }

    public void HideAllGuideUI()
    {
        foreach (var guide in m_uiList)
        {
            // A widget placed on another window may have been destroyed along with it, so dead
            // entries are skipped.
            if (!guide) continue;
            guide.SetParent(m_uiRoot ? m_uiRoot!.transform : RectTransform, false);
            guide.sceneObject.SetActive(false);
        }
        m_uiList.Clear();
    }
}
