/*
 * Finishes a recipe row according to its Timer and the window's workshop kind. Init calls
 * SetValueByType after it has set Timer, CookTable and the greyed or clickable state of the
 * buttons, and the Cooking task calls it again when its countdown ends. The method hides the stat
 * line, labels the job button, then lists the hunter's catch or shows the stat line again with the
 * kind's text. A kind without a WorkshopLooks entry gets only the hiding.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>The workshop's labels of the manual button, the stat line and the hunter's catch list.</summary>
public partial class CookingInfo
{
    private const string HungerUse = "301";
    private const string HungerCode = "1";
    private const int ShownDamage = 99;
    private const float ShownInterval = 2.5f;
    private const int ShownDefence = 99;

    private static readonly Color s_doneOutline = new(0.254902f, 0.2588235f, 0.07058824f, 1f);
    private static readonly Color s_startOutline = new(0.9843137f, 0.8431373f, 0.7058824f, 1f);
    private static readonly Color s_greyOutline = new(0.8588236f, 0.8588236f, 0.8588236f, 1f);

    /// <summary>The manual button's label for the job's state, and the workshop's stat line.</summary>
    public void SetValueByType()
    {
        var statLine = HungerValue ? HungerValue!.transform.parent?.sceneObject : null;
        statLine?.SetActive(false);
        var kind = Game.WindowType;
        if (!WorkshopLooks.TryGet(kind, out var look)) return;
        SetJobLabel(look);
        switch (kind)
        {
            case WindowType.LRXW:
                ShowCatchList();
                break;
            case WindowType.PRT:
                // A null result leaves the stat line hidden, as set above.
                if (HungerOf(CookTable!) is { } hunger)
                {
                    SetStat("饥饿值: " + hunger);
                    statLine?.SetActive(true);
                }
                break;
            case WindowType.WQK:
                // The invariant culture keeps the decimal point, so a system with decimal commas
                // also shows 99/2.5s.
                SetStat(string.Format(CultureInfo.InvariantCulture, "伤害: {0}/{1}s", ShownDamage, ShownInterval));
                statLine?.SetActive(true);
                break;
            case WindowType.ZBK:
                SetStat(string.Format(CultureInfo.InvariantCulture, "防御: {0}", ShownDefence));
                statLine?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Timer 0 means no job. With Timer 120, Now 119 still shows the running text, while Now 120
    /// already offers the pick-up.
    /// </summary>
    private void SetJobLabel(WorkshopLooks.Look look)
    {
        if (!ExecuteText || !Execute) return;
        var outline = ExecuteText!.GetComponent<Outline>();
        if (Timer != 0 && Now < Timer)
        {
            ExecuteText.text = look.Running;
            Execute!.sceneObject.SetActive(false);
            return;
        }
        if (Timer != 0)
        {
            ExecuteText.text = "<color=#F2FF69>拾取</color>";
            if (outline) outline!.effectColor = s_doneOutline;
            // Init greys the button when materials for another batch are short, and the running
            // state hides it. A finished job has to undo both before its product can be picked up.
            Ungrey(Execute, "End_ON");
            Execute!.sceneObject.SetActive(true);
            return;
        }
        // Read back from the button itself, so Init must grey or ungrey it before this call.
        var clickable = IsClickable(Execute);
        ExecuteText.text = (clickable ? "<color=#773800>" : "<color=#3F3F3F>") + look.Start + "</color>";
        if (outline) outline!.effectColor = clickable ? s_startOutline : s_greyOutline;
    }

    private void SetStat(string text)
    {
        if (HungerValue) HungerValue!.text = text;
    }

    /// <summary>The hunger a dish gives back: the value of code "1" among its "301" uses.</summary>
    private static string? HungerOf(CookTableGenerate cook)
    {
        if (cook.m_Output.Length == 0) return null;
        var item = DataGenerateManager<ItemTableGenerate>.GetData(ProductId(cook));
        var types = (item.m_UseType ?? "").Replace("\"", "").Split('|');
        var values = (item.m_UseNum ?? "").Replace("\"", "").Split('|');
        string? hunger = null;
        // Types and values are crossed, not paired by position, and a later match wins: type "301"
        // with "1,20|2,5" gives "20", with "1,20|1,30" it gives "30".
        foreach (var type in types)
        foreach (var value in values)
        {
            var pair = value.Split(',');
            if (type == HungerUse && pair.Length > 1 && pair[0] == HungerCode) hunger = pair[1];
        }
        return hunger;
    }

    // Every possible catch is listed, whether its science is researched or not.
    private void ShowCatchList()
    {
        if (Harvest) Harvest!.SetActive(true);
        var materials = Content ? Content!.transform.parent?.parent : null;
        materials?.sceneObject.SetActive(false);
        ClearChildren(HarvestContent);
        // NewCell clones Original when it is set. ClearChildren has just destroyed that cell, so
        // the first new one must come from the template.
        Original = null;
        if (!HarvestContent) return;
        for (var i = 0; i < CookTable!.m_Output.Length; i++)
        {
            var id = CookTable.m_Output[i];
            if (id == NoMaterial) continue;
            var cell = NewCell(HarvestContent!);
            Original = cell.sceneObject;
            var item = DataGenerateManager<ItemTableGenerate>.GetData(id);
            // A product without a matching count is still listed, as x0.
            var amount = i < CookTable.m_OutputNum.Length ? CookTable.m_OutputNum[i] : 0;
            cell.SetValuer(CookingWindow!, item, ItemIcon?.GetSprite(item.m_Icon ?? ""), amount);
        }
    }
}
