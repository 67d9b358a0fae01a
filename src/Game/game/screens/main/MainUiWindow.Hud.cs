/*
 * Shows the survivor's values from Data on the main screen's bars, outlines and notices, and
 * handles the moment of death. The refresh methods take a loose argument list so they can serve as
 * event handlers; most ignore it, but RefreshHp reads a cause of death from it and RefreshLand a
 * land key. The oxygen outline has a third look for being inside an oxygen range, which RefreshO2
 * and GoHome share. The flag playerdie is true while the survivor lives and turns false at death.
 */
using System.Collections;
using Engine;

namespace Game;

public partial class MainUiWindow
{
    private static readonly Color s_warning = Color.red;
    private static readonly Color s_calm = Color.black;
    private static readonly Color s_home = new(0.2f, 0.55f, 1f, 1f);
    private readonly WaitSeconds m_bubbleStay = new(3.5f);

    /// <summary>A bar's fill; an empty maximum or a value below zero shows an empty bar.</summary>
    private void Fill(string widget, float value, float max)
        => GetImage(widget).fillAmount = max == 0 ? 0 : Math.Clamp(value / max, 0f, 1f);

    /// <summary>
    /// With a ratio of 0.35, 34 of 100 is low and 36 is not. A maximum of 0 gives NaN or infinity
    /// for values from zero up, which compares as not low, so callers must test for it themselves.
    /// </summary>
    private static bool Low(float value, int max) => value / max < WarningRatio;

    private void Outline(string widget, bool warn)
    {
        SetAnimator(widget, warn);
        SetImageColor(widget, warn ? s_warning : s_calm);
    }

    public void RefreshHp(params object[] args)
    {
        Fill("HPAmount", Data.HP, Data.MaxHP);
        // Exactly one argument, such as the cause sent along with a loss of health, also starts
        // the outline animation and the top tips.
        if (args.Length == 1)
        {
            SetAnimator("HPOutline", true);
            RestartTask(nameof(ShowTopTips));
        }
        if (Data.HP > 0) return;
        // The first cause to arrive at zero health sticks, because later ones find DiedCause no
        // longer Normal.
        if (Data.DiedCause == DiedCause.Normal && args.Length > 0 && args[0] is DiedCause cause) Data.DiedCause = cause;
        // PlayerDie clears this flag, so further refreshes at zero health do not open the death
        // window again.
        if (!playerdie) return;
        PlayerDie(args);
        SetActive("BarBG", false);
    }

    public void PlayerDie(params object[] args)
    {
        // Clearing the flag also halts the one-second rules and the handling of new days, which
        // both require it.
        playerdie = false;
        Game.OpenWindow(nameof(DeathWindow));
    }

    public void RefreshATK(params object[] args) => Fill("ATKAmount", Durability(Data.CurWeaponItem), 1);

    public void RefreshDEF(params object[] args) => Fill("DEFAmount", Durability(Data.CurEquipItem), 1);

    /// <summary>What is left of an equipped item's durability, 0 with nothing equipped.</summary>
    private static float Durability(Item item)
    {
        if (string.IsNullOrEmpty(item.goodsId)) return 0;
        // The part before the first underscore is the table key; an id without one is used whole.
        var key = item.goodsId.Split('_')[0];
        return (float)item.persistence / DataGenerateManager<EquipTableGenerate>.GetData(key).m_Durability;
    }

    public void RefreshImmunity(params object[] args)
    {
        Fill("ImmunityAmount", Data.Immunity, Data.MaxImmunity);
        Outline("ImmunityOutline", Low(Data.Immunity, Data.MaxImmunity));
    }

    public void RefreshHunger(params object[] args)
    {
        Fill("FullDegreesAmount", Data.HungerValue, Data.MaxHungerValue);
        Outline("FullDegreesOutline", Low(Data.HungerValue, Data.MaxHungerValue));
    }

    public void RefreshCommand(params object[] args) => Fill("CommandAmount", Data.CommandValue, Data.MaxCommandValue);

    public void RefreshO2(params object[] args)
    {
        Fill("O2Amount", Data.O2, Data.MaxHavO2);
        // An empty maximum counts as low here, since Low would say otherwise.
        var low = Data.MaxHavO2 == 0 || Low(Data.O2, Data.MaxHavO2);
        // Low oxygen inside a range shows the home colour instead of the warning; enough oxygen
        // shows the calm outline in either place.
        if (low && Data.InO2Range != 0) GoHome();
        else Outline("O2Outline", low);
    }

    public void GoHome()
    {
        SetAnimator("O2Outline", false);
        SetImageColor("O2Outline", s_home);
    }

    public void GoOut() => RefreshO2();

    public void ShowHPWarning(params object[] args) => SetActive("HPWarning", true);

    public void HideHPWarning(params object[] args) => SetActive("HPWarning", false);

    public void RefreshLand(params object[] args)
    {
        // Tick counts this down and hides the panel below 1, so it goes on the second tick.
        landShowTime = 2;
        SetActive("LandImage", true);
        // Without a known key the panel still appears, with the text it had before.
        if (args.Length == 0 || args[0] is not string key) return;
        var text = key switch
        {
            "Land10000" or "Land10001" => "进入荒漠区域",
            "Land10002" => "进入辐射区域",
            "Land10003" => "进入陨石区域",
            "Land10004" => "进入蕈林区域",
            "Land10005" => "进入平原区域",
            _ => null,
        };
        if (text is not null) SetText("landText", text);
    }

    public void RefreshCollectionTips(params object[] args)
    {
        SetActive("Bubble", true);
        SetText("BubbleText", Data.CollectionTipsText ?? "");
        StartRoutine(nameof(RefreshCollection));
    }

    /// <summary>The bubble goes 3.5 s after the first of overlapping announcements, taking every later wait with it.</summary>
    public IEnumerator RefreshCollection()
    {
        yield return m_bubbleStay;
        SetActive("Bubble", false);
        StopRoutine(nameof(RefreshCollection));
    }
}
