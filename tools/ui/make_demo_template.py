# Writes assets/Resources/UI/UIDemo.json, the demo window of the UI toolkit (run from the repository root).
import json

def v2(x, y): return {"x": x, "y": y}
def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}
def hexcol(h, a=1.0):
    h = h.lstrip('#'); return col(round(int(h[0:2],16)/255,4), round(int(h[2:4],16)/255,4), round(int(h[4:6],16)/255,4), a)

def rect(amin=(0.5,0.5), amax=(0.5,0.5), pivot=(0.5,0.5), pos=(0,0), size=(100,100)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax), "m_Pivot": v2(*pivot),
            "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}

def stretch(left=0, right=0, top=0, bottom=0):
    # insets from each edge of the parent
    return rect((0,0), (1,1), (0.5,0.5), ((left-right)/2, (bottom-top)/2), (-(left+right), -(top+bottom)))

def image(sprite=None, color=None, sliced=False, raycast=True, extra=None):
    f = {}
    if sprite: f["sprite"] = {"asset": "Art/UIAtlas/" + sprite}
    if color: f["color"] = color
    if sliced: f["type"] = "Sliced"
    if not raycast: f["raycastTarget"] = False
    if extra: f.update(extra)
    return {"type": "Image", "fields": f}

def text(t, size=26, align="MiddleLeft", color=None, raycast=False, wrap=True):
    f = {"text": t, "fontSize": size, "alignment": align, "raycastTarget": raycast}
    if color: f["color"] = color
    if not wrap: f["wrap"] = False
    return {"type": "Text", "fields": f}

def node(name, comps, children=None, active=True):
    n = {"name": name, "components": comps}
    if children: n["children"] = children
    if not active: n["active"] = False
    return n

def set_active(path, on):
    return {"target": {"ref": path}, "method": "SetActive", "bool": on}

items = [("Water ration", "净水配给"), ("Oxygen canister", "氧气罐"), ("Alien fruit", "异星果实"), ("Scrap metal", "废金属"),
         ("Fibre rope", "纤维绳"), ("Glow moss", "荧光苔藓"), ("Battery cell", "电池组"), ("Dried meat", "肉干"),
         ("Crystal shard", "水晶碎片"), ("Medical kit", "医疗包")]
cells = []
for i in range(50):
    en, zh = items[i % len(items)]
    cells.append(node(f"Cell{i:02d}", [rect(size=(0, 64)), image("Cell", sliced=True), {"type": "Button"}], [
        node("Icon", [rect((0,0.5), (0,0.5), (0,0.5), (12,0), (44,44)), image("Icon", raycast=False)]),
        node("Label", [stretch(left=70, right=130), text(f"{en} · {zh}", 24, color=hexcol("E6FFF9"))]),
        node("Count", [rect((1,0.5), (1,0.5), (1,0.5), (-16,0), (110,40)), text(f"x{(i * 7) % 23 + 1}", 24, "MiddleRight", hexcol("F6C25A"))]),
    ]))

details = node("Details", [rect((1,0), (1,1), (1,0.5), (-28,-22), (740,-100)), image("Panel", sliced=True)], [
    node("Info", [rect((0,1), (1,1), (0.5,1), (0,-24), (-56,150)),
                  text("Oxygen <color=#7FE0D0>87%</color> · Food <color=#F6C25A>3 days</color>\n氧气充足，食物还能支撑<color=#F6C25A>三天</color>。夜幕将至，请在天黑前回到营地。", 26, "UpperLeft", hexcol("E6FFF9"))]),
    node("NameLabel", [rect((0,1), (1,1), (0.5,1), (0,-190), (-56,34)), text("Camp name · 营地名称", 24, color=hexcol("9FE0D8"))]),
    node("Name", [rect((0,1), (1,1), (0.5,1), (0,-228), (-56,60)), image("InputField", sliced=True),
                  {"type": "InputField", "fields": {"textComponent": {"ref": "Window/Details/Name/Text"}, "placeholder": {"ref": "Window/Details/Name/Placeholder", "component": "Text"}, "characterLimit": 24}}], [
        node("Placeholder", [stretch(16, 16, 4, 4), text("Name your camp… 为营地命名", 26, color=col(1,1,1,0.4))]),
        node("Text", [stretch(16, 16, 4, 4), text("", 26, color=col(1,1,1,1))]),
    ]),
    node("VolumeLabel", [rect((0,1), (1,1), (0.5,1), (0,-318), (-56,34)), text("Volume · 音量", 24, color=hexcol("9FE0D8"))]),
    node("Volume", [rect((0,1), (1,1), (0.5,1), (0,-356), (-56,44)),
                    {"type": "Slider", "fields": {"fillRect": {"ref": "Window/Details/Volume/FillArea/Fill"}, "handleRect": {"ref": "Window/Details/Volume/HandleArea/Handle"}, "m_Value": 0.6}}], [
        node("Background", [stretch(0, 0, 12, 12), image("SliderTrack", sliced=True)]),
        node("FillArea", [stretch(4, 20, 12, 12)], [node("Fill", [rect((0,0), (0.6,1), (0.5,0.5), (0,0), (16,0)), image("SliderFill", sliced=True, raycast=False)])]),
        node("HandleArea", [stretch(20, 20, 0, 0)], [node("Handle", [rect((0.6,0), (0.6,1), (0.5,0.5), (0,0), (44,0)), image("SliderHandle")])]),
    ]),
    node("Sound", [rect((0,1), (1,1), (0.5,1), (0,-430), (-56,52)),
                   {"type": "Toggle", "fields": {"graphic": {"ref": "Window/Details/Sound/Box/Check", "component": "Image"}, "targetGraphic": {"ref": "Window/Details/Sound/Box", "component": "Image"}}}], [
        node("Box", [rect((0,0.5), (0,0.5), (0,0.5), (0,0), (48,48)), image("ToggleBox", sliced=True)], [
            node("Check", [rect(size=(44,44)), image("Checkmark", raycast=False)])]),
        node("Label", [stretch(64, 0, 0, 0), text("Sound on · 开启声音", 26, color=hexcol("E6FFF9"), raycast=True)]),
    ]),
    node("Pending", [rect((0,0), (1,0), (0.5,0), (0,112), (-56,56)), text("Not confirmed yet · 尚未确认", 24, "MiddleCenter", col(1,1,1,0.6))]),
    node("Done", [rect((0.5,0), (0.5,0), (0.5,0), (0,112), (440,56)), {"type": "Canvas", "fields": {"overrideSorting": True, "sortingOrder": 60}},
                  image("ButtonSecondary", sliced=True)], [
        node("Label", [stretch(), text("Confirmed · 已确认", 28, "MiddleCenter", hexcol("E6FFF9"))])], active=False),
    node("Buttons", [rect((0,0), (1,0), (0.5,0), (0,28), (-56,72)),
                     {"type": "HorizontalLayoutGroup", "fields": {"spacing": 24, "childControlWidth": True, "childControlHeight": True, "childForceExpandWidth": True, "childForceExpandHeight": True}}], [
        node("Ok", [rect(), image("Button", sliced=True),
                    {"type": "Button", "fields": {"onClick": [set_active("Window/Details/Done", True), set_active("Window/Details/Pending", False)]}}], [
            node("Label", [stretch(), text("Confirm · 确认", 28, "MiddleCenter", hexcol("2A1805"))])]),
        node("Cancel", [rect(), image("ButtonSecondary", sliced=True),
                        {"type": "Button", "fields": {"onClick": [set_active("Window/Details/Done", False), set_active("Window/Details/Pending", True)]}}], [
            node("Label", [stretch(), text("Cancel · 取消", 28, "MiddleCenter", hexcol("E6FFF9"))])]),
    ]),
])

window = node("Window", [rect(size=(1560, 880)), image("Window", sliced=True)], [
    node("Title", [rect((0,1), (1,1), (0.5,1), (0,0), (-120,44)), text("Camp Supplies · 营地补给", 28, "MiddleCenter", hexcol("E6FFF9"))]),
    node("Close", [rect((1,1), (1,1), (1,1), (-14,-6), (40,32)), image("ButtonSecondary", sliced=True),
                   {"type": "Button", "fields": {"onClick": [{"target": {"ref": ""}, "method": "SetActive", "bool": False}]}}], [
        node("Label", [stretch(), text("×", 26, "MiddleCenter", hexcol("E6FFF9"))])]),
    node("List", [rect((0,0), (0,1), (0,0.5), (28,-22), (720,-100)), image("Panel", sliced=True), {"type": "Mask"},
                  {"type": "ScrollRect", "fields": {"content": {"ref": "Window/List/Content"}, "horizontal": False, "verticalScrollbar": {"ref": "Window/List/Scrollbar"}}}], [
        node("Content", [rect((0,1), (1,1), (0.5,1), (0,0), (0,0)),
                         {"type": "VerticalLayoutGroup", "fields": {"padding": {"left": 14, "right": 34, "top": 14, "bottom": 14}, "spacing": 8, "childControlWidth": True, "childForceExpandWidth": True}},
                         {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}], cells),
        node("Scrollbar", [rect((1,0), (1,1), (1,0.5), (-8,0), (16,-28)), image("ScrollBar", sliced=True),
                           {"type": "Scrollbar", "fields": {"handleRect": {"ref": "Window/List/Scrollbar/Sliding/Handle"}}}], [
            node("Sliding", [stretch()], [node("Handle", [rect((0,0.8), (1,1), (0.5,0.5), (0,0), (0,0)), image("ScrollThumb", sliced=True)])]),
        ]),
    ]),
    node("Badge", [rect((0,1), (0,1), (0.5,0.5), (700,-72), (170,44)), {"type": "Canvas", "fields": {"overrideSorting": True, "sortingOrder": 70}},
                   image("Button", sliced=True, raycast=False)], [
        node("Label", [stretch(), text("50 items · 件", 22, "MiddleCenter", hexcol("2A1805"))])]),
    details,
])

root = node("UIDemo", [rect(), {"type": "Canvas", "fields": {"sortingOrder": 50}}, {"type": "CanvasScaler"}], [
    node("EventSystem", [{"type": "EventSystem"}]),
    node("Dim", [stretch(), image(color=col(0.02, 0.05, 0.06, 0.55))]),
    window,
])

doc = {"template": root}
with open("assets/Resources/UI/UIDemo.json", "w", encoding="utf-8") as f:
    json.dump(doc, f, ensure_ascii=False, indent=1)
