# Writes the production and research screens' templates (assets/Resources/UI: CookingWindow, CookingInfo,
# CookingInfo1, ScienceWindow, ScienceItem) and their flat art (assets/Resources/Art/ProductionUI), run from the
# repository root. Sizes are in 1920 x 1080 reference units; the windows are centred dialogs that the canvas scaler
# keeps whole on any window size.
import json
import os

ART = "assets/Resources/Art/ProductionUI"
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
LIGHT = {"r": 0.902, "g": 1.0, "b": 0.976, "a": 1.0}
MINT = {"r": 0.624, "g": 0.878, "b": 0.847, "a": 1.0}
AMBER = {"r": 0.965, "g": 0.761, "b": 0.353, "a": 1.0}


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def node_picture(fill, glyph):
    return svg(128, 128, f'<circle cx="64" cy="64" r="54" fill="{fill}" {W}/>{glyph}')


G = 'fill="#eaf2f8"'
SCIENCE_PICTURES = {
    # survival: the camp's first steps outside
    (1, 1): node_picture("#1e8449", f'<path d="M24 96 L64 30 L104 96 Z" {G} {W}/><path d="M64 30 L64 96 M52 96 L64 74 L76 96" fill="none" {W}/>'),
    (1, 2): node_picture("#935116", f'<path d="M40 30 Q92 64 40 98" fill="none" {W}/><path d="M40 30 L40 98 M34 64 L98 64 L86 54 M98 64 L86 74" fill="none" {W}/>'),
    (1, 3): node_picture("#7d6608", f'<path d="M26 36 L52 28 L76 36 L102 28 L102 92 L76 100 L52 92 L26 100 Z" {G} {W}/><path d="M40 76 L58 58 L70 70 L88 48" fill="none" {W}/>'),
    (1, 4): node_picture("#117864", f'<path d="M64 100 L64 50 M64 70 Q36 66 34 40 Q60 40 64 70 M64 58 Q90 54 94 28 Q66 30 64 58" {G} {W}/>'),
    # management: people and the camp's buildings
    (2, 1): node_picture("#6e2c00", f'<path d="M28 96 L28 60 L64 32 L100 60 L100 96 Z" {G} {W}/><rect x="54" y="70" width="20" height="26" fill="#6e2c00" {W}/>'),
    (2, 2): node_picture("#7d3c98", f'<circle cx="46" cy="50" r="13" {G} {W}/><circle cx="82" cy="50" r="13" {G} {W}/><path d="M24 98 Q46 66 64 98 Q82 66 104 98" {G} {W}/>'),
    (2, 3): node_picture("#1f618d", f'<path d="M64 100 L64 56 M46 100 L64 56 L82 100" fill="none" {W}/><circle cx="64" cy="48" r="10" {G} {W}/><path d="M38 30 Q28 48 38 66 M90 30 Q100 48 90 66" fill="none" {W}/>'),
    # livelihood: food, arms, storage
    (3, 1): node_picture("#b9770e", f'<path d="M26 60 L102 60 Q100 98 64 98 Q28 98 26 60 Z" {G} {W}/><path d="M50 50 Q44 40 50 30 M66 50 Q60 40 66 30 M82 50 Q76 40 82 30" fill="none" {W}/>'),
    (3, 2): node_picture("#566573", f'<path d="M36 96 L84 40 L98 30 L92 46 L44 100 Z" {G} {W}/><path d="M34 80 L50 96" fill="none" {W}/>'),
    (3, 3): node_picture("#a04000", f'<rect x="28" y="48" width="72" height="50" {G} {W}/><path d="M24 50 L64 28 L104 50 M28 72 L100 72 M64 48 L64 98" fill="none" {W}/>'),
    # technology: circuits to the airship
    (4, 1): node_picture("#148f77", f'<rect x="38" y="38" width="52" height="52" rx="6" {G} {W}/><path d="M50 26 L50 38 M78 26 L78 38 M50 90 L50 102 M78 90 L78 102 M26 50 L38 50 M26 78 L38 78 M90 50 L102 50 M90 78 L102 78" fill="none" {W}/>'),
    (4, 2): node_picture("#922b21", f'<path d="M30 98 L40 56 L88 56 L98 98 Z" {G} {W}/><path d="M52 56 Q48 40 58 30 Q60 44 70 40 Q80 48 76 56" fill="#f5b041" {W}/>'),
    (4, 3): node_picture("#2874a6", f'<path d="M64 34 Q40 28 34 54 Q30 90 58 96 L58 40 M64 34 Q88 28 94 54 Q98 90 70 96 L70 40" {G} {W}/>'),
    (4, 4): node_picture("#34495e", f'<path d="M64 20 Q86 40 82 80 L46 80 Q42 40 64 20 Z" {G} {W}/><path d="M46 80 L36 100 L52 90 M82 80 L92 100 L76 90" {G} {W}/><circle cx="64" cy="52" r="8" fill="#5dade2" {W}/>'),
}

ART_FILES = {
    "RowPlate": svg(128, 128, f'<rect x="4" y="4" width="120" height="120" rx="20" fill="#16303a" fill-opacity="0.95" {W}/>'
                              '<rect x="14" y="12" width="100" height="10" rx="5" fill="#ffffff" opacity="0.08"/>'),
    "CatchPanel": svg(128, 128, f'<rect x="4" y="4" width="120" height="120" rx="18" fill="#2b2417" fill-opacity="0.9" {W}/>'
                                '<path d="M16 20 L40 20 M88 20 L112 20" stroke="#f6c25a" stroke-width="4" stroke-linecap="round"/>'),
    "MaterialPanel": svg(128, 128, f'<rect x="4" y="4" width="120" height="120" rx="18" fill="#0e1a22" fill-opacity="0.8" {W}/>'),
    "TimeTrack": svg(128, 32, f'<rect x="3" y="3" width="122" height="26" rx="13" fill="#0e1a22" {W}/>'),
    "TimeFill": svg(128, 32, '<rect x="0" y="0" width="128" height="32" rx="16" fill="#58d68d"/>'
                             '<rect x="8" y="4" width="112" height="8" rx="4" fill="#ffffff" opacity="0.3"/>'),
    "Expand": svg(96, 96, f'<circle cx="48" cy="48" r="42" fill="#3f8c86" {W}/><path d="M28 40 L48 62 L68 40" fill="none" stroke="#fdfefe" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>'),
    "Collapse": svg(96, 96, f'<circle cx="48" cy="48" r="42" fill="#3f8c86" {W}/><path d="M28 58 L48 36 L68 58" fill="none" stroke="#fdfefe" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>'),
    "Workshop": svg(128, 128, f'<rect x="8" y="8" width="112" height="112" rx="22" fill="#5d6d7e" {W}/>'
                              f'<path d="M26 98 L26 58 L64 34 L102 58 L102 98 Z" fill="#eaf2f8" {W}/>'
                              f'<path d="M46 98 L46 72 L82 72 L82 98 M56 58 L72 58" fill="none" {W}/>'
                              f'<circle cx="64" cy="84" r="6" fill="#5d6d7e"/>'),
    "NotOpen": svg(128, 128, '<rect x="0" y="0" width="128" height="128" rx="20" fill="#0e1a22" fill-opacity="0.55"/>'
                             f'<circle cx="64" cy="64" r="30" fill="none" stroke="#f6c25a" stroke-width="8"/>'
                             '<path d="M64 46 L64 66 L78 74" fill="none" stroke="#f6c25a" stroke-width="8" stroke-linecap="round"/>'),
    "Marker": svg(96, 96, f'<path d="M48 90 L20 50 L38 50 L38 8 L58 8 L58 50 L76 50 Z" fill="#f4d03f" {W}/>'),
    "TipPlate": svg(128, 96, f'<rect x="4" y="4" width="120" height="88" rx="16" fill="#0e1a22" fill-opacity="0.95" {W}/>'),
    "TabOn": svg(128, 80, f'<rect x="4" y="4" width="120" height="72" rx="18" fill="#3f8c86" {W}/>'),
    "DetailPlate": svg(128, 128, f'<rect x="4" y="4" width="120" height="120" rx="22" fill="#0f2026" fill-opacity="0.95" {W}/>'
                                 '<rect x="16" y="14" width="96" height="8" rx="4" fill="#9fe0d8" opacity="0.25"/>'),
    "PageBackdrop": svg(256, 184, '<rect x="0" y="0" width="256" height="184" rx="12" fill="#0e1a22" fill-opacity="0.6"/>'
                                  '<path d="M0 140 Q64 118 128 136 T256 128 L256 184 L0 184 Z" fill="#1d363e" opacity="0.8"/>'),
}
SLICED = {"RowPlate": 28, "CatchPanel": 28, "MaterialPanel": 28, "TimeTrack": 14, "TimeFill": 14, "TipPlate": 22,
          "TabOn": 22, "DetailPlate": 30}


def write_art():
    os.makedirs(ART, exist_ok=True)
    files = dict(ART_FILES)
    for (cat, slot), picture in SCIENCE_PICTURES.items():
        files[f"Sci_{cat}_{slot}"] = picture
    for name, body in files.items():
        with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(body)
    sprites = ",\n".join(f'    "{n}": {{ "border": [{b}, {b}, {b}, {b}] }}' for n, b in SLICED.items())
    with open(os.path.join(ART, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write('{\n  "scale": 1,\n  "pixelsPerUnit": 100,\n  "sprites": {\n' + sprites + "\n  }\n}\n")


# --- template pieces
def v2(x, y): return {"x": x, "y": y}


def at(anchor, pos, size, pivot=None):
    f = {"m_AnchorMin": v2(*anchor), "m_AnchorMax": v2(*anchor), "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}
    if pivot: f["m_Pivot"] = v2(*pivot)
    return {"type": "RectTransform", "fields": f}


def stretch(left=0, right=0, top=0, bottom=0):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 0), "m_AnchorMax": v2(1, 1),
                                                "m_AnchoredPosition": v2((left - right) / 2, (bottom - top) / 2),
                                                "m_SizeDelta": v2(-(left + right), -(top + bottom))}}


def full(): return stretch()


def image(sprite=None, sliced=None, target=False, colour=None, extra=None):
    f = {"raycastTarget": target}
    if sprite: f["sprite"] = {"asset": sprite if "/" in sprite else f"Art/ProductionUI/{sprite}"}
    if sliced if sliced is not None else (sprite in SLICED): f["type"] = "Sliced"
    if colour: f["color"] = colour
    if extra: f.update(extra)
    return {"type": "Image", "fields": f}


def text(t, size, align="MiddleCenter", colour=None, key=None, outline=False):
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False,
                                         "color": colour or LIGHT}}]
    if outline: comps.append({"type": "Outline", "fields": {"effectColor": {"r": 0, "g": 0, "b": 0, "a": 0.6}, "effectDistance": v2(2, -2)}})
    if key: comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def button(graphic_path, calls=()):
    f = {"targetGraphic": {"ref": graphic_path, "component": "Image"}}
    if calls: f["onClick"] = [{"target": {"ref": ref, "component": comp}, "method": method} for ref, comp, method in calls]
    return {"type": "Button", "fields": f}


def node(name, comps, children=None, active=True):
    n = {"name": name, "components": comps}
    if children: n["children"] = children
    if not active: n["active"] = False
    return n


def write(name, components, children):
    doc = {"template": {"name": name, "components": components, "children": children}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


def window(name, fields, listed, panel_size, panel_children):
    kids = [node("Mask", [full(), image(colour={"r": 0, "g": 0, "b": 0, "a": 0.55}, target=True)]),
            node("Panel", [at((0.5, 0.5), (0, 0), panel_size), image("Art/UIAtlas/Window", sliced=True, target=True)], panel_children)]
    f = {"m_UIType": "PopUp", "m_uiRoot": {"ref": "Panel"}, "m_bgMask": {"ref": "Mask"},
         "m_objectList": [{"ref": "Panel"}] + [{"ref": p} for p in listed]}
    f.update(fields)
    write(name, [full(), {"type": name, "fields": f}], kids)


def close_button():
    return node("Close", [at((1, 1), (-56, -52), (84, 84)), image("Art/UIAtlas/CloseButton", target=True), button("Panel/Close")])


def item_tips(name):
    # The press tip of an item cell: its corner sits at the pointer.
    return node(name, [at((0.5, 0.5), (0, 0), (560, 140), (0, 0)), image("TipPlate")], [
        node("TipsName", [stretch(20, 20, 14, 74)] + text("", 28, "MiddleLeft")),
        node("TipsMode", [stretch(20, 20, 70, 16)] + text("", 26, "MiddleLeft", MINT)),
    ], active=False)


def cell_children(amount, icon=92, icon_y=-58, amount_y=24):
    return [node("Icon", [at((0.5, 1), (0, icon_y), (icon, icon)), image()]),
            node(amount, [at((0.5, 0), (0, amount_y), (128, 40))] + text("", 26))]


# --- production window
ROW_W = 1440


def cooking_window():
    listed = ["Panel/Close", "Panel/List/Content", "Panel/Title", "Panel/Icon", "Panel/GuideTip/TiShiText", "Panel/Tips",
              "Panel/Tips/TipsName", "Panel/Tips/TipsMode"]
    window("CookingWindow", {}, listed, (1560, 920), [
        node("Icon", [at((0, 1), (110, -80), (128, 128)), image("Workshop")]),
        node("Title", [at((0.5, 1), (0, -60), (900, 72))] + text("生产", 44, colour=AMBER)),
        close_button(),
        node("List", [stretch(40, 40, 160, 40), image(colour={"r": 0, "g": 0, "b": 0, "a": 0.01}, target=True), {"type": "Mask", "fields": {"showMaskGraphic": False}},
                      {"type": "ScrollRect", "fields": {"content": {"ref": "Panel/List/Content", "component": "RectTransform"},
                                                        "horizontal": False, "movementType": "Clamped"}}], [
            node("Content", [{"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 1), "m_AnchorMax": v2(1, 1), "m_Pivot": v2(0.5, 1),
                                                                  "m_AnchoredPosition": v2(0, 0), "m_SizeDelta": v2(0, 0)}},
                             {"type": "VerticalLayoutGroup", "fields": {"padding": {"left": 0, "right": 0, "top": 0, "bottom": 0}, "spacing": 16,
                                                                        "childControlWidth": True, "childControlHeight": False,
                                                                        "childForceExpandWidth": True, "childForceExpandHeight": False}},
                             {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}]),
        ]),
        node("GuideTip", [at((0.5, 1), (0, -190), (1240, 110)), image("TipPlate")], [
            node("TiShiText", [stretch(30, 30, 10, 10)] + text("", 32, colour=AMBER))], active=False),
        item_tips("Tips"),
    ])


def cooking_info():
    r = "CookingInfo"
    call = lambda method: ("", r, method)
    req = "RequiredConditions"
    fields = {
        "Icon": {"ref": "Icon", "component": "Image"}, "HungerValue": {"ref": "Stat/HungerValue", "component": "Text"},
        "Content": {"ref": f"{req}/Materials/Viewport/Content"}, "RequiredConditions": {"ref": req},
        "Execute": {"ref": "Execute", "component": "Image"}, "ExecuteText": {"ref": "Execute/ExecuteText", "component": "Text"},
        "SelfImg": {"ref": "SelfImg", "component": "Image"}, "SelfText": {"ref": "SelfImg/SelfText", "component": "Text"},
        "ONBtn": {"ref": "ONBtn"}, "Time": {"ref": "Time", "component": "Text"},
        "TimeAmount": {"ref": "TimeBar/TimeAmount", "component": "Image"}, "Output": {"ref": "Output", "component": "Text"},
        "Name": {"ref": "Name", "component": "Text"}, "Harvest": {"ref": f"{req}/Harvest"},
        "HarvestContent": {"ref": f"{req}/Harvest/HarvestView/HarvestContent"},
    }
    strip = lambda: [{"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 0), "m_AnchorMax": v2(0, 1), "m_Pivot": v2(0, 0.5),
                                                              "m_AnchoredPosition": v2(0, 0), "m_SizeDelta": v2(0, 0)}},
                          {"type": "HorizontalLayoutGroup", "fields": {"spacing": 18, "childControlWidth": False, "childControlHeight": False,
                                                                       "childForceExpandWidth": False, "childForceExpandHeight": False}},
                          {"type": "ContentSizeFitter", "fields": {"horizontalFit": "PreferredSize"}}]
    kids = [
        node("Icon", [at((0, 1), (86, -77), (120, 120)), image()], [node("WeiKaiQi", [full(), image("NotOpen")], active=False)]),
        node("Name", [at((0, 1), (170, -36), (420, 48), (0, 0.5))] + text("", 32, "MiddleLeft")),
        node("Output", [at((0, 1), (170, -78), (420, 40), (0, 0.5))] + text("", 26, "MiddleLeft", MINT)),
        node("Stat", [at((0, 1), (170, -118), (420, 40), (0, 0.5))], [node("HungerValue", [full()] + text("", 26, "MiddleLeft", AMBER))],
             active=False),
        node("Time", [at((0, 1), (610, -52), (300, 44), (0, 0.5))] + text("", 26, "MiddleLeft")),
        node("TimeBar", [at((0, 1), (610, -100), (280, 30), (0, 0.5)), image("TimeTrack")], [
            node("TimeAmount", [stretch(4, 4, 4, 4), image("TimeFill", sliced=False,
                                                           extra={"type": "Filled", "fillMethod": "Horizontal", "fillOrigin": 0, "m_FillAmount": 0})])]),
        node("Execute", [at((1, 1), (-460, -77), (250, 94)), image("Art/CookIcon/Begin_ON2", sliced=False, target=True),
                         button("Execute", [call("OnExecuteClick")])], [
            node("ExecuteText", [stretch(62, 10, 6, 10)] + text("", 32, outline=True))]),
        node("SelfImg", [at((1, 1), (-196, -77), (250, 94)), image("Art/CookIcon/Begin_ON", sliced=False, target=True),
                         button("SelfImg", [call("OnSelfClick")])], [
            node("SelfText", [stretch(62, 10, 6, 10)] + text("", 30, colour={"r": 1, "g": 1, "b": 1, "a": 1}, outline=True))]),
        node("ONBtn", [at((1, 1), (-40, -77), (60, 60)), image("Expand", target=True), button("ONBtn", [call("OnONClick")])], [
            node("Guide", [at((0.5, 1), (0, 44), (60, 60)), image("Marker")], active=False)]),
        node(req, [{"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 1), "m_AnchorMax": v2(1, 1), "m_Pivot": v2(0.5, 1),
                                                        "m_AnchoredPosition": v2(0, -150), "m_SizeDelta": v2(-36, 172)}}], [
            node("Materials", [stretch(0, 100, 0, 0), image("MaterialPanel")], [
                node("Label", [at((0, 1), (20, -24), (400, 40), (0, 0.5))] + text("", 26, "MiddleLeft", MINT, key="UI_Cook_Materials")),
                node("Viewport", [stretch(20, 20, 46, 4), {"type": "Mask", "fields": {"showMaskGraphic": False}}, image(colour={"r": 0, "g": 0, "b": 0, "a": 0.01})],
                     [node("Content", strip())]),
            ]),
            node("Harvest", [stretch(0, 100, 0, 0), image("CatchPanel")], [
                node("Label", [at((0, 1), (20, -24), (400, 40), (0, 0.5))] + text("", 26, "MiddleLeft", AMBER, key="UI_Cook_Harvest")),
                node("HarvestView", [stretch(20, 20, 46, 4), {"type": "Mask", "fields": {"showMaskGraphic": False}}, image(colour={"r": 0, "g": 0, "b": 0, "a": 0.01})],
                     [node("HarvestContent", strip())]),
            ], active=False),
            node("OFFBtn", [at((1, 0), (-40, 40), (60, 60)), image("Collapse", target=True),
                            button(f"{req}/OFFBtn", [call("OnOFFClick")])]),
        ], active=False),
    ]
    comps = [{"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 1), "m_AnchorMax": v2(0, 1), "m_Pivot": v2(0.5, 1),
                                                  "m_SizeDelta": v2(ROW_W, 154)}},
             image("RowPlate", target=True), {"type": "Mask", "fields": {"showMaskGraphic": True}},
             {"type": r, "fields": dict(fields, m_objectList=[{"ref": p} for p in (
                 "Icon", "Name", "Output", "Stat", "Time", "TimeBar", "Execute", "SelfImg", "ONBtn", req, f"{req}/OFFBtn")])}]
    write(r, comps, kids)


def cooking_cell():
    # Short enough for the materials strip of an expanded row.
    comps = [at((0.5, 0.5), (0, 0), (128, 116)), image("Art/UIAtlas/Cell", sliced=True, target=True),
             {"type": "CookingInfo1", "fields": {"Icon": {"ref": "Icon", "component": "Image"}, "Amount": {"ref": "Amount", "component": "Text"},
                                                 "m_objectList": [{"ref": "Icon"}, {"ref": "Amount"}]}}]
    write("CookingInfo1", comps, cell_children("Amount", icon=68, icon_y=-40, amount_y=20))


# --- science tree
PAGES = [("SurvivalBody", 1, "OnSurvivalClick", "UI_Sci_Survival", 4), ("ManageBody", 2, "OnManageClick", "UI_Sci_Manage", 3),
         ("LivelihoodBody", 3, "OnLivelihoodClick", "UI_Sci_Livelihood", 3), ("TechnologyBody", 4, "OnTechnologyClick", "UI_Sci_Technology", 4)]
FIELD = {"SurvivalBody": "SurvivalBodys", "ManageBody": "ManageBodys", "LivelihoodBody": "LivelihoodBodys", "TechnologyBody": "TechnologyBodys"}


def science_node(page_path, cat, slot, count):
    path = f"{page_path}/Node{slot}"
    x = (slot - (count + 1) / 2) * 230
    return node(f"Node{slot}", [at((0.5, 0.5), (x, 30), (200, 260)),
                                {"type": "ScienceInfo", "fields": {"BG": {"ref": f"{path}/BG", "component": "Image"},
                                                                   "Icon": {"ref": f"{path}/BG/Icon", "component": "Image"},
                                                                   "LV": {"ref": f"{path}/BG/LV", "component": "Text"},
                                                                   "Name": {"ref": f"{path}/Name", "component": "Text"},
                                                                   "m_objectList": [{"ref": f"{path}/BG"}, {"ref": f"{path}/Name"}]}}], [
        node("BG", [at((0.5, 1), (0, -90), (180, 180)), image("Art/ScienceIcon/tecicon004", sliced=False, target=True),
                    button(f"{path}/BG", [(path, "ScienceInfo", "OnClick")])], [
            node("Icon", [at((0.5, 0.5), (0, 6), (128, 128)), image(f"Sci_{cat}_{slot}")]),
            node("LV", [at((1, 0), (-28, 24), (60, 40))] + text("", 28, outline=True)),
        ]),
        node("Name", [at((0.5, 0), (0, 30), (220, 56))] + text("", 28)),
    ])


def science_window():
    pages, tabs, fields = [], [], {}
    for i, (name, cat, click, key, count) in enumerate(PAGES):
        path = f"Panel/Pages/{name}"
        pages.append(node(name, [full()], [science_node(path, cat, s, count) for s in range(1, count + 1)], active=(i == 0)))
        fields[FIELD[name]] = [{"ref": f"{path}/Node{s}", "component": "ScienceInfo"} for s in range(1, count + 1)]
        tabs.append(node(f"Tab{cat}", [at((0, 1), (160 + 240 * i, -150), (220, 76)), image("TabOn", target=True),
                                      button(f"Panel/Tab{cat}", [("", "ScienceWindow", click)])],
                         [node("Label", [stretch(8, 8, 4, 8)] + text("", 30, key=key))]))
    detail = "Panel/Detail"
    fields.update({"ScienceDetail": {"ref": detail, "component": "ScienceDetail"}, "Tips": {"ref": "Panel/Hint"}})
    detail_node = node("Detail", [at((1, 1), (-300, -146), (520, 740), (0.5, 1)), image("DetailPlate", target=True),
                                  {"type": "ScienceDetail", "fields": {
                                      "Name": {"ref": f"{detail}/Name", "component": "Text"},
                                      "ContentRect": {"ref": f"{detail}/Costs/Content", "component": "RectTransform"},
                                      "ContentObj": {"ref": f"{detail}/Costs/Content"},
                                      "Need": {"ref": f"{detail}/Need", "component": "Text"},
                                      "Word": {"ref": f"{detail}/Word", "component": "Text"},
                                      "ResearchBtn": {"ref": f"{detail}/ResearchBtn", "component": "Button"},
                                      "ResearchText": {"ref": f"{detail}/ResearchBtn/ResearchText", "component": "Text"},
                                      "ScienceWindow": {"ref": "", "component": "ScienceWindow"},
                                      "ParentScroll": {"ref": f"{detail}/Costs", "component": "ScrollRect"},
                                      "m_objectList": [{"ref": f"{detail}/{w}"} for w in ("Name", "Word", "Costs", "Need", "ResearchBtn")]}}], [
        node("Name", [at((0.5, 1), (0, -44), (460, 56))] + text("", 36, colour=AMBER)),
        node("Word", [at((0.5, 1), (0, -96), (460, 110), (0.5, 1))] + text("", 26, "UpperLeft")),
        node("CostLabel", [at((0, 1), (30, -232), (400, 40), (0, 0.5))] + text("", 26, "MiddleLeft", MINT, key="UI_Sci_Cost")),
        node("Costs", [at((0.5, 1), (0, -258), (460, 156), (0.5, 1)), image(colour={"r": 0, "g": 0, "b": 0, "a": 0.01}, target=True),
                       {"type": "Mask", "fields": {"showMaskGraphic": False}},
                       {"type": "ScrollRect", "fields": {"content": {"ref": f"{detail}/Costs/Content", "component": "RectTransform"},
                                                         "vertical": False, "movementType": "Clamped"}}], [
            node("Content", [{"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 0), "m_AnchorMax": v2(0, 1), "m_Pivot": v2(0, 0.5),
                                                                  "m_AnchoredPosition": v2(0, 0), "m_SizeDelta": v2(0, 0)}},
                             {"type": "HorizontalLayoutGroup", "fields": {"spacing": 14, "childControlWidth": False, "childControlHeight": False,
                                                                          "childForceExpandWidth": False, "childForceExpandHeight": False}},
                             {"type": "ContentSizeFitter", "fields": {"horizontalFit": "PreferredSize"}}])]),
        node("NeedLabel", [at((0, 1), (30, -442), (400, 40), (0, 0.5))] + text("", 26, "MiddleLeft", MINT, key="UI_Sci_Need")),
        node("Need", [at((0.5, 1), (0, -468), (460, 140), (0.5, 1))] + text("", 26, "UpperLeft")),
        node("ResearchBtn", [at((0.5, 0), (0, 70), (300, 96)), image("Art/UIAtlas/Button", sliced=True, target=True),
                             button(f"{detail}/ResearchBtn", [(detail, "ScienceDetail", "OnResearchClick")])],
             [node("ResearchText", [stretch(10, 10, 4, 10)] + text("", 34, colour={"r": 0.17, "g": 0.09, "b": 0.02, "a": 1}))]),
    ], active=False)
    listed = ["Panel/Close", "Panel/Pages/SurvivalBody", "Panel/Pages/ManageBody", "Panel/Pages/LivelihoodBody",
              "Panel/Pages/TechnologyBody", "Panel/ItemTips", "Panel/ItemTips/TipsName", "Panel/ItemTips/TipsMode"]
    window("ScienceWindow", fields, listed, (1600, 920), [
        node("Title", [at((0.5, 1), (0, -60), (900, 72))] + text("", 44, colour=AMBER, key="UI_Sci_Title")),
        close_button(),
        *tabs,
        node("Pages", [at((0, 1), (530, -530), (980, 680)), image("PageBackdrop")], pages),
        node("Hint", [at((1, 1), (-300, -500), (480, 120))] + text("", 30, colour=MINT, key="UI_Sci_Hint")),
        detail_node,
        item_tips("ItemTips"),
    ])


def science_cell():
    comps = [at((0.5, 0.5), (0, 0), (128, 150)), image("Art/UIAtlas/Cell", sliced=True, target=True),
             {"type": "ScienceItem", "fields": {"Icon": {"ref": "Icon", "component": "Image"}, "Num": {"ref": "Num", "component": "Text"},
                                                "m_objectList": [{"ref": "Icon"}, {"ref": "Num"}]}}]
    write("ScienceItem", comps, cell_children("Num"))


write_art()
cooking_window()
cooking_info()
cooking_cell()
science_window()
science_cell()
