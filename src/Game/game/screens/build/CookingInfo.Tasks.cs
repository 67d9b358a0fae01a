using System.Collections;
using Engine;

namespace Game;

/// <summary>The row's two one-second tasks (the manual job's countdown, automatic production's bar) and expanding.</summary>
public partial class CookingInfo
{
    private const float SizeTime = 0.25f;
    private static readonly WaitSeconds s_second = new(1f);

    /// <summary>The manual job's countdown, once a second until it is done.</summary>
    public IEnumerator Cooking()
    {
        while (true)
        {
            var now = Now;
            if (now < Timer)
            {
                ShowTime("剩余时间: " + Number(Timer - now) + "秒", 1f - (float)(Timer - now) / CookTable!.m_CookTime);
            }
            else
            {
                ShowTime("完成", 1f);
                SetValueByType();
                yield break;
            }
            yield return s_second;
        }
    }

    /// <summary>
    /// Automatic production's bar, once a second. Once the batch's time has passed, the rows are built again to show
    /// what the model's tick credited; the window does that on a later frame, so a tick that has not run yet cannot
    /// make the rows rebuild each other without end.
    /// </summary>
    public IEnumerator SelfCooking()
    {
        while (true)
        {
            var record = Game.CookData.Cooks[CookTable!.m_key];
            if (!record.IsSelfMotion)
            {
                CookingWindow?.RefreshCookingInfo();
                yield break;
            }
            if (Timer < Now) CookingWindow?.RefreshCookingInfoLater();
            else ShowTime("", 1f - (float)(record.Times - Now) / CookTable.m_CookTime);
            yield return s_second;
        }
    }

    public void CloseCooking() => StopRoutine(nameof(Cooking));

    public void CloseSelfCooking() => StopRoutine(nameof(SelfCooking));

    /// <summary>Expands the row to show its materials.</summary>
    public void OnONClick()
    {
        Resize(ON, expanded: true);
        // This step moves the task on however it stands, over or not.
        if (CookTable?.m_key == "Mic10106" && GuideTask.StandsAt(Game.GuideData, "10", "Task01001", out var task)) GuideTask.Step(Game.GuideData, task);
        ONBtn?.transform.Find("Guide")?.sceneObject.SetActive(false);
    }

    /// <summary>Collapses the row; its materials hide once it has shrunk.</summary>
    public void OnOFFClick() => Resize(OFF, expanded: false);

    private void Resize(float height, bool expanded)
    {
        if (sizeDelta == Vector2.zero) sizeDelta = RectTransform.sizeDelta;
        ONBtn?.SetActive(!expanded);
        sizeDelta = new Vector2(sizeDelta.x, height);
        if (expanded) RequiredConditions?.SetActive(true);
        AnimSystem.UguiSizeDelta(sceneObject, RectTransform.sizeDelta, sizeDelta, SizeTime,
            callBack: expanded ? null : _ => RequiredConditions?.SetActive(false));
    }
}
