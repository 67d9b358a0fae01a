# Writes the tutorial's task-list entry (assets/Resources/UI/GuideInfo.json) and its sketch popup
# (assets/Resources/UI/Guide1Window.json), run from the repository root after make_main_window.py, whose art
# (Art/MainUI) they use. Sizes are in 1920 x 1080 reference units.
import json

AMBER = {"r": 0.96, "g": 0.76, "b": 0.35, "a": 1}
WHITE = {"r": 1, "g": 1, "b": 1, "a": 1}


def v2(x, y): return {"x": x, "y": y}


def rect(anchor, pos, size, pivot=(0.5, 0.5), anchor_max=None):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*anchor), "m_AnchorMax": v2(*(anchor_max or anchor)),
                                                "m_Pivot": v2(*pivot), "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def image(sprite=None, colour=WHITE, target=False):
    fields = {"color": colour, "raycastTarget": target}
    if sprite:
        fields["sprite"] = {"asset": f"Art/MainUI/{sprite}"}
    return {"type": "Image", "fields": fields}


def text(size, align="MiddleCenter", colour=WHITE, key=None, wrap=False):
    comps = [{"type": "Text", "fields": {"text": "", "fontSize": size, "alignment": align, "raycastTarget": False, "color": colour,
                                         "wrap": wrap}},
             {"type": "Outline", "fields": {"effectColor": {"r": 0.05, "g": 0.05, "b": 0.08, "a": 0.9}, "effectDistance": v2(2, -2)}}]
    if key:
        comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def node(name, comps, children=None):
    n = {"name": name, "components": comps}
    if children:
        n["children"] = children
    return n


def write(name, root):
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump({"template": root}, out, ensure_ascii=False, indent=1)
        out.write("\n")


def guide_info():
    # One row of the open-task list: a plate with the task's title; a tap shows the task's sketch.
    click = [{"target": {"ref": "", "component": "GuideInfo"}, "method": "OnClick"}]
    write("GuideInfo", node("GuideInfo", [
        rect((0, 1), (0, 0), (480, 64), (0, 1)), image("TipPlate", target=True),
        {"type": "Button", "fields": {"targetGraphic": {"ref": "", "component": "Image"}, "onClick": click}},
        {"type": "GuideInfo", "fields": {"TitleText": {"ref": "Title", "component": "Text"}}}], [
        node("Dot", [rect((0, 0.5), (30, 0), (20, 20)), image(colour=AMBER)]),
        # The title starts after the dot and keeps clear of the plate's rim.
        node("Title", [rect((0, 0), (24, 0), (-80, -8), anchor_max=(1, 1))] + text(28, "MiddleLeft")),
    ]))


def guide1_window():
    panel = node("Panel", [rect((0.5, 0.5), (0, 0), (900, 420)), image("InfoPlate", target=True)], [
        node("Title", [rect((0.5, 1), (0, -56), (700, 56))] + text(36, colour=AMBER, key="UI_Guide_Sketch_Title")),
        node("SketchText", [rect((0.5, 0.5), (0, -30), (780, 220))] + text(32, wrap=True)),
        node("Close", [rect((1, 1), (-20, -20), (96, 96)), image("CloseRound", target=True),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": "Panel/Close", "component": "Image"}}}]),
    ])
    mask = node("Mask", [rect((0, 0), (0, 0), (0, 0), anchor_max=(1, 1)), image(colour={"r": 0, "g": 0, "b": 0, "a": 0.55}, target=True)])
    fields = {"m_UIType": "PopUp", "m_uiRoot": {"ref": "Panel"}, "m_bgMask": {"ref": "Mask"},
              "m_objectList": [{"ref": "Panel"}, {"ref": "Panel/Close"}, {"ref": "Panel/SketchText"}],
              "SketchText": {"ref": "Panel/SketchText", "component": "Text"}}
    write("Guide1Window", node("Guide1Window", [rect((0, 0), (0, 0), (0, 0), anchor_max=(1, 1)), {"type": "Guide1Window", "fields": fields}],
                               [mask, panel]))


guide_info()
guide1_window()
