using System.Collections;
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The natives overlay, open for the whole game: a card over every recruitable native, a name label over every
/// dropped item, the one speech bubble natives and monsters share and the targeted resource point's name, each
/// kept over its object in the world every frame. The world tells it what to show through global events.
/// </summary>
public class AboriginalNativesWindow : UIWindowBase
{
    private const string NativesTag = "Natives";
    private const string ItemTag = "Item";
    private const string GuideChild = "Guide";
    private const string WeaponTask = "6";
    private const string WeaponStep = "Task00601";
    private const string MarkedWeapon = "Amg301004";

    /// <summary>The screen element made for a world object, by the object's run-time id as decimal text.</summary>
    public readonly Dictionary<string, SceneObject> ToggleDic = new();

    private readonly List<(UIEventType Key, EventHandle Handle)> m_handlers = new();
    private readonly List<RectTransform> m_placedLabels = new();

    private static GameManager Game => GameManager.Instance;

    private RectTransform Root => GetRectTransform("root");

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    private void Listen()
    {
        if (m_handlers.Count > 0) return;
        m_handlers.AddRange([
            (UIEventType.CreateNativeToggle, CreateItem),
            (UIEventType.ShowNativeGuide, ShowNativeGuide),
            (UIEventType.HideNativeGuide, HideNativeGuide),
            (UIEventType.DestoryNativeToggle, DestoryItem),
            (UIEventType.ShowNativeDialogue, ShowNativeDialogue),
            (UIEventType.HiddleNativeDialogue, HiddleNativeDialogue),
            (UIEventType.ShowCollectionName, ShowCollectionName),
            (UIEventType.HiddleCollectionName, HiddleCollectionName),
            (UIEventType.CreateItemName, CreateItemName),
            (UIEventType.DestoryItemName, DestoryItem),
        ]);
        foreach (var (key, handle) in m_handlers) GlobalEvent.AddEvent(key, handle);
    }

    private void StopListening()
    {
        foreach (var (key, handle) in m_handlers) GlobalEvent.RemoveEvent(key, handle);
        m_handlers.Clear();
    }

    private static string Key(object[] args)
        => args.Length == 0 ? "" : Convert.ToString(args[0], CultureInfo.InvariantCulture) ?? "";

    /// <summary>A new card for the native named by args[0], of the kind args[1].</summary>
    public void CreateItem(params object[] args)
    {
        var key = Key(args);
        var card = Copy("Button", key);
        var kind = args.Length > 1 && args[1] is NPCType type ? type : NPCType.NPC;
        card.GetComponent<NativesItem>()?.InitItem(key, kind);
        Keep(key, card);
    }

    /// <summary>A name label for the dropped item named by args[0]; the per-frame pass places it.</summary>
    public void CreateItemName(params object[] args)
    {
        var key = Key(args);
        var label = Copy("Name", key);
        var row = args.Length > 3 ? args[3] as ItemTableGenerate : null;
        var shown = args.Length > 1 ? Convert.ToString(args[1], CultureInfo.InvariantCulture) ?? "" : "";
        if (row is not null) shown = LanguageManager.GetContentOr($"Item_{row.m_key}_Name", shown);
        if (label.transform.childCount > 0 && label.transform.GetChild(0).GetComponent<Text>() is { } text) text.text = shown;
        if (row?.m_key == MarkedWeapon && TaskAt(WeaponTask, WeaponStep)) SetGuide(label, true);
        Keep(key, label);
    }

    private SceneObject Copy(string template, string key)
    {
        var copy = GameObjectManager.CreateGameObject(GetGameObject(template), Root);
        copy.name = key;
        copy.transform.localScale = Vector3.one;
        copy.SetActive(true);
        return copy;
    }

    // A second element for the same object replaces the first, which would otherwise stay on screen for good.
    private void Keep(string key, SceneObject element)
    {
        if (ToggleDic.TryGetValue(key, out var old) && old && old != element) Destroy(old);
        ToggleDic[key] = element;
    }

    public void DestoryItem(params object[] args)
    {
        if (!ToggleDic.Remove(Key(args), out var element)) return;
        if (element) Destroy(element);
    }

    public void ShowNativeGuide(params object[] args)
    {
        foreach (var element in ToggleDic.Values) SetGuide(element, true);
    }

    public void HideNativeGuide(params object[] args)
    {
        foreach (var element in ToggleDic.Values)
        {
            SetGuide(element, false);
            if (element && element.GetComponent<NativesItem>() is { Recruit: { } recruit } && recruit)
                SetGuide(recruit.sceneObject, false);
        }
    }

    private static void SetGuide(SceneObject? element, bool shown)
    {
        if (element && element!.transform.Find(GuideChild) is { } guide) guide.sceneObject.SetActive(shown);
    }

    public void ShowNativeDialogue(params object[] args)
    {
        if (args.Length < 2 || args[0] is not Vector3 at) return;
        var bubble = GetGameObject("Dialogue");
        bubble.SetActive(true);
        var key = Convert.ToString(args[1], CultureInfo.InvariantCulture) ?? "";
        var table = DataGenerateManager<DialogTableGenerate>.GetDataTable();
        var line = table.ContainsKey(key) ? DataGenerateManager<DialogTableGenerate>.GetData(key).m_Des ?? "" : "";
        if (bubble.transform.childCount > 0 && bubble.transform.GetChild(0).GetComponent<Text>() is { } text)
            text.text = LanguageManager.GetContentOr($"Dialog_{key}", line);
        OverWorld.Place(GetRectTransform("Dialogue"), at);
    }

    public void HiddleNativeDialogue(params object[] args) => GetGameObject("Dialogue").SetActive(false);

    public void ShowCollectionName(params object[] args)
    {
        if (args.Length < 2 || args[1] is not Vector3 at) return;
        GetGameObject("Collection").SetActive(true);
        SetText("CollectionName", Key(args));
        OverWorld.Place(GetRectTransform("Collection"), at);
    }

    public void HiddleCollectionName(params object[] args) => GetGameObject("Collection").SetActive(false);

    private static bool TaskAt(string taskId, string step)
        => Game.GuideData is { } guide && guide.Tasks.TryGetValue(taskId, out var task) && !task.IsOver && task.CurGuideID == step;

    // Elements whose object is gone stay where they were last placed; labels of drops lying close together are
    // stacked so that each name stays readable.
    protected override void LateUpdate()
    {
        if (ToggleDic.Count == 0) return;
        foreach (var obj in SceneObject.FindAllWithTag(NativesTag))
            if (ToggleDic.TryGetValue(obj.name, out var card) && card && obj.GetComponent<AboriginalNatives>() is { NativeToggle: { } anchor } && anchor)
            {
                OverWorld.Place((RectTransform)card.transform, anchor.transform.position);
                card.GetComponent<NativesItem>()?.FitPanel();
            }
        m_placedLabels.Clear();
        foreach (var obj in SceneObject.FindAllWithTag(ItemTag))
            if (ToggleDic.TryGetValue(obj.name, out var label) && label && obj.GetComponent<ItemInfo>() is { Toggle: { } anchor } && anchor)
            {
                OverWorld.Place((RectTransform)label.transform, anchor.transform.position);
                m_placedLabels.Add((RectTransform)label.transform);
            }
        LabelStack.Spread(m_placedLabels);
    }

    /// <summary>Closed for good: the mask goes, the events stop at once, and the overlay destroys itself at the end of the frame.</summary>
    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        if (m_bgMask) m_bgMask!.SetActive(false);
        StopListening();
        yield return WaitEndOfFrame.Instance;
        UIManager.DestroyUI(this);
    }
}
