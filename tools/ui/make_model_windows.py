# Writes the templates of the windows the game model and the front screens open into assets/Resources/UI (run from
# the repository root). Sizes are in the canvas's reference units (1920x1080); the canvas scales them to the window.
import json

def v2(x, y): return {"x": x, "y": y}
def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}
def hexcol(h, a=1.0):
    h = h.lstrip('#')
    return col(round(int(h[0:2], 16) / 255, 4), round(int(h[2:4], 16) / 255, 4), round(int(h[4:6], 16) / 255, 4), a)

LIGHT = hexcol("E6FFF9")
MINT = hexcol("9FE0D8")
AMBER = hexcol("F6C25A")
DARK = hexcol("2B1605")

def rect(amin=(0.5, 0.5), amax=(0.5, 0.5), pos=(0, 0), size=(100, 100), pivot=None):
    f = {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax)}
    if pivot: f["m_Pivot"] = v2(*pivot)
    f["m_AnchoredPosition"] = v2(*pos)
    f["m_SizeDelta"] = v2(*size)
    return {"type": "RectTransform", "fields": f}

def full(): return rect((0, 0), (1, 1), (0, 0), (0, 0))

def stretch(left=0, right=0, top=0, bottom=0):
    # insets from each edge of the parent
    return rect((0, 0), (1, 1), ((left - right) / 2, (bottom - top) / 2), (-(left + right), -(top + bottom)))

def image(color): return {"type": "Image", "fields": {"color": color}}

def art(sprite, sliced=False, raycast=True, extra=None):
    f = {"sprite": {"asset": "Art/UIAtlas/" + sprite}}
    if sliced: f["type"] = "Sliced"
    if not raycast: f["raycastTarget"] = False
    if extra: f.update(extra)
    return {"type": "Image", "fields": f}

def text(t, size=30, align="MiddleCenter", color=None):
    return {"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False,
                                       "color": color or col(1, 1, 1)}}

def outline(): return {"type": "Outline", "fields": {"effectColor": col(0, 0, 0, 0.6), "effectDistance": v2(2, -2)}}

def node(name, comps, children=None, listed=False, active=True):
    n = {"name": name, "components": comps}
    if children: n["children"] = children
    if not active: n["active"] = False
    if listed: n["listed"] = True
    return n

def art_button(path, name, sprite, label, rect_comp, size=36, color=LIGHT):
    return node(name, [rect_comp, art(sprite, sliced=True),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": path + name, "component": "Image"}}}],
                [node("Label", [stretch(12, 12, 0, 6), text(label, size, color=color)])], listed=True)

def listed_paths(children, prefix):
    # The widgets a window looks up by name, as paths from the window's root; their names are unique in the window.
    for c in children:
        path = prefix + c["name"]
        if c.pop("listed", False): yield path
        yield from listed_paths(c.get("children", []), path + "/")

def write(name, fields, kids):
    doc = {"template": {"name": name, "components": [full(), {"type": name, "fields": fields}], "children": kids}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")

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
    write(name, f, kids)

def screen(name, ui_type, panel_comps, children, mask=None, fields=None, mask_shown=False):
    """A window of authored art: its listed widgets are looked up by name; a dialog's dimming starts hidden and
    shows when its pop ends."""
    f = {"m_UIType": ui_type}
    kids = []
    if mask is not None:
        kids.append(node("Mask", [full(), image(col(0, 0, 0, mask))], active=mask_shown))
        f["m_bgMask"] = {"ref": "Mask"}
    kids.append(node("Panel", panel_comps, children))
    f["m_uiRoot"] = {"ref": "Panel"}
    f["m_objectList"] = [{"ref": p} for p in ["Panel"] + list(listed_paths(children, "Panel/"))]
    if fields: f.update(fields)
    write(name, f, kids)

def dialog(name, title, size, children=(), close=True):
    """A popped dialog: a framed panel with its title in the header band and, unless it closes by a button of its
    own, a close button beside it."""
    kids = [node("Title", [rect((0, 1), (1, 1), (0, -26), (-160, 48)), text(title, 32, color=LIGHT)])]
    if close:
        kids.append(node("Close", [rect((1, 1), (1, 1), (-34, -26), (52, 52)), art("CloseButton"),
                                   {"type": "Button", "fields": {"targetGraphic": {"ref": "Panel/Close", "component": "Image"}}}],
                         listed=True))
    screen(name, "PopUp", [rect(size=size), art("Window", sliced=True)], kids + list(children), mask=0.55)

# The title over the camp backdrop: the banner at the top, the way in below the camp, the other four in a row.
row = [("Setting", "设置 · Setting"), ("Help", "帮助 · Help"), ("Support", "支持 · Support"), ("Quit", "退出 · Quit")]
screen("LoginWindow", "Normal", [full()], [
    node("Banner", [rect((0.5, 1), (0.5, 1), (0, -150), (1000, 190)), art("TitleBanner", sliced=True, raycast=False)],
         [node("Title", [stretch(60, 60, 10, 20), text("Strandfall", 96, color=LIGHT), outline()])]),
    art_button("Panel/", "Start", "Button", "开始游戏 · Start", rect((0.5, 0), (0.5, 0), (0, 290), (580, 120), (0.5, 0)),
               44, DARK),
] + [art_button("Panel/", key, "MenuButton", label, rect((0.5, 0), (0.5, 0), (-510 + 340 * i, 130), (320, 96), (0.5, 0)))
     for i, (key, label) in enumerate(row)])

# Five slot cards under the header, the death records and cancel below them.
def slot(i):
    return node(f"Archive{i}", [rect((0.5, 1), (0.5, 1), (0, -142 - 128 * (i - 1)), (960, 112)), art("SlotCard", sliced=True),
                                {"type": "Button", "fields": {"targetGraphic": {"ref": f"Panel/Archive{i}", "component": "Image"}}}], [
        node("Icon", [rect((0, 0.5), (0, 0.5), (34, 0), (56, 56)), art("SlotIcon", raycast=False)]),
        node("Slot", [rect((0, 0.5), (0, 0.5), (96, 24), (400, 40), (0, 0.5)), text(f"存档 {i} · Slot {i}", 28, "MiddleLeft", MINT)]),
        node(f"ArchiveName{i}", [rect((0, 0.5), (0, 0.5), (96, -18), (820, 52), (0, 0.5)), text("新存档", 40, "MiddleLeft", LIGHT)],
             listed=True),
    ], listed=True)

dialog("ArchiveWindow", "选择存档 · Choose a slot", (1120, 900), [slot(i) for i in range(1, 6)] + [
    art_button("Panel/", "DeathRecord", "MenuButton", "死亡记录 · Records", rect((0.5, 0), (0.5, 0), (-240, 44), (440, 96), (0.5, 0))),
    art_button("Panel/", "Cancel", "ButtonSecondary", "取消 · Cancel", rect((0.5, 0), (0.5, 0), (240, 44), (440, 96), (0.5, 0))),
], close=False)
# The cheat panel: the command line, the run button and the result line below it.
dialog("GMWindow", "调试 · Debug", (900, 600), [
    node("Input", [rect(pos=(0, 110), size=(760, 88)), art("InputField", sliced=True),
                   {"type": "InputField", "fields": {"textComponent": {"ref": "Panel/Input/Text"},
                                                     "placeholder": {"ref": "Panel/Input/Placeholder", "component": "Text"}}}], [
        node("Placeholder", [stretch(20, 20, 6, 6), text("物品+数量+目标 · item+count+target", 32, "MiddleLeft", col(1, 1, 1, 0.4))]),
        node("Text", [stretch(20, 20, 6, 6), text("", 32, "MiddleLeft", LIGHT)], listed=True),
    ], listed=True),
    node("Target", [rect(pos=(0, 30), size=(760, 48)), text("目标：1 背包，2 仓库 · Target: 1 backpack, 2 warehouse", 26, color=MINT)]),
    node("TiShi", [rect(pos=(0, -50), size=(760, 64)), text("", 36, color=AMBER)], listed=True),
    art_button("Panel/", "OK", "Button", "执行 · Run", rect(pos=(0, -180), size=(360, 100)), 36, DARK),
])
