# Writes the templates of the people screens into assets/Resources/UI: the natives overlay (a full-screen layer
# without a backdrop, holding the recruitable native's card, the shared speech bubble, the resource point's name
# label and the dropped item's label, all hidden templates the window places over their anchors in the world), the
# tutorial's speech bubble, the time-back screen and the two staffing screens.
# Run from the repository root: python3 tools/ui/make_people_windows.py
import json


def v2(x, y): return {"x": x, "y": y}


def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}


def rect(amin=(0.5, 0.5), amax=(0.5, 0.5), pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax), "m_Pivot": v2(*pivot),
                                                "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def full(): return rect((0, 0), (1, 1), (0, 0), (0, 0))


def art(sprite, colour=None, target=True, sliced=True):
    fields = {"sprite": {"asset": f"Art/UIAtlas/{sprite}"}, "raycastTarget": target}
    if sliced:
        fields["type"] = "Sliced"
    if colour:
        fields["color"] = colour
    return {"type": "Image", "fields": fields}


def text(t, size, colour=col(1, 1, 1)):
    return {"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": "MiddleCenter", "raycastTarget": False,
                                       "color": colour}}


def outline(): return {"type": "Outline", "fields": {"effectColor": col(0, 0, 0, 0.7), "effectDistance": v2(2, -2)}}


def node(name, comps, children=None, active=True):
    n = {"name": name, "components": comps}
    if not active:
        n["active"] = False
    if children:
        n["children"] = children
    return n


def art_at(path, target=False):
    return {"type": "Image", "fields": {"sprite": {"asset": f"Art/{path}"}, "raycastTarget": target}}


def label(t, size, colour=col(1, 1, 1), key=None, align="MiddleCenter"):
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False,
                                         "color": colour}}]
    if key:
        comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def button(path, name, pos, size, sprite, caption=None, key=None, children=()):
    kids = [node("Label", [full()] + label(caption, 30, key=key) + [outline()])] if caption else []
    return node(name, [rect(pos=pos, size=size), art(sprite),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": f"{path}/{name}", "component": "Image"}}}],
                kids + list(children))


def marker(pos, size=72):
    """The tutorial's arrow, pointing down at what the player should tap."""
    return node("Guide", [rect(pos=pos, size=(size, size)), art("GuideMarker", target=False, sliced=False)], active=False)


DARK = col(0.17, 0.09, 0.02)
CARD = "root/Button"
# The card: a portrait badge over the native's head; a click opens its body above it and the recruit panel on top.
card = node("Button", [rect(size=(120, 120), pivot=(0.5, 0)), art("NativeBadge", sliced=False),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": CARD, "component": "Image"}}},
                       {"type": "NativesItem", "fields": {
                           "Body": {"ref": f"{CARD}/Body"}, "NativeBody": {"ref": f"{CARD}/NativeBody"},
                           "Close": {"ref": f"{CARD}/NativeBody/Close", "component": "Button"},
                           "Recruit": {"ref": f"{CARD}/NativeBody/Recruit", "component": "Button"},
                           "DriveAway": {"ref": f"{CARD}/NativeBody/DriveAway", "component": "Button"},
                           "Icon": {"ref": f"{CARD}/Body/Icon", "component": "Image"},
                           "NativeName": {"ref": f"{CARD}/Body/NativeName", "component": "Text"},
                           "NativeDes": {"ref": f"{CARD}/Body/NativeDes", "component": "Text"},
                           "HaveNativeNum": {"ref": f"{CARD}/Body/HaveNativeNum", "component": "Text"},
                           "NativeState": {"ref": f"{CARD}/Body/NativeState", "component": "Text"}}}], [
    marker((0, 170)),
    node("Body", [rect(pos=(0, 230), size=(600, 210)), art("NativeCard")], [
        node("Icon", [rect((0, 0.5), (0, 0.5), (90, -4), (140, 140)), art("NativeBadge", target=False, sliced=False)]),
        node("NativeName", [rect((0, 1), (1, 1), (80, -44), (-220, 48))] + label("土著", 34, DARK, align="MiddleLeft")),
        node("NativeDes", [rect((0, 1), (1, 1), (80, -88), (-220, 40))] +
             label("", 24, col(0.35, 0.24, 0.12), key="UI_Natives_Intro", align="MiddleLeft")),
        node("HaveNativeNum", [rect((0, 0), (1, 0), (80, 74), (-220, 36))] + label("", 26, DARK, align="MiddleLeft")),
        node("NativeState", [rect((0, 0), (1, 0), (80, 34), (-220, 36))] + label("", 26, DARK, align="MiddleLeft")),
    ], active=False),
    node("NativeBody", [rect(pos=(0, 405), size=(600, 120)), art("RecruitPanel")], [
        button(f"{CARD}/NativeBody", "Recruit", (-150, 6), (230, 84), "Button", "招募", "UI_Natives_Recruit",
               [marker((0, 100))]),
        button(f"{CARD}/NativeBody", "DriveAway", (100, 6), (230, 84), "ButtonSecondary", "驱赶", "UI_Natives_Drive"),
        button(f"{CARD}/NativeBody", "Close", (254, 6), (64, 64), "CloseButton"),
    ], active=False),
], active=False)

bubble = node("Dialogue", [rect(size=(480, 160), pivot=(0.5, 0)), art("SpeechBubble", target=False, sliced=False)],
              [node("Text", [rect((0, 0), (1, 1), (0, 12), (-60, -64))] + label("", 28, DARK))], active=False)
collection = node("Collection", [rect(size=(340, 60), pivot=(0.5, 0)), art("CollectionLabel", target=False)],
                  [node("CollectionName", [rect((0, 0), (1, 1), (14, 0), (-60, 0))] + label("", 28) + [outline()])],
                  active=False)
item_label = node("Name", [rect(size=(280, 52), pivot=(0.5, 0)), art("ItemLabel", target=False)],
                  [node("Text", [rect((0, 0), (1, 1), (0, 0), (-28, 0))] + label("", 26) + [outline()]), marker((0, 96), 64)],
                  active=False)

fields = {"m_UIType": "GameUI", "m_uiRoot": {"ref": "root"},
          "m_objectList": [{"ref": p} for p in ["root", "root/Button", "root/Name", "root/Dialogue", "root/Collection",
                                                 "root/Collection/CollectionName"]]}

def write(name, fields, children):
    doc = {"template": {"name": name, "components": [full(), {"type": name, "fields": fields}], "children": children}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


write("AboriginalNativesWindow", fields, [node("root", [full()], [card, item_label, collection, bubble])])

# The tutorial's speech bubble: the frame stands on the speaker's anchor, its tail pointing down at it, over a
# light dimming that the tutorial hides where the player must act meanwhile. The frame shows once it has a speaker.
write("NativeDialogueWindow", {
    "m_UIType": "PopUp", "m_bgMask": {"ref": "Mask"}, "m_uiRoot": {"ref": "Panel"},
    "TipsRect": {"ref": "Panel/TipsRect", "component": "RectTransform"},
    "PaoPaoText": {"ref": "Panel/TipsRect/PaoPao/PaoPaoText", "component": "Text"},
    "m_objectList": [{"ref": "Mask"}, {"ref": "Panel"}, {"ref": "Panel/TipsRect"}],
}, [
    node("Mask", [full(), {"type": "Image", "fields": {"color": col(0, 0, 0, 0.35)}}]),
    node("Panel", [full()], [
        node("TipsRect", [rect(size=(620, 200), pivot=(0.5, 0))], [
            node("PaoPao", [full(), art("SpeechBubble", target=False, sliced=False)], [
                node("PaoPaoText", [rect((0, 0), (1, 1), (0, 14), (-70, -80)),
                                    text("", 32, col(0.17, 0.09, 0.02))]),
            ]),
        ], active=False),
    ]),
])

LIGHT = col(0.9, 1, 0.976)
MINT = col(0.62, 0.88, 0.85)
AMBER = col(0.965, 0.76, 0.353)


def picture(path, rect_comp, target=False):
    return [rect_comp, art_at(path, target)]


def icon_button(path, name, pos, sprite_path, size=(110, 110)):
    return node(name, [rect(pos=pos, size=size), art_at(sprite_path, True),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": f"{path}/{name}", "component": "Image"}}}])


def listed(children, prefix="Panel/"):
    """The paths of the widgets whose names are unique in the window: the code addresses those by name."""
    paths = list(every_path(children, prefix))
    names = [path.rsplit("/", 1)[-1] for path in paths]
    return [path for path, name in zip(paths, names) if names.count(name) == 1]


def every_path(children, prefix):
    for c in children:
        yield prefix + c["name"]
        yield from every_path(c.get("children", []), prefix + c["name"] + "/")


def dialog(name, size, children, fields=None, title_key=None):
    """A staffing or time-back dialog over a dimmed screen; every named widget is listed for lookup by name."""
    kids = [node("Title", [rect((0, 1), (1, 1), (0, -30), (-120, 52))] + label("", 34, LIGHT, key=title_key) + [outline()])] + children
    f = {"m_UIType": "PopUp", "m_bgMask": {"ref": "Mask"}, "m_uiRoot": {"ref": "Panel"},
         "m_objectList": [{"ref": "Panel"}] + [{"ref": p} for p in listed(kids)]}
    if fields:
        f.update(fields)
    # The dimming is in the sprite, so a fade of the whole window to full alpha leaves it see-through.
    write(name, f, [node("Mask", [full(), art_at("UIAtlas/Dim", True)]),
                    node("Panel", [rect(size=size), art("Window")], kids)])


def counter(y):
    """The staff count between its minus and plus buttons."""
    return [
        icon_button("Panel", "Sub", (-190, y), "WarehouseBtnIcon/Sub_OFF"),
        node("NumPlate", [rect(pos=(0, y), size=(200, 96)), art("InputField")]),
        node("Num", [rect(pos=(0, y), size=(200, 96))] + label("0", 48, LIGHT)),
        icon_button("Panel", "Add", (190, y), "WarehouseBtnIcon/Add_ON"),
    ]


def confirm_row(y):
    return [
        button("Panel", "Cancle", (-210, y), (340, 100), "ButtonSecondary", "取消", "UI_Staff_Cancel"),
        button("Panel", "Confirm", (210, y), (340, 100), "Button", "确定", "UI_Staff_Confirm"),
    ]


# Staffing a building: its picture and description, whether it works, the idle natives and the count to confirm.
dialog("WorkersInWindow", (1040, 760), [
    node("Icon", picture("BuildIcon/Arc100037", rect(pos=(-340, 170), size=(220, 220)))),
    node("Intro", [rect(pos=(110, 190), size=(600, 170))] + label("", 28, MINT, align="UpperLeft")),
    node("DianState", picture("EnterIcon/CG", rect(pos=(80, 80), size=(56, 56)))),
    node("StateText", [rect(pos=(290, 80), size=(340, 56))] +
         label("<color=#7E9837>工作中</color>", 30, LIGHT, align="MiddleLeft")),
    node("IdlerLabel", [rect(pos=(-170, -10), size=(380, 56))] + label("", 30, LIGHT, key="UI_Staff_Idle", align="MiddleRight")),
    node("IdlerNum", [rect(pos=(110, -10), size=(160, 56))] + label("0", 34, AMBER, align="MiddleLeft")),
] + counter(-130) + confirm_row(-290))

# The broadcast station: its picture plays the on-air animation while anyone broadcasts.
frames = [{"asset": f"Art/BuildIcon/Arc100020_On{i}"} for i in range(1, 5)]
dialog("BroadcastWindow", (1040, 760), [
    node("Icon", picture("BuildIcon/Arc100020", rect((0, 1), (0, 1), (80, -80), (84, 84)))),
    node("Animator", [rect(pos=(0, 140), size=(280, 280)), art_at("BuildIcon/Arc100020"),
                      {"type": "ImageAnimation", "fields": {"frames": frames, "framesPerSecond": 4, "loop": True,
                                                            "playOnEnable": False}}]),
    node("Hint", [rect(pos=(0, -40), size=(860, 56))] + label("", 28, MINT, key="UI_Staff_Broadcast")),
] + counter(-140) + confirm_row(-290))

# The time-back altar: a cell per ore it takes, the energy bar and the infuse button.
ORES = 3
cells = []
for i in range(ORES):
    path = f"Panel/Ores/Ore{i}"
    cells.append(node(f"Ore{i}", [rect(pos=(-250 + 250 * i, 0), size=(200, 220)), art_at("TimeBackIcon/tbg3", True),
                                  {"type": "Button", "fields": {"targetGraphic": {"ref": path, "component": "Image"}}},
                                  {"type": "TimebackItem", "fields": {
                                      "Icon": {"ref": f"{path}/Icon", "component": "Image"},
                                      "BG": {"ref": path, "component": "Image"},
                                      "numText": {"ref": f"{path}/Num", "component": "Text"}}}], [
        node("Icon", picture("ItemIcon/Amg100004", rect(pos=(0, 22), size=(130, 130)))),
        node("Num", [rect((0, 0), (1, 0), (0, 30), (-20, 44))] + label("0", 32, DARK)),
    ]))
dialog("TimebackWindow", (1100, 760), [
    node("Emblem", picture("UIAtlas/TimeBackEmblem", rect((0, 1), (0, 1), (80, -80), (84, 84)))),
    icon_button("Panel", "CloseBtn", (490, 320), "UIAtlas/CloseButton", (64, 64)),
    node("Ores", [rect(pos=(0, 160), size=(760, 220))], cells),
    node("Track", [rect(pos=(0, -80), size=(820, 64)), art("TimeBarTrack", target=False)], [
        node("silder", [rect((0, 0), (1, 1), (0, 0), (-24, -24)),
                        {"type": "Image", "fields": {"sprite": {"asset": "Art/UIAtlas/TimeBarFill"}, "raycastTarget": False,
                                                     "type": "Filled", "fillMethod": "Horizontal", "fillOrigin": 0,
                                                     "m_FillAmount": 0.5}}]),
    ]),
    node("Bartext", [rect(pos=(0, -150), size=(600, 56))] + label("0/0", 34, AMBER) + [outline()]),
    node("Hint", [rect(pos=(0, 0), size=(900, 44))] + label("", 26, MINT, key="UI_Timeback_Hint")),
    button("Panel", "AddStoneBtn", (0, -270), (380, 104), "Button", "注入", "UI_Timeback_Infuse"),
], fields={"ItemList": [{"ref": f"Panel/Ores/Ore{i}", "component": "TimebackItem"} for i in range(ORES)]},
   title_key="UI_Timeback_Title")
