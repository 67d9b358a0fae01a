/*
 * Answers presses on the main screen's bars with a tip of exact numbers or with the character
 * panel. A Begin handler shrinks its bar through PressBar, whose callback then opens the tip or
 * toggles the panel; the matching End handler only scales the bar back and leaves what was opened.
 * The tip and the panel exclude each other, and isCanOpen records whether the panel is open. Both
 * restart the same ShowTips task when they appear.
 */
using System.Globalization;
using Engine;

namespace Game;

public partial class MainUiWindow
{
    /// <summary>
    /// Keys into SpecialResourceData for the three supplies listed in the character panel.
    /// </summary>
    private const string Electricity = "Amg101003";
    private const string OxygenSupply = "Amg101002";
    private const string FreshWater = "Amg101004";

    /// <summary>
    /// Seven significant digits hide float noise, so 12.300001 reads 12.3; from ten million up the
    /// format turns to exponent form.
    /// </summary>
    private static string Num(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The exact numbers of a pressed bar, over the bar; a hidden tip also closes the character panel.</summary>
    public void ShowProperty(int index, bool isShow, Vector3 pos)
    {
        SetActive("PlayerInfo", false);
        // Cleared together with the panel, so that the next press of the health bar opens it
        // instead of only flipping a stale flag.
        isCanOpen = false;
        if (!isShow)
        {
            SetActive("Property", false);
            return;
        }
        var tip = GetGameObject("Property");
        tip.SetActive(true);
        tip.transform.position = pos;
        var d = Data;
        // A defence of 12.5 on a base of 10 reads 12.5(10+2.50), the bonus being the difference.
        // An index outside 1 to 6 yields null, and the label then keeps its earlier text.
        var text = index switch
        {
            1 => $"当前防御值：{Num(d.DEF)}({Num(d.BaseDef)}+{(d.DEF - d.BaseDef).ToString("F2", CultureInfo.InvariantCulture)})",
            2 => $"当前免疫力：{Num(d.Immunity)}/{Num(d.MaxImmunity)}",
            3 => $"当前饥饿度：{Num(d.HungerValue)}/{Num(d.MaxHungerValue)}",
            4 => $"当前攻击力：{Num(d.ATK)}({Num(d.BaseAtk)}+{(d.ATK - d.BaseAtk).ToString("F2", CultureInfo.InvariantCulture)})",
            5 => $"当前统帅：{Num(d.CommandValue)}/{Num(d.MaxCommandValue)}",
            6 => $"当前氧气含量：{Num(d.O2)}/{Num(d.MaxHavO2)}",
            _ => null,
        };
        if (text is not null) SetText("propertyLab", text);
    }

    private void PressBar(string bar, Action? after)
        => AnimSystem.Scale(GetGameObject(bar), null, Vector3.one * Scale, AnimTime, callBack: _ => after?.Invoke());

    private void ReleaseBar(string bar) => AnimSystem.Scale(GetGameObject(bar), null, Vector3.one, AnimTime);

    /// <summary>
    /// The index must match the case in ShowProperty that formats this bar's value.
    /// </summary>
    private void PressWithTip(string bar, int index)
    {
        Game.ClickButtonSFX();
        PressBar(bar, () =>
        {
            ShowProperty(index, true, GetGameObject(bar).transform.position);
            RestartTask(nameof(ShowTips));
        });
    }

    private void HideGuideBeside(string outline)
    {
        // The marker is a sibling of the outline, so it is sought under the parent; a missing
        // parent or marker changes nothing.
        var marker = GetGameObject(outline).transform.parent?.Find("Guide");
        if (marker) marker!.sceneObject.SetActive(false);
    }

    public void OnHPBegin()
    {
        Game.ClickButtonSFX();
        PressBar("HP", ShowCharacter);
    }

    public void OnHPEnd()
    {
        HideGuideBeside("HPOutline");
        ReleaseBar("HP");
    }

    public void OnATKBegin() => PressWithTip("ATK", 4);

    public void OnATKEnd() => ReleaseBar("ATK");

    public void OnDEFBegin() => PressWithTip("DEF", 1);

    public void OnDEFEnd() => ReleaseBar("DEF");

    public void OnO2Begin() => PressWithTip("O2", 6);

    public void OnO2End() => ReleaseBar("O2");

    public void OnFullDegreesBegin()
    {
        // Hunger puts its tutorial marker away on the press, while health does so on the release.
        HideGuideBeside("FullDegreesOutline");
        PressWithTip("FullDegrees", 3);
    }

    public void OnFullDegreesEnd() => ReleaseBar("FullDegrees");

    public void OnImmunityBegin() => PressWithTip("Immunity", 2);

    public void OnImmunityEnd() => ReleaseBar("Immunity");

    public void OnCommandBegin() => PressWithTip("Command", 5);

    public void OnCommandEnd() => ReleaseBar("Command");

    public void OnWarehouseBegin() => PressBar("Warehouse", null);

    public void OnWarehouseEnd() => ReleaseBar("Warehouse");

    /// <summary>Each press of the health bar opens or closes the character panel.</summary>
    private void ShowCharacter()
    {
        // A first press turns false to true and opens the panel, a second closes it; a bar's tip
        // in between resets the flag, so the next press opens again.
        isCanOpen = !isCanOpen;
        SetActive("Property", false);
        if (!isCanOpen)
        {
            SetActive("PlayerInfo", false);
            return;
        }
        RestartTask(nameof(ShowTips));
        SetActive("PlayerInfo", true);
        var d = Data;
        var supplies = Game.SpecialResourceData;
        SetText("PlayerInfoText", "角色信息：");
        SetText("CurHP", $"当前血量：{Num(d.HP)}/{Num(d.MaxHP)}");
        SetText("AboriginalCount", $"土著人口：{Num(d.Population)}/{Num(d.MaxPopulation)}");
        SetText("IdleAboriginalCount", $"闲置土著人口：{Num(d.IdlerNumber)}");
        SetText("ReceiveGuestCount", $"接待星际客人次数：{Num(d.ReceiveGuest)}");
        SetText("PositionInfo", "阵地信息：");
        SetText("CurElectrc", Supply("当前电量：", supplies.GetValue(Electricity), "W"));
        SetText("CurO2", Supply("当前氧气供应：", supplies.GetValue(OxygenSupply), "立方米"));
        SetText("CurWater", Supply("当前淡水供应：", supplies.GetValue(FreshWater), "立方米"));
    }

    /// <summary>
    /// A supply of zero or less has its number in red, with label and unit left plain; 5 comes out
    /// wholly plain.
    /// </summary>
    private static string Supply(string label, int value, string unit)
        => value <= 0 ? $"{label}<color=#FF0000>{Num(value)}</color>{unit}" : label + Num(value) + unit;
}
