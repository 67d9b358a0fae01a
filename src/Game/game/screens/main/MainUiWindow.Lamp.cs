/*
 * Runs the survivor's lamp: its light, its button and the countdown of its remaining time.
 * RefreshPlayerLight follows Data.IsOpenLight and starts or stops the RefreshLight routine, which
 * calls Burn once per delay until LightTime is used up. LightTime drives the display and the end
 * of the routine, while curLightTime decides when the battery in use is spent.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

public partial class MainUiWindow
{
    private const string LampOn = "LDlu";
    private const string LampOff = "LDlo";
    private const int LampWarning = 60;

    public void RefreshPlayerLight(params object[] args)
    {
        var own = Game.player ? Game.player!.OwnLight : null;
        // One countdown at a time, also when a second game reopens the screen with the lamp on.
        StopRoutine(nameof(RefreshLight));
        if (Data.IsOpenLight)
        {
            if (own) own!.sceneObject.SetActive(true);
            SetLampSprite(LampOn);
            StartRoutine(nameof(RefreshLight));
            return;
        }
        if (own) own!.sceneObject.SetActive(false);
        SetAnimator("LightBtn", false);
        SetTextColor("LightTime", Color.white);
        SetLampSprite(LampOff);
        SetLightTime();
    }

    /// <summary>The lamp burns a second of light each second of a running game and swaps in the next battery.</summary>
    public IEnumerator RefreshLight()
    {
        // The first pass burns nothing, so switching the lamp on costs no light until a full delay
        // has gone by.
        var first = true;
        while (true)
        {
            if (!first) Burn();
            first = false;
            if (Data.LightTime <= 0) break;
            yield return Game.delay;
        }
        Data.IsOpenLight = false;
        SetLampSprite(LampOff);
        StopRoutine(nameof(RefreshLight));
    }

    private void Burn()
    {
        var d = Data;
        if (Game.Begin)
        {
            d.curLightTime -= 1;
            d.LightTime -= 1;
        }
        // Covers 1 to 59 seconds left; the button animation and the red text are set again on each
        // pass.
        if (d.LightTime is >= 1 and < LampWarning)
        {
            var animator = GetGameObject("LightBtn").GetComponent<WidgetAnimator>();
            if (animator)
            {
                animator!.enabled = true;
                animator.Play("Light");
            }
            SetTextColor("LightTime", Color.red);
        }
        if (d.curLightTime <= 0)
        {
            // The spent battery is removed while CurLightUUID still names it, and only then is the
            // next one asked for.
            Game.BackpackData.RemoveItem(d.CurLightUUID, 1, false);
            Game.BackpackData.UseLight();
        }
        // Comes last so that the display shows the time as it stands after a battery change.
        SetLightTime();
    }

    public void SetLightTime()
    {
        var left = Data.LightTime;
        // Hours, minutes and seconds: 3725 seconds show as 01:02:05.
        SetText("LightTime", string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left / 3600, left % 3600 / 60, left % 60));
        // Turns a red display white again once the time is back above 60; at exactly 60 the colour
        // stays as it was.
        if (left > LampWarning) SetTextColor("LightTime", Color.white);
    }

    private void SetLampSprite(string name)
    {
        // With no atlas or no such sprite, the button keeps its present picture.
        var sprite = BuildAtlas ? BuildAtlas!.GetSprite(name) : null;
        if (sprite) GetImage("LightBtn").sprite = sprite;
    }
}
