# Writes the least templates of the windows the game model opens into assets/Resources/UI (run from the repository
# root): each window's named widgets with a plain look; their own screens give them their final one.
import json

def v2(x, y): return {"x": x, "y": y}
def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}

def rect(amin=(0.5, 0.5), amax=(0.5, 0.5), pos=(0, 0), size=(100, 100)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax),
            "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}

def full(): return rect((0, 0), (1, 1), (0, 0), (0, 0))
def image(color): return {"type": "Image", "fields": {"color": color}}
def text(t, size=30, align="MiddleCenter"):
    return {"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False, "color": col(1, 1, 1)}}
def node(name, comps, children=None):
    n = {"name": name, "components": comps}
    if children: n["children"] = children
    return n

def button(path, name, label, pos, size=(360, 80)):
    return node(name, [rect(pos=pos, size=size), image(col(0.16, 0.42, 0.45)),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": path + name, "component": "Image"}}}],
                [node("Label", [full(), text(label)])])

def window(name, ui_type, children, fields=None, mask=True, panel=True):
    f = {"m_UIType": ui_type}
    kids = []
    if mask:
        kids.append(node("Mask", [full(), image(col(0, 0, 0, 0.45))]))
        f["m_bgMask"] = {"ref": "Mask"}
    # A window without a panel draws only its widgets, over the scene.
    look = [rect(size=(720, 480)), image(col(0.08, 0.14, 0.18, 0.92))] if panel else [full()]
    kids.append(node("Panel", look, children))
    f["m_uiRoot"] = {"ref": "Panel"}
    if fields: f.update(fields)
    refs = [{"ref": "Mask"}] if mask else []
    refs.append({"ref": "Panel"})
    refs += [{"ref": "Panel/" + c["name"]} for c in children]
    f["m_objectList"] = refs
    doc = {"template": {"name": name, "components": [full(), {"type": name, "fields": f}], "children": kids}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")

window("LoginWindow", "Normal", [node("Title", [rect((0.5, 1), (0.5, 1), (0, -90), (680, 120)), text("Strandfall", 64)])],
       mask=False, panel=False)
window("ArchiveWindow", "PopUp",
       [button("Panel/", f"Archive{i}", f"Archive {i}", (0, 200 - 95 * i)) for i in range(1, 6)])
window("LoadingWindow", "TopBar", [node("LoadingText", [rect((0.5, 0), (0.5, 0), (0, 60), (680, 80)), text("Loading")])],
       mask=False, panel=False)
window("HintWindow", "PopUp", [node("HintText", [rect(size=(680, 200)), text("", 30)])], mask=False)
window("WarningWindow", "PopUp",
       [node("Content", [rect(pos=(0, 60), size=(680, 200)), text("", 30)]), button("Panel/", "Ok", "OK", (0, -160))],
       {"Content": {"ref": "Panel/Content", "component": "Text"}})
window("NativeDialogueWindow", "PopUp", [node("TipText", [rect(size=(680, 200)), text("", 30)])])
window("HintBuildWindow", "GameUI", [node("Pointer", [rect(size=(64, 64)), image(col(1, 0.8, 0.3))])], mask=False, panel=False)
window("HintCollectionWindow", "GameUI", [node("Pointer", [rect(size=(64, 64)), image(col(1, 0.8, 0.3))])], mask=False,
       panel=False)
window("PlaceWindow", "Normal", [node("PlaceTips", [rect((0.5, 1), (0.5, 1), (0, -60), (680, 60)), text("", 26)])], mask=False,
       panel=False)
