using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The natives overlay, open for the whole game: the recruitable natives' cards, the one speech bubble natives and
/// monsters share, the resource point's name label and the dropped items' labels, each kept over its anchor in the
/// world every frame.
/// </summary>
public class AboriginalNativesWindow : UIWindowBase
{
    private const string NativesTag = "Natives";
    private const string ItemTag = "Item";

    public RectTransform? root;
    public SceneObject? Button;
    public SceneObject? Dialogue;
    public Text? DialogueText;
    public SceneObject? Collection;
    public Text? CollectionText;
    public SceneObject? ItemName;

    private readonly Dictionary<string, NativesItem> m_cards = new();
    private readonly Dictionary<string, SceneObject> m_labels = new();
    private readonly List<(Enum Key, EventHandle Handle)> m_handlers = new();
    private Vector3 m_dialogueAt;
    private Vector3 m_collectionAt;

    public override void OnOpen()
    {
        if (m_handlers.Count > 0) return;
        Listen(UIEventType.CreateNativeToggle, CreateCard);
        Listen(UIEventType.DestoryNativeToggle, args => Remove(m_cards, Key(args)));
        Listen(UIEventType.ShowNativeGuide, _ => ShowGuides(true));
        Listen(UIEventType.HideNativeGuide, _ => ShowGuides(false));
        Listen(UIEventType.ShowNativeDialogue, ShowDialogue);
        Listen(UIEventType.HiddleNativeDialogue, _ => SetShown(Dialogue, false));
        Listen(UIEventType.ShowCollectionName, ShowCollection);
        Listen(UIEventType.HiddleCollectionName, _ => SetShown(Collection, false));
        Listen(UIEventType.CreateItemName, CreateLabel);
        Listen(UIEventType.DestoryItemName, args => Remove(m_labels, Key(args)));
    }

    public override void OnClose()
    {
        foreach (var (key, handle) in m_handlers) GlobalEvent.RemoveEvent(key, handle);
        m_handlers.Clear();
    }

    protected override void OnDestroy() => OnClose();

    private void Listen(UIEventType key, EventHandle handle)
    {
        m_handlers.Add((key, handle));
        GlobalEvent.AddEvent(key, handle);
    }

    private static string Key(object[] args) => args.Length == 0 ? "" : Convert.ToString(args[0], CultureInfo.InvariantCulture) ?? "";

    private void CreateCard(object[] args)
    {
        if (!Button || !root) return;
        var key = Key(args);
        var card = Instantiate(Button!, root!.transform, false);
        card.name = key;
        card.SetActive(true);
        var item = card.GetComponent<NativesItem>() ?? card.AddComponent<NativesItem>();
        item.native = Native(key);
        m_cards[key] = item;
    }

    private void CreateLabel(object[] args)
    {
        if (!ItemName || !root || args.Length < 2) return;
        var key = Key(args);
        var label = Instantiate(ItemName!, root!.transform, false);
        label.name = key;
        label.SetActive(true);
        if (label.GetComponentInChildren<Text>() is { } text) text.text = Convert.ToString(args[1], CultureInfo.InvariantCulture) ?? "";
        m_labels[key] = label;
    }

    private static void Remove<T>(Dictionary<string, T> shown, string key) where T : EngineObject
    {
        if (!shown.Remove(key, out var widget) || !widget) return;
        Destroy(widget is Component c ? c.sceneObject : widget);
    }

    private void ShowGuides(bool shown)
    {
        foreach (var card in m_cards.Values)
            if (card && card.Guide) card.Guide!.SetActive(shown);
    }

    private void ShowDialogue(object[] args)
    {
        if (args.Length < 2 || args[0] is not Vector3 at) return;
        m_dialogueAt = at;
        var key = Convert.ToString(args[1], CultureInfo.InvariantCulture) ?? "";
        if (DialogueText) DialogueText!.text = DataGenerateManager<DialogTableGenerate>.GetDataTable().ContainsKey(key)
            ? DataGenerateManager<DialogTableGenerate>.GetData(key).m_Des ?? "" : "";
        SetShown(Dialogue, true);
        Place(Dialogue, at);
    }

    private void ShowCollection(object[] args)
    {
        if (args.Length < 2 || args[1] is not Vector3 at) return;
        m_collectionAt = at;
        if (CollectionText) CollectionText!.text = Convert.ToString(args[0], CultureInfo.InvariantCulture) ?? "";
        SetShown(Collection, true);
        Place(Collection, at);
    }

    private static void SetShown(SceneObject? widget, bool shown)
    {
        if (widget) widget!.SetActive(shown);
    }

    protected override void LateUpdate()
    {
        foreach (var (key, card) in m_cards)
        {
            if (!card) continue;
            if (!card.native) card.native = Native(key);
            if (card.native && card.native!.NativeToggle) Place(card.sceneObject, card.native.NativeToggle!.transform.position);
        }
        if (m_labels.Count > 0)
            foreach (var item in SceneObject.FindAllWithTag(ItemTag))
                if (m_labels.TryGetValue(item.name, out var label) && label)
                    Place(label, (item.GetComponent<ItemInfo>()?.Toggle ?? item).transform.position);
        if (Dialogue && Dialogue!.activeSelf) Place(Dialogue, m_dialogueAt);
        if (Collection && Collection!.activeSelf) Place(Collection, m_collectionAt);
    }

    private static AboriginalNatives? Native(string key)
    {
        foreach (var obj in SceneObject.FindAllWithTag(NativesTag))
            if (obj.name == key) return obj.GetComponent<AboriginalNatives>();
        return null;
    }

    /// <summary>Puts the widget at the screen point of a world position, in its parent's space.</summary>
    private static void Place(SceneObject? widget, Vector3 world)
    {
        if (!widget || Camera.main is not { } camera || widget!.transform.parent is not RectTransform parent) return;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, world);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, null, out var local);
        widget.transform.localPosition = new Vector3(local.x, local.y, 0);
    }
}
