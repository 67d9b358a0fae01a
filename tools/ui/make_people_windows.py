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


def button(path, name, label, pos, sprite):
    return node(name, [rect(pos=pos, size=(150, 72)), art(sprite),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": f"{path}/{name}", "component": "Image"}}}],
                [node("Label", [full(), text(label, 32), outline()])])


CARD = "root/Button"
card = node("Button", [rect(size=(340, 110), pivot=(0.5, 0)),
                       {"type": "NativesItem", "fields": {
                           "Recruit": {"ref": f"{CARD}/Panel/Recruit", "component": "Button"},
                           "Drive": {"ref": f"{CARD}/Panel/Drive", "component": "Button"},
                           "Panel": {"ref": f"{CARD}/Panel"}, "Guide": {"ref": f"{CARD}/Guide"}}}], [
    node("Panel", [full(), art("Panel", col(1, 1, 1, 0.92))], [
        button(f"{CARD}/Panel", "Recruit", "招募", (-80, 0), "Button"),
        button(f"{CARD}/Panel", "Drive", "驱赶", (80, 0), "ButtonSecondary"),
    ]),
    # The tutorial's mark on the recruit button.
    node("Guide", [rect(pos=(-80, 96), size=(64, 64)), art("Icon", col(1, 0.85, 0.2), target=False)], active=False),
], active=False)

bubble = node("Dialogue", [rect(size=(460, 120), pivot=(0.5, 0)), art("Window", target=False)],
              [node("Text", [rect((0, 0), (1, 1), (0, 0), (-36, -24)), text("", 30), outline()])], active=False)
collection = node("Collection", [rect(size=(320, 56), pivot=(0.5, 0))], [node("Text", [full(), text("", 30), outline()])],
                  active=False)
item_label = node("ItemName", [rect(size=(260, 48), pivot=(0.5, 0))], [node("Text", [full(), text("", 26), outline()])],
                  active=False)

fields = {"m_UIType": "GameUI", "m_uiRoot": {"ref": "root"},
          "root": {"ref": "root", "component": "RectTransform"}, "Button": {"ref": CARD},
          "Dialogue": {"ref": "root/Dialogue"}, "DialogueText": {"ref": "root/Dialogue/Text", "component": "Text"},
          "Collection": {"ref": "root/Collection"}, "CollectionText": {"ref": "root/Collection/Text", "component": "Text"},
          "ItemName": {"ref": "root/ItemName"},
          "m_objectList": [{"ref": "root"}]}

def write(name, fields, children):
    doc = {"template": {"name": name, "components": [full(), {"type": name, "fields": fields}], "children": children}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


write("AboriginalNativesWindow", fields, [node("root", [full()], [card, item_label, collection, bubble])])

# The tutorial's speech bubble: the frame stands on the speaker's anchor, its tail pointing down at it, over a
# light dimming that the tutorial hides where the player must act meanwhile.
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
        ]),
    ]),
])
